using System.Numerics;
using Engine.Scenes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// A 3D body carrying the colliders on its object and below it (down to the next body). A dynamic body is moved by
/// gravity, forces and solid contacts, and its transform takes the simulated pose after each physics step; a
/// transform moved by game code puts the body there. A kinematic body follows its transform, and dynamic bodies in
/// its way are pushed aside, never it.
/// </summary>
public sealed class Rigidbody3D : Component
{
    // Jitter's default spin damping, per step; movement has no air drag.
    private const float ANGULAR_DAMPING = 0.005f;

    [SerializeField] private float _mass = 1f;
    [SerializeField] private bool _isKinematic;
    [SerializeField] private bool _useGravity = true;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private int _writtenVersion = -1;

    internal RigidBody? Body { get; private set; }

    /// <summary>The world this body is live in, or null while it is disabled.</summary>
    public Physics3DWorld? World { get; private set; }

    /// <summary>How many ancestors the transform has, as of the last step; poses are written parents first.</summary>
    internal int Depth { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Body is null)
                return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            _force = Vector3.Zero;
            if (value)
                Stop();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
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

    /// <summary>World units per second; always zero on a kinematic body, which only follows its transform.</summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? Vector3.Zero : Body is null ? _velocity : Collider3D.ToNumerics(Body.Velocity);
        set
        {
            if (_isKinematic)
                return;
            _velocity = value;
            if (Body is not null)
                Body.Velocity = Collider3D.ToJitter(value);
        }
    }

    /// <summary>Radians per second about each world axis; always zero on a kinematic body.</summary>
    public Vector3 AngularVelocity
    {
        get => _isKinematic ? Vector3.Zero : Body is null ? _angularVelocity : Collider3D.ToNumerics(Body.AngularVelocity);
        set
        {
            if (_isKinematic)
                return;
            _angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = Collider3D.ToJitter(value);
        }
    }

    /// <summary>
    /// A force acts during the next physics step (forces are cleared after each step); an impulse changes the
    /// velocity at once. Kinematic bodies take neither; before the body is live only impulses count.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
    {
        if (_isKinematic)
            return;
        if (Body is null)
        {
            if (mode == ForceMode3D.Impulse)
                _velocity += force / _mass;
            return;
        }
        if (mode == ForceMode3D.Impulse)
            Body.Velocity += Collider3D.ToJitter(force / _mass);
        else
            _force += force;
    }

    /// <summary>Puts the body at a world pose at rest: both velocities zero, nothing carried into the next step.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        _force = Vector3.Zero;
        if (Body is null)
            return;
        Stop();
        TakeTransform();
    }

    /// <summary>
    /// An explosion at <paramref name="center"/>: pushes the body away from the centre lowered by
    /// <paramref name="upwardsModifier"/>, so it also lifts, with <paramref name="force"/> falling linearly with the
    /// distance from the centre to nothing at <paramref name="radius"/>.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode3D mode = ForceMode3D.Force)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, center);
        if (radius <= 0f || distance >= radius)
            return;
        var away = position - (center - new Vector3(0f, upwardsModifier, 0f));
        var direction = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * (1f - distance / radius)), mode);
    }

    protected internal override void OnEnable()
    {
        if (Runtime is { } runtime)
            Physics3DWorld.For(runtime).AddBody(this);
    }

    protected internal override void OnDisable() => World?.RemoveBody(this);

    internal void CreateBody(Physics3DWorld world, RigidBody body)
    {
        World = world;
        Body = body;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Gravity and forces are ours (PreStep): Jitter would apply them one step late.
        body.AffectedByGravity = false;
        body.Damping = (0f, ANGULAR_DAMPING);
        TakeTransform();
        if (!_isKinematic)
        {
            body.Velocity = Collider3D.ToJitter(_velocity);
            body.AngularVelocity = Collider3D.ToJitter(_angularVelocity);
        }
        ApplyMass();
    }

    /// <summary>Keeps the velocities for a later re-enable and hands the body back for removal.</summary>
    internal RigidBody ReleaseBody()
    {
        var body = Body!;
        _velocity = Collider3D.ToNumerics(body.Velocity);
        _angularVelocity = Collider3D.ToNumerics(body.AngularVelocity);
        Body = null;
        World = null;
        _force = Vector3.Zero;
        return body;
    }

    /// <summary>The mass is ours; the inertia comes from the shapes carried, scaled to it.</summary>
    internal void ApplyMass() => Body?.SetMassInertia(_mass);

    /// <summary>Takes a moved transform, then the step's velocity change from gravity and the forces added since the last step.</summary>
    internal void PreStep(float deltaTime, Vector3 gravity)
    {
        if (_isKinematic)
        {
            TakeTransform();
            Stop();
            return;
        }
        if (Transform.Version != _writtenVersion)
            TakeTransform();
        var change = _force / _mass * deltaTime;
        if (_useGravity)
            change += gravity * deltaTime;
        _force = Vector3.Zero;
        if (change != Vector3.Zero)
            Body!.Velocity += Collider3D.ToJitter(change);
    }

    internal void PostStep()
    {
        if (_isKinematic)
            return;
        var body = Body!;
        Transform.SetPositionAndRotation(Collider3D.ToNumerics(body.Position), Collider3D.ToNumerics(body.Orientation));
        _writtenVersion = Transform.Version;
    }

    private void TakeTransform()
    {
        var body = Body!;
        body.Position = Collider3D.ToJitter(Transform.Position);
        body.Orientation = Collider3D.ToJitter(Transform.Rotation);
        _writtenVersion = Transform.Version;
    }

    private void Stop()
    {
        Body!.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
    }
}
