/*
 * Holds the immutable value types for UI geometry: a rectangle stored as minimum corner plus size,
 * with its other corner and center computed on demand, and four border widths.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle: <see cref="X"/>, <see cref="Y"/> is its minimum corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Edges count as inside, so a point on the border shared by two touching rectangles is in
    /// both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>
    /// Accepts the corners in either order, so the size is not negative.
    /// </summary>
    public static Rect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public static readonly Borders None = default;

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;

    public Borders Scale(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
