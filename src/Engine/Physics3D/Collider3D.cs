using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// A 3D collision shape that follows its object's transform. Trigger colliders report overlaps with every other
/// collider; two solid colliders report nothing here. The shape's size is taken with the object's world scale
/// when the collider is enabled.
/// </summary>
public abstract class Collider3D : Component
{
    [SerializeField] private bool _isTrigger;
    [SerializeField] private Vector3 _center;

    private Physics3DWorld? _world;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => _center = value;
    }

    internal Jitter2.Dynamics.RigidBody? Body { get; set; }

    /// <summary>Unique within its world while registered; orders contact pairs.</summary>
    internal int ContactId { get; set; }

    internal RigidBodyShape BuildShape()
    {
        var shape = CreateShape(Transform.LossyScale);
        return Center == Vector3.Zero ? shape : new TransformedShape(shape, ToJitter(Center * Transform.LossyScale));
    }

    protected abstract RigidBodyShape CreateShape(Vector3 lossyScale);

    /// <summary>The world-space box that encloses the shape where the transform is now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The shape's centre in world space.</summary>
    protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected internal override void OnEnable()
    {
        if (Runtime is not { } runtime)
            return;
        _world = Physics3DWorld.For(runtime);
        _world.Register(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        _world = null;
    }

    internal static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    internal static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
