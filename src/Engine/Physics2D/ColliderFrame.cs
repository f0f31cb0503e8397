using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// Where a collider sits on the body it is attached to: its offset and turn in the body's space and the world
/// scale its shape is drawn at. Shapes are built in body space through it.
/// </summary>
internal readonly struct ColliderFrame : IEquatable<ColliderFrame>
{
    private const float TOLERANCE = 1e-5f;

    public ColliderFrame(Vector2 offset, float angle, Vector2 scale)
    {
        Offset = offset;
        Angle = angle;
        Scale = scale;
    }

    public Vector2 Offset { get; }

    public float Angle { get; }

    public Vector2 Scale { get; }

    /// <summary>A point of the collider's own space, in the body's space.</summary>
    public Vector2 ToBody(Vector2 local) => Offset + Pose2D.Rotate(local * Scale, Angle);

    /// <summary>Tolerant, so the rounding of a moving hierarchy does not rebuild shapes every step.</summary>
    public bool Equals(ColliderFrame other) =>
        Vector2.DistanceSquared(Offset, other.Offset) <= TOLERANCE * TOLERANCE &&
        MathF.Abs(Angle - other.Angle) <= TOLERANCE &&
        Vector2.DistanceSquared(Scale, other.Scale) <= TOLERANCE * TOLERANCE;

    public override bool Equals(object? obj) => obj is ColliderFrame other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Offset, Angle, Scale);
}
