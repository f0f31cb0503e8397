using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics3D;

/// <summary>
/// Joins the <see cref="Rigidbody3D"/> on its object to <see cref="ConnectedBody"/> (or to the world when none) at
/// <see cref="Anchor"/>, so they turn about that point freely but for the swing limit: <see cref="SwingAxis"/>
/// may lean at most <see cref="SwingLimit"/> degrees away from where it pointed, relative to the connected body,
/// when the joint was made. Joined bodies do not collide with each other. The joint is made when both bodies are
/// live, from their poses at that moment.
/// </summary>
public sealed class BallSocketJoint3D : Component
{
    /// <summary>From this many degrees on the swing is free.</summary>
    public const float FREE_SWING = 180f;

    [SerializeField] private Rigidbody3D? _connectedBody;
    [SerializeField] private Vector3 _anchor;
    [SerializeField] private Vector3 _swingAxis = Vector3.UnitY;
    [SerializeField] private float _swingLimit = FREE_SWING;

    /// <summary>The body on the joint's other side; none joins the object's body to the world.</summary>
    public Rigidbody3D? ConnectedBody
    {
        get => _connectedBody;
        set => _connectedBody = value;
    }

    /// <summary>The joint's point in the object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    /// <summary>The direction, in the object's local space, whose lean the swing limit bounds.</summary>
    public Vector3 SwingAxis
    {
        get => _swingAxis;
        set => _swingAxis = value;
    }

    public float SwingLimit
    {
        get => _swingLimit;
        set => _swingLimit = value;
    }

    private Physics3DWorld? _world;

    internal BallSocket? Socket { get; set; }

    internal ConeLimit? Cone { get; set; }

    /// <summary>Whether the joint holds its two bodies in the simulation now.</summary>
    public bool IsJoined => Socket is not null;

    internal Rigidbody3D? Body => GetComponent<Rigidbody3D>();

    protected internal override void OnEnable()
    {
        if (Runtime is not { } runtime)
            return;
        _world = Physics3DWorld.For(runtime);
        _world.AddJoint(this);
    }

    /// <summary>Checked once every component of the object is in place, so the order they were added in does not matter.</summary>
    protected internal override void Start()
    {
        if (Body is null)
            Log.Warning($"Joint on '{Name}' has no Rigidbody3D on its object and joins nothing.", this);
    }

    protected internal override void OnDisable()
    {
        _world?.RemoveJoint(this);
        _world = null;
    }
}
