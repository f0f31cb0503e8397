using Client.Common;
using Client.Game.Grinds;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Score;

/// <summary>A grind's ramp, which starts only once the grind has lasted its delay.</summary>
public abstract class BaseGrindScoreConfig : BaseScoreConfig
{
    [SerializeField] private float _delay;

    protected BaseGrindScoreConfig()
    {
    }

    protected BaseGrindScoreConfig(int scoreMin, int scoreMax, float duration, float updateRate, float delay)
        : base(scoreMin, scoreMax, duration, updateRate) => _delay = delay;

    /// <summary>Seconds a grind must last before its ramp runs.</summary>
    public float Delay => _delay;
}

/// <summary>A rail's ramp and the bonus of each landing rating; content must rate every landing type.</summary>
public sealed class RailsGrindScoreConfig : BaseGrindScoreConfig
{
    private static readonly LandingType[] LandingTypes = Enum.GetValues<LandingType>();

    [SerializeField] private SerializedDictionary<LandingType, int> _landingScores = [];

    public RailsGrindScoreConfig()
    {
    }

    public RailsGrindScoreConfig(int scoreMin, int scoreMax, float duration, float updateRate, float delay,
        IDictionary<LandingType, int> landingScores)
        : base(scoreMin, scoreMax, duration, updateRate, delay) => _landingScores = new(landingScores);

    /// <summary>The bonus points of each landing rating.</summary>
    public IReadOnlyDictionary<LandingType, int> LandingScores => _landingScores;

    public override void Validate(ValidationContext context)
    {
        base.Validate(context);
        foreach (var landingType in LandingTypes)
        {
            if (!_landingScores.ContainsKey(landingType))
                context.Error(nameof(_landingScores), $"has no bonus for landing type {landingType}");
        }
    }
}

/// <summary>A wall's ramp; walls have no landing rating.</summary>
public sealed class WallsGrindScoreConfig : BaseGrindScoreConfig
{
    public WallsGrindScoreConfig()
    {
    }

    public WallsGrindScoreConfig(int scoreMin, int scoreMax, float duration, float updateRate, float delay)
        : base(scoreMin, scoreMax, duration, updateRate, delay)
    {
    }
}
