using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>A collider's shape placed on its simulation body, knowing its collider: one body can carry several.</summary>
internal sealed class ColliderShape(Collider3D collider, RigidBodyShape shape, JVector translation, JMatrix orientation)
    : TransformedShape(shape, translation, orientation)
{
    public Collider3D Collider { get; } = collider;
}
