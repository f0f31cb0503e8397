using System.Numerics;

namespace Engine.Physics2D;

/// <summary>Told after the physics step when a trigger collider starts to overlap another.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>Told after the physics step when a trigger overlap with another collider has ended.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}

/// <summary>Told after the physics step when two solid colliders start to touch.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>Told after the physics step when two solid colliders stop touching.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collision2D collision);
}

/// <summary>
/// One collision as seen from one side: <see cref="Collider"/> is the receiver's collider, <see cref="OtherCollider"/>
/// the one it touched. <see cref="Normal"/> points from the other collider towards this one; point and normal are
/// those of the first contact and zero on exit.
/// </summary>
public readonly struct Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    public Vector2 Point { get; }

    public Vector2 Normal { get; }

    /// <summary>The other body's velocity minus this one's, at the moment the contact began.</summary>
    public Vector2 RelativeVelocity { get; }
}
