using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// A 3D collision shape. It belongs to the nearest <see cref="Rigidbody3D"/> on its object or above, keeping the
/// place on that body it had when it joined it; without a body it follows its own transform and stays put in the
/// simulation. Trigger colliders report overlaps with every other collider and never push; two solid colliders
/// touch physically when one of them is on a dynamic body and report nothing. The shape's size is taken with the
/// object's world scale when the collider is enabled.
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

    internal ColliderShape? Shape { get; set; }

    /// <summary>The simulation body of a collider without a rigid body: it takes its transform before every step.</summary>
    internal Jitter2.Dynamics.RigidBody? OwnBody { get; set; }

    /// <summary>The rigid body whose simulation body carries the shape, if any.</summary>
    internal Rigidbody3D? Attached { get; set; }

    /// <summary>Unique within its world while registered; orders contact pairs.</summary>
    internal int ContactId { get; set; }

    /// <summary>The shape placed on a body whose transform is <paramref name="host"/>, or on its own body when null.</summary>
    internal ColliderShape BuildShape(Transform? host)
    {
        var shape = CreateShape(Transform.LossyScale);
        if (host is null)
            return new ColliderShape(this, shape, ToJitter(Center * Transform.LossyScale), JMatrix.Identity);
        var toHost = Quaternion.Inverse(host.Rotation);
        var position = Vector3.Transform(WorldCenter - host.Position, toHost);
        var rotation = toHost * Transform.Rotation;
        return new ColliderShape(this, shape, ToJitter(position), JMatrix.CreateFromQuaternion(ToJitter(rotation)));
    }

    protected abstract RigidBodyShape CreateShape(Vector3 lossyScale);

    /// <summary>The world-space box that encloses the shape where the transform is now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The distance along <paramref name="ray"/> to the shape where the transform is now; false when it misses.</summary>
    public abstract bool Raycast(in Ray ray, out float distance);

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

    internal static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    internal static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
