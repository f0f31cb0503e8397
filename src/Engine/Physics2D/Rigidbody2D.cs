using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics2D;

/// <summary>
/// A 2D body carrying the colliders on its object and below. Before each physics step it takes its transform's
/// x, y and angle about z when the transform was moved; after the step the transform takes the body's pose
/// (z and the rotation about x and y stay with the transform). Angles are in degrees, as on transforms.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField] private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] private float _mass = 1f;
    [SerializeField] private float _gravityScale = 1f;
    [SerializeField] private float _linearDamping;
    [SerializeField] private float _angularDamping = 0.05f;
    [SerializeField] private bool _simulated = true;
    [SerializeField] private RigidbodyConstraints2D _constraints;
    [SerializeField] private PhysicsMaterial2D? _sharedMaterial;

    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _moveTarget;
    private bool _hasMoveTarget;
    private float _rotationTarget;
    private bool _hasRotationTarget;
    private Vector2 _velocityBeforeMove;
    private float _angularVelocityBeforeMove;
    private Vector2 _positionBeforeStep;
    private Vector2 _writtenPosition;
    private float _writtenAngle;
    private int _syncedVersion = -1;

    internal Body? Body { get; private set; }

    /// <summary>The world this body is live in, or null while it is disabled.</summary>
    public Physics2DWorld? World { get; internal set; }

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
                return;
            _bodyType = value;
            if (Body is null)
                return;
            World?.EndTriggersOf(this);
            Body.BodyType = ToAether(value);
            World?.HoldBackTriggersOf(this);
            ApplyMass();
            ApplyGravityFlag();
            WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Whether the body takes part in the simulation at all; off, it has no contacts and ray casts miss it.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value)
                return;
            _simulated = value;
            if (Body is null)
                return;
            if (value)
            {
                PushPose();
                Body.Enabled = true;
                World?.HoldBackTriggersOf(this);
            }
            else
            {
                World?.EndTriggersOf(this);
                Body.Enabled = false;
            }
        }
    }

    public Vector2 Velocity
    {
        get => Body is null ? _velocity : Pose2D.ToNumerics(Body.LinearVelocity);
        set
        {
            _velocity = value;
            if (Body is not null)
                Body.LinearVelocity = Pose2D.ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise seen with x right and y up.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * Rotations.RAD_TO_DEG;
        set
        {
            _angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = value * Rotations.DEG_TO_RAD;
        }
    }

    /// <summary>The body's world x and y; setting it teleports the body and its transform.</summary>
    public Vector2 Position
    {
        get => Body is null ? Pose2D.PositionOf(Transform) : Pose2D.ToNumerics(Body.Position);
        set
        {
            Pose2D.Write(Transform, value, Pose2D.AngleOf(Transform));
            PushPose();
        }
    }

    /// <summary>The angle about z in degrees; setting it turns the body and its transform.</summary>
    public float Rotation
    {
        get => (Body is null ? Pose2D.AngleOf(Transform) : Body.Rotation) * Rotations.RAD_TO_DEG;
        set
        {
            Pose2D.Write(Transform, Pose2D.PositionOf(Transform), value * Rotations.DEG_TO_RAD);
            PushPose();
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            ApplyMass();
        }
    }

    /// <summary>How strongly the world's gravity pulls this body: 1 is normal, 0 floats.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            ApplyGravityFlag();
            WakeUp();
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            if (Body is not null)
                Body.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            if (Body is not null)
                Body.AngularDamping = value;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is null)
                return;
            Body.FixedRotation = FreezeRotation;
            ApplyMass();
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value
            ? _constraints | RigidbodyConstraints2D.FreezeRotation
            : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>The surface of this body's colliders that have no material of their own; null is the default.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            if (ReferenceEquals(_sharedMaterial, value))
                return;
            _sharedMaterial = value;
            World?.RebuildCollidersOf(this);
        }
    }

    public bool IsAwake => Body?.Awake ?? false;

    public void WakeUp()
    {
        if (Body is not null && _bodyType != RigidbodyType2D.Static)
            Body.Awake = true;
    }

    /// <summary>
    /// A force acts during the next physics step (forces are cleared after each step); an impulse changes the
    /// velocity at once. Before the body is live only impulses count.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null)
        {
            if (mode == ForceMode2D.Impulse && _bodyType == RigidbodyType2D.Dynamic)
                _velocity += force / _mass;
            return;
        }
        if (_bodyType != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Impulse)
            Body.ApplyLinearImpulse(Pose2D.ToAether(force));
        else
            Body.ApplyForce(Pose2D.ToAether(force));
    }

    /// <summary>A torque in newton-metres (or an angular impulse), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || _bodyType != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Impulse)
            Body.ApplyAngularImpulse(torque);
        else
            Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next physics step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> over the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        _rotationTarget = degrees * Rotations.DEG_TO_RAD;
        _hasRotationTarget = true;
    }

    protected internal override void OnEnable() => Physics2DWorld.For(Runtime!).AddBody(this);

    protected internal override void OnDisable() => World?.RemoveBody(this);

    internal void CreateBody(AetherWorld world)
    {
        var body = world.CreateBody(Pose2D.ToAether(Pose2D.PositionOf(Transform)), Pose2D.AngleOf(Transform), ToAether(_bodyType));
        body.Tag = this;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.FixedRotation = FreezeRotation;
        body.LinearVelocity = Pose2D.ToAether(_velocity);
        body.AngularVelocity = _angularVelocity * Rotations.DEG_TO_RAD;
        body.Enabled = _simulated;
        Body = body;
        ApplyMass();
        ApplyGravityFlag();
        RememberWrittenPose();
    }

    /// <summary>Keeps the velocity for a later re-enable and hands the body back for removal.</summary>
    internal Body ReleaseBody()
    {
        var body = Body!;
        _velocity = Pose2D.ToNumerics(body.LinearVelocity);
        _angularVelocity = body.AngularVelocity * Rotations.RAD_TO_DEG;
        Body = null;
        _hasMoveTarget = false;
        _hasRotationTarget = false;
        return body;
    }

    /// <summary>Recomputes mass after the fixtures or the body type changed: the mass is ours, the inertia scales with it.</summary>
    internal void ApplyMass()
    {
        if (Body is null || _bodyType != RigidbodyType2D.Dynamic)
            return;
        Body.ResetMassData();
        var shapeMass = Body.Mass;
        var inertia = Body.Inertia;
        Body.Mass = _mass;
        if (!Body.FixedRotation && shapeMass > 0f && inertia > 0f)
            Body.Inertia = inertia * _mass / shapeMass;
    }

    internal void PreStep(float deltaTime, Vector2 gravity)
    {
        var body = Body!;
        if (!body.Enabled || _bodyType == RigidbodyType2D.Static)
            return;

        var position = Pose2D.ToNumerics(body.Position);
        _positionBeforeStep = position;
        if (_hasMoveTarget || _hasRotationTarget)
        {
            _velocityBeforeMove = Pose2D.ToNumerics(body.LinearVelocity);
            _angularVelocityBeforeMove = body.AngularVelocity;
            if (_hasMoveTarget)
                body.LinearVelocity = Pose2D.ToAether((_moveTarget - position) / deltaTime);
            if (_hasRotationTarget)
                body.AngularVelocity = (_rotationTarget - body.Rotation) / deltaTime;
        }
        // Aether's fixed rotation only ignores torques; a spin set by code would still turn the body.
        if (FreezeRotation && !_hasRotationTarget)
            body.AngularVelocity = 0f;
        if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 1f && _gravityScale != 0f && body.Awake)
            body.ApplyForce(Pose2D.ToAether(gravity * (_gravityScale * body.Mass)));
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
            body.LinearVelocity = Pose2D.ToAether(Frozen(Pose2D.ToNumerics(body.LinearVelocity), Vector2.Zero));
    }

    internal void PostStep()
    {
        var body = Body!;
        if (!body.Enabled || _bodyType == RigidbodyType2D.Static)
            return;
        if (_hasMoveTarget || _hasRotationTarget)
            FinishMove(body);
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            // The solver may still push a frozen axis; put it back exactly.
            body.SetTransform(Pose2D.ToAether(Frozen(Pose2D.ToNumerics(body.Position), _positionBeforeStep)), body.Rotation);
            body.LinearVelocity = Pose2D.ToAether(Frozen(Pose2D.ToNumerics(body.LinearVelocity), Vector2.Zero));
        }
        var position = Pose2D.ToNumerics(body.Position);
        if (position == _writtenPosition && body.Rotation == _writtenAngle)
            return;
        Pose2D.Write(Transform, position, body.Rotation);
        RememberWrittenPose();
    }

    internal void SyncPoseIfMoved()
    {
        if (Transform.Version != _syncedVersion)
            PushPose();
    }

    private void FinishMove(Body body)
    {
        var position = _hasMoveTarget ? _moveTarget : Pose2D.ToNumerics(body.Position);
        var angle = _hasRotationTarget ? _rotationTarget : body.Rotation;
        body.SetTransform(Pose2D.ToAether(position), angle);
        body.LinearVelocity = Pose2D.ToAether(_velocityBeforeMove);
        body.AngularVelocity = _angularVelocityBeforeMove;
        _hasMoveTarget = false;
        _hasRotationTarget = false;
    }

    /// <summary>Takes the axes of <paramref name="frozen"/> that the constraints freeze, the rest of <paramref name="value"/>.</summary>
    private Vector2 Frozen(Vector2 value, Vector2 frozen) => new(
        (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? frozen.X : value.X,
        (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? frozen.Y : value.Y);

    /// <summary>Teleports the body to its transform; a sleeping body is woken, or it would hang where it was put.</summary>
    private void PushPose()
    {
        if (Body is null)
            return;
        Body.SetTransform(Pose2D.ToAether(Pose2D.PositionOf(Transform)), Pose2D.AngleOf(Transform));
        World?.BodyPlaced();
        if (_bodyType != RigidbodyType2D.Static)
            Body.Awake = true;
        RememberWrittenPose();
    }

    private void RememberWrittenPose()
    {
        _writtenPosition = Pose2D.ToNumerics(Body!.Position);
        _writtenAngle = Body.Rotation;
        _syncedVersion = Transform.Version;
    }

    private void ApplyGravityFlag()
    {
        // Aether has no per-body gravity scale: scaled bodies skip its gravity and get a force of their own each step.
        if (Body is not null)
            Body.IgnoreGravity = _gravityScale != 1f;
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
