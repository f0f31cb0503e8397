using System.Runtime.CompilerServices;

namespace Engine.Timing;

/// <summary>
/// Eases a runtime's time scale toward the last requested value, by a speed in scale per unscaled second, so the
/// easing itself never slows down with the time it slows. A later request replaces the earlier one.
/// </summary>
public sealed class TimeScaleController : IFrameHook
{
    private static readonly ConditionalWeakTable<EngineRuntime, TimeScaleController> Controllers = new();

    private readonly EngineTime _time;
    private float _target = 1f;
    private float _speed;
    private bool _easing;

    private TimeScaleController(EngineRuntime runtime)
    {
        _time = runtime.Time;
        runtime.SetSystem(FrameSystem.TimeScale, this);
    }

    public static TimeScaleController For(EngineRuntime runtime) => Controllers.GetValue(runtime, static r => new TimeScaleController(r));

    /// <summary>The value the time scale is heading for.</summary>
    public float Target => _target;

    /// <summary>Heads for <paramref name="target"/>, moving the scale by <paramref name="speed"/> per unscaled second from the next frame on.</summary>
    public void Request(float target, float speed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(target);
        ArgumentOutOfRangeException.ThrowIfNegative(speed);
        _target = target;
        _speed = speed;
        _easing = true;
    }

    void IFrameHook.OnFrame(EngineRuntime runtime)
    {
        if (!_easing)
            return;
        var current = _time.TimeScale;
        var step = _speed * _time.UnscaledDeltaTime;
        var next = MathF.Abs(_target - current) <= step ? _target : current + MathF.CopySign(step, _target - current);
        _time.TimeScale = next;
        _easing = next != _target;
    }
}
