using Client.Services.Payments;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>
/// A level's quest: its id, the score thresholds counted as stars, the goals and challenges that run during a play
/// and the rewards of its first win. Content without thresholds, or with thresholds out of order, is rejected: its
/// stars and experience would not count up.
/// </summary>
public sealed class QuestConfig : IValidatable
{
    public string id = string.Empty;
    [SerializeField] private TargetScores _targetScores = new();
    [SerializeField] private IGoalData[] _goals = [];
    [SerializeField] private IChallengeData[] _challenges = [];
    [SerializeField] private IReward[] _rewards = [];

    public QuestConfig()
    {
    }

    public QuestConfig(string id, TargetScores targetScores, IGoalData[]? goals = null, IChallengeData[]? challenges = null,
        IReward[]? rewards = null)
    {
        this.id = id;
        _targetScores = targetScores;
        _goals = goals ?? [];
        _challenges = challenges ?? [];
        _rewards = rewards ?? [];
    }

    public TargetScores TargetScores => _targetScores;

    public IReadOnlyList<IGoalData> Goals => _goals;

    public IReadOnlyList<IChallengeData> Challenges => _challenges;

    public IReward[] Rewards => _rewards;

    /// <summary>
    /// The quest's share of the biome experience bar: one per threshold and one per challenge, although a win earns
    /// at most one point for all challenges together.
    /// </summary>
    public int MaxExperienceReward => _targetScores.MaxRewardCount + _challenges.Length;

    public void Validate(ValidationContext context)
    {
        const string FIELD = nameof(_targetScores) + "._reachScorePoints";
        var thresholds = _targetScores.ReachScorePoints;
        if (thresholds.Count == 0)
            context.Error(FIELD, "lists no threshold");
        for (var i = 1; i < thresholds.Count; i++)
        {
            if (thresholds[i] <= thresholds[i - 1])
                context.Error($"{FIELD}[{i}]", $"must be above the threshold before it ({thresholds[i]} <= {thresholds[i - 1]})");
        }
    }
}
