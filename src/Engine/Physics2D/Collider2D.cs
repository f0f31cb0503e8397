using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2D;

/// <summary>
/// A 2D shape on an object. It belongs to the nearest <see cref="Rigidbody2D"/> up the hierarchy, or, without one,
/// is a static body of its own that follows its transform. Live while enabled on an active object; disabling or
/// destroying it ends its contacts, and the exits are delivered after the next physics step.
/// </summary>
public abstract class Collider2D : Component
{
    [SerializeField] private bool _isTrigger;
    [SerializeField] private Vector2 _offset;
    [SerializeField] private PhysicsMaterial2D? _sharedMaterial;

    internal Rigidbody2D? Attached;
    internal Body? OwnBody;
    internal Fixture? Fixture;
    internal ColliderFrame Frame;
    internal int SyncedVersion = -1;
    internal int FilterLayer = -1;
    internal int FilterVersion = -1;
    internal int Id;

    /// <summary>A trigger reports overlaps and is passed through; a solid collider is pushed against.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value)
                return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>This collider's surface; null takes the body's material, then the default.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            if (ReferenceEquals(_sharedMaterial, value))
                return;
            _sharedMaterial = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null while it is a static collider of its own (or not live).</summary>
    public Rigidbody2D? AttachedRigidbody => Attached;

    /// <summary>The world this collider is live in, or null while it is disabled.</summary>
    public Physics2DWorld? World { get; internal set; }

    internal PhysicsMaterial2D EffectiveMaterial => _sharedMaterial ?? Attached?.SharedMaterial ?? PhysicsMaterial2D.Default;

    /// <summary>The shape in body space, or null when the collider has no valid shape (it then collides with nothing).</summary>
    internal abstract Shape? CreateShape(in ColliderFrame frame);

    protected internal override void OnEnable() => Physics2DWorld.For(Runtime!).AddCollider(this);

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>Rebuilds the live fixture after a change of shape, trigger flag or material.</summary>
    protected void ShapeChanged() => World?.RebuildCollider(this);
}
