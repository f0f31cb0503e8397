using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return new Bounds(min, max);
    }
}
