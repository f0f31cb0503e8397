/*
 * Describes a rectangle by corner and size, deriving its edges and centre on demand; sizes are
 * stored as given, and a negative one leaves Contains false for every point.
 */
using System.Numerics;

namespace Engine.Mathematics;

/// <summary>An axis-aligned 2D rectangle given by its minimum corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// All four edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>
    /// Accepts opposite corners in any order: (5, 1) and (2, 4) give X 2, Y 1 and size 3 by 3.
    /// </summary>
    public static Rect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Does not sort its arguments, unlike FromCorners: xMin 5 with xMax 2 gives width -3.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
