namespace Engine.Mathematics;

/// <summary>Float helpers with the engine's usual meanings (clamped lerp, wrap-around repeat, tolerant equality).</summary>
public static class Scalars
{
    /// <summary>
    /// True when the two values differ by less than a millionth of the larger magnitude, or by less than a few of
    /// the smallest positive floats near zero.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where <paramref name="value"/> lies between the two ends, clamped to [0, 1]; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps <paramref name="t"/> into [0, <paramref name="length"/>], for negative values too.</summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var gap = target - current;
        // NaN carries on as in the vector version; MathF.Sign would throw on it in the middle of a frame.
        if (float.IsNaN(gap))
            return float.NaN;
        return MathF.Abs(gap) <= maxDelta ? target : current + MathF.Sign(gap) * maxDelta;
    }
}
