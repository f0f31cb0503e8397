using Client.Common;
using Client.Game.Grinds;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Score;

/// <summary>A score ramp: from its minimum to its maximum over its duration, in steps of a fraction of the ramp.</summary>
public abstract class BaseScoreConfig
{
    [SerializeField] private int _scoreMin;
    [SerializeField] private int _scoreMax;
    [SerializeField] private float _duration;
    [SerializeField] private float _updateRate;

    protected BaseScoreConfig()
    {
    }

    protected BaseScoreConfig(int scoreMin, int scoreMax, float duration, float updateRate)
    {
        _scoreMin = scoreMin;
        _scoreMax = scoreMax;
        _duration = duration;
        _updateRate = updateRate;
    }

    public int ScoreMin => _scoreMin;

    public int ScoreMax => _scoreMax;

    /// <summary>Seconds of the whole ramp.</summary>
    public float Duration => _duration;

    /// <summary>The fraction of the ramp gained per step, in (0, 1].</summary>
    public float UpdateRate => _updateRate;
}

/// <summary>The ramp a jump trick scores while it is performed in the air.</summary>
public sealed class TricksScoreConfig : BaseScoreConfig
{
    public TricksScoreConfig()
    {
    }

    public TricksScoreConfig(int scoreMin, int scoreMax, float duration, float updateRate)
        : base(scoreMin, scoreMax, duration, updateRate)
    {
    }
}

/// <summary>A grind's score ramp, which starts only once the grind has lasted its delay.</summary>
public abstract class BaseGrindScoreConfig : BaseScoreConfig
{
    [SerializeField] private float _delay;

    /// <summary>Seconds a grind lasts before its ramp starts.</summary>
    public float Delay => _delay;
}

/// <summary>A rail's score ramp and the bonus points of each landing rating on it.</summary>
public sealed class RailsGrindScoreConfig : BaseGrindScoreConfig, IValidatable
{
    [SerializeField] private SerializedDictionary<LandingType, int> _landingScores = new();

    public IReadOnlyDictionary<LandingType, int> LandingScores => _landingScores;

    // Every landing on a rail is rated, so a rating without a bonus would have nothing to score.
    public void Validate(ValidationContext context)
    {
        foreach (var landingType in Enum.GetValues<LandingType>())
        {
            if (!_landingScores.ContainsKey(landingType))
                context.Error(nameof(_landingScores), $"has no entry for landing type {landingType}");
        }
    }
}

/// <summary>A wall's score ramp.</summary>
public sealed class WallsGrindScoreConfig : BaseGrindScoreConfig;
