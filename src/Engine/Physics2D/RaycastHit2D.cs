using System.Numerics;

namespace Engine.Physics2D;

/// <summary>What a ray cast hit; a default value (no collider) means nothing was hit, and reads as false.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    public Vector2 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, facing the ray's origin.</summary>
    public Vector2 Normal { get; }

    public float Distance { get; }

    /// <summary>The hit's place along the ray, 0 at the origin and 1 at the full distance.</summary>
    public float Fraction { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public bool HasHit => Collider is not null;

    public static implicit operator bool(RaycastHit2D hit) => hit.HasHit;
}
