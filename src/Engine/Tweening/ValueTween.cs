using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Drives a value from where it is when the tween starts (or from a given value) to an end value.
/// The getter and setter are made once with the tween; playing it allocates nothing.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start;
    private bool _hasFrom;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from <paramref name="from"/> in place of the value found when the tween starts.</summary>
    public ValueTween<T> From(T from)
    {
        _start = from;
        _hasFrom = true;
        return this;
    }

    protected override void OnStart()
    {
        if (!_hasFrom)
            _start = _getter();
    }

    protected override void Apply(float eased, int loop) => _setter(_lerp(_start, _end, eased));
}

/// <summary>Counts whole numbers; the setter runs only when the shown number changes.</summary>
public sealed class CounterTween : Tween
{
    private readonly int _from;
    private readonly int _to;
    private readonly Action<int> _setter;
    private int _shown;
    private bool _hasShown;

    internal CounterTween(int from, int to, float duration, Action<int> setter)
        : base(duration)
    {
        _from = from;
        _to = to;
        _setter = setter;
    }

    protected override void Apply(float eased, int loop)
    {
        var value = (int)MathF.Round(_from + (_to - _from) * eased);
        if (_hasShown && value == _shown)
            return;
        _hasShown = true;
        _shown = value;
        _setter(value);
    }
}

/// <summary>
/// Shakes a vector around where it was: swings of <c>punch</c> that die away, <c>vibrato</c> swings a second's worth,
/// the backward swings scaled by <c>elasticity</c> (0 none, 1 as far as forward). It always ends at the start value.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly float _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Ease.Linear);
    }

    protected override void OnStart() => _start = _getter();

    protected override void Apply(float eased, int loop)
    {
        if (eased >= 1f)
        {
            _setter(_start);
            return;
        }
        var swing = MathF.Sin(eased * _vibrato * MathF.PI);
        if (swing < 0f)
            swing *= _elasticity;
        _setter(_start + _punch * (swing * (1f - eased)));
    }
}

/// <summary>The interpolations value tweens share, made once so no tween allocates its own.</summary>
internal static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => System.Numerics.Vector2.Lerp(a, b, t);
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => System.Numerics.Vector3.Lerp(a, b, t);
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) => Engine.Mathematics.Color.LerpUnclamped(a, b, t);
}
