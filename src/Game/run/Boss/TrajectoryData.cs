using Engine.Scenes;
using Engine.Tweening;

namespace Client.Game.Boss;

/// <summary>One looping sway: a curve over [0, 1] scaled to world units, replayed every <see cref="Duration"/> seconds.</summary>
[Serializable]
public sealed class TrajectoryData
{
    internal const string DURATION_FIELD = nameof(_duration);

    [SerializeField] private AnimationCurve _trajectoryCurve = AnimationCurve.Linear();
    [SerializeField] private float _offsetValue;
    [SerializeField] private float _duration = 1f;
    private float _timer;

    public TrajectoryData()
    {
    }

    public TrajectoryData(AnimationCurve curve, float offsetValue, float duration)
    {
        _trajectoryCurve = curve;
        _offsetValue = offsetValue;
        _duration = duration;
    }

    /// <summary>Seconds of one loop of the curve.</summary>
    public float Duration => _duration;

    /// <summary>Advances the loop by <paramref name="deltaTime"/> and gives the offset there; past its end the loop restarts at 0.</summary>
    public float GetValue(float deltaTime)
    {
        _timer += deltaTime;
        if (_timer > _duration)
            _timer = 0f;
        return _trajectoryCurve.Evaluate(_timer / _duration) * _offsetValue;
    }
}
