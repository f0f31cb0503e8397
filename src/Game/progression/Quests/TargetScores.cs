using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>
/// A quest's score thresholds, one star each, in ascending order, and the reduce multiplier that the run's
/// non-lethal hit penalty divides by.
/// </summary>
public sealed class TargetScores
{
    private const int DEFAULT_VALUE = 0;

    [SerializeField] private int[] _reachScorePoints = [];
    [SerializeField] private float _reduceMultiplier = 1.2f;

    public TargetScores()
    {
    }

    public TargetScores(int[] reachScorePoints, float reduceMultiplier = 1.2f)
    {
        _reachScorePoints = reachScorePoints;
        _reduceMultiplier = reduceMultiplier;
    }

    public IReadOnlyList<int> ReachScorePoints => _reachScorePoints;

    public float ReduceMultiplier => _reduceMultiplier;

    public int MaxRewardCount => _reachScorePoints.Length;

    /// <summary>The first threshold, 0 when there is none.</summary>
    public int MinReward => _reachScorePoints.Length > 0 ? _reachScorePoints[0] : DEFAULT_VALUE;

    /// <summary>The last threshold, 0 when there is none.</summary>
    public int MaxReward => _reachScorePoints.Length > 0 ? _reachScorePoints[^1] : DEFAULT_VALUE;

    /// <summary>The stars of a score: how many thresholds it reaches.</summary>
    public int GetReward(int score)
    {
        var reward = 0;
        foreach (var threshold in _reachScorePoints)
        {
            if (score >= threshold)
                reward++;
        }
        return reward;
    }
}
