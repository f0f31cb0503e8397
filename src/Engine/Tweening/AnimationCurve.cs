namespace Engine.Tweening;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time with the slopes entering and leaving it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A curve through keyframes, cubic Hermite between neighbours and flat outside the first and last key. Used as an
/// easing curve over normalised time and as content data, where it is written as a list of keys.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public static AnimationCurve Linear(float timeStart = 0f, float valueStart = 0f, float timeEnd = 1f, float valueEnd = 1f)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve EaseInOut(float timeStart = 0f, float valueStart = 0f, float timeEnd = 1f, float valueEnd = 1f) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time)
            return last.Value;
        var i = 1;
        while (_keys[i].Time < time)
            i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.Value + (t3 - 2f * t2 + t) * span * a.OutTangent +
               (-2f * t3 + 3f * t2) * b.Value + (t3 - t2) * span * b.InTangent;
    }
}
