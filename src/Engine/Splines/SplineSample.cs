using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// A point of a spline in world space: where it is, how far along the spline (a percent of its arc length, 0 to 1)
/// and its frame, whose forward runs along the spline and whose up leans towards world y.
/// </summary>
public readonly record struct SplineSample(Vector3 Position, Quaternion Rotation, float Percent)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The point <paramref name="offset"/> away in the sample's frame: x along its right, y along its up.</summary>
    public Vector3 Offset(Vector2 offset) => Position + Right * offset.X + Up * offset.Y;
}
