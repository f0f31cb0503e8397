namespace Ostrel.Extensions;

public static class MathExtensions
{
    public static float LerpFromRange(this RangedFloat ranged, float t) => ranged.Min + (ranged.Max - ranged.Min) * Math.Clamp(t, 0f, 1f);

    public static float LerpFromRange(this RangedInt ranged, float t) => ranged.Min + (ranged.Max - (float)ranged.Min) * Math.Clamp(t, 0f, 1f);

    public static float LerpFromRangeUnclamped(this RangedFloat ranged, float t) => ranged.Min + (ranged.Max - ranged.Min) * t;

    public static float LerpFromRangeUnclamped(this RangedInt ranged, float t) => ranged.Min + (ranged.Max - (float)ranged.Min) * t;

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>The nearest multiple of <paramref name="round"/>; halves go to the even multiple.</summary>
    public static float Snap(this float val, float round) => MathF.Round(val / round, MidpointRounding.ToEven) * round;

    public static bool Approximately(this float value, float compare) =>
        MathF.Abs(compare - value) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(value), MathF.Abs(compare)), float.Epsilon * 8f);

    /// <summary>A number inside the range is pushed out to its nearer bound (the midpoint to the upper one).</summary>
    public static float NotInRange(this float num, float min, float max)
    {
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        if (num < lo || num > hi)
            return num;
        return num < (lo + hi) / 2f ? lo : hi;
    }

    public static int NotInRange(this int num, int min, int max) => (int)NotInRange((float)num, min, max);

    /// <summary>Whichever point lies nearer to <paramref name="num"/>; the larger one at the exact midpoint.</summary>
    public static float ClosestPoint(this float num, float pointA, float pointB)
    {
        var lo = MathF.Min(pointA, pointB);
        var hi = MathF.Max(pointA, pointB);
        var pushed = NotInRange(num, lo, hi);
        return pushed + (hi - lo) / 2f >= hi ? hi : lo;
    }

    public static bool ClosestPointIsA(this float num, float pointA, float pointB) => ClosestPoint(num, pointA, pointB).Approximately(pointA);
}
