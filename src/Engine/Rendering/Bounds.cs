/*
 * Computes centre, size and enclosing boxes from two opposite corners. Nothing reorders the
 * corners, so Min must not exceed Max on any axis; Enclosing guarantees that for the boxes it
 * builds.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>The axis-aligned box around this box carried by <paramref name="matrix"/> (row vectors).</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Size * 0.5f;
        // Absolute values add up each axis's largest reach, whatever its sign. A quarter turn
        // about Z carries half sizes (2, 1, 0.5) to (1, 2, 0.5). Translation affects only the
        // centre.
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * half.X + MathF.Abs(matrix.M21) * half.Y + MathF.Abs(matrix.M31) * half.Z,
            MathF.Abs(matrix.M12) * half.X + MathF.Abs(matrix.M22) * half.Y + MathF.Abs(matrix.M32) * half.Z,
            MathF.Abs(matrix.M13) * half.X + MathF.Abs(matrix.M23) * half.Y + MathF.Abs(matrix.M33) * half.Z);
        return new Bounds(center - extents, center + extents);
    }

    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin.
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
