using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Score;

/// <summary>
/// A score ramp: from its minimum to its maximum over its duration, in steps of a fraction of the ramp. Content with
/// no duration or a step outside (0, 1] is rejected, since such a ramp never steps or never ends.
/// </summary>
public abstract class BaseScoreConfig : IValidatable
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

    public virtual void Validate(ValidationContext context)
    {
        if (!(_duration > 0f))
            context.Error(nameof(_duration), "must be above 0");
        if (!(_updateRate > 0f && _updateRate <= 1f))
            context.Error(nameof(_updateRate), "must lie in (0, 1]");
    }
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
