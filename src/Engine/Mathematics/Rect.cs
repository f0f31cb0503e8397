using System.Numerics;

namespace Engine.Mathematics;

/// <summary>An axis-aligned 2D rectangle given by its minimum corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
