using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Collections;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// The 3D physics of one runtime, on Jitter2, stepped in the fixed step. Colliders without a rigid body follow
/// their transforms; <see cref="Rigidbody3D"/>s carry the colliders below them, kinematic ones following their
/// transforms, dynamic ones moved by gravity, forces, joints and solid contacts and writing their poses back after
/// the step, parents first. Trigger overlaps are compared with the previous step's and delivered as enter, stay
/// and exit after the step; solid contacts push and report nothing.
/// </summary>
/// <remarks>
/// Jitter looks for contacts only where one body moves by physics, so a kinematic body meets neither another
/// kinematic body nor a solid collider without a body, not even through triggers; for that reason collider-only
/// triggers are dynamic bodies held at their transforms, which never push.
/// Jitter keeps its bodies in native memory, so the world is disposed when its runtime stops.
/// </remarks>
public sealed class Physics3DWorld : IFixedStepModule, INarrowPhaseFilter, IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Every layer but "Ignore Raycast" (layer 2).</summary>
    public const int DEFAULT_RAYCAST_LAYERS = ~(1 << 2);

    private static readonly ConditionalWeakTable<EngineRuntime, Physics3DWorld> Worlds = new();

    private readonly World _world = new();
    private readonly List<Collider3D> _colliders = [];
    private readonly List<Rigidbody3D> _bodies = [];
    private readonly JointSet3D _joints;
    private readonly List<Collider3D> _rehome = [];
    private HashSet<ReferencePair<Collider3D>> _current = [];
    private HashSet<ReferencePair<Collider3D>> _previous = [];
    private int _nextContactId;

    private Physics3DWorld()
    {
        _joints = new JointSet3D(_world, this);
        _world.NarrowPhaseFilter = this;
        _world.AllowDeactivation = false;
        _world.Gravity = JVector.Zero;
    }

    /// <summary>The runtime's world, made on first use; it steps after the 2D world in every fixed step.</summary>
    public static Physics3DWorld For(EngineRuntime runtime) => Worlds.GetValue(runtime, static r =>
    {
        var world = new Physics3DWorld();
        r.SetSystem(FixedStepSystem.Physics3D, world);
        r.Stopped += world.Dispose;
        return world;
    });

    /// <summary>The pairs that overlapped in the last step.</summary>
    public int ContactCount => _current.Count;

    /// <summary>Pulls every dynamic body that uses gravity; Jitter's own gravity stays off (see <see cref="Rigidbody3D"/>).</summary>
    public Vector3 Gravity { get; set; } = DefaultGravity;

    public void Step(float deltaTime)
    {
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].PreStep(deltaTime, Gravity);
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].OwnBody is not null)
                Follow(_colliders[i]);
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _world.Step(deltaTime, multiThread: false);
        SortParentsFirst();
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].PostStep();
    }

    internal bool IsDisposed => _world.IsDisposed;

    /// <summary>
    /// The nearest enabled collider, trigger or solid, on a layer of <paramref name="layerMask"/> that the ray meets
    /// within <paramref name="maxDistance"/>, as the colliders stand now.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity, int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        hit = default;
        var nearest = maxDistance;
        var found = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || !collider.Raycast(ray, out var distance) || distance > nearest)
                continue;
            nearest = distance;
            hit = new RaycastHit3D(collider, ray.GetPoint(distance), distance);
            found = true;
        }
        return found;
    }

    internal void Register(Collider3D collider)
    {
        collider.ContactId = ++_nextContactId;
        _colliders.Add(collider);
        Attach(collider, FindBody(collider));
    }

    internal void Unregister(Collider3D collider)
    {
        Detach(collider);
        _colliders.Remove(collider);
    }

    public void Dispose() => _world.Dispose();

    internal void AddBody(Rigidbody3D body)
    {
        body.CreateBody(this, _world.CreateRigidBody());
        _bodies.Add(body);
        // Colliders below the new body that stood alone, or rode a body further up, now ride this one.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var nearest = FindBody(collider);
            if (!ReferenceEquals(nearest, collider.Attached))
            {
                Detach(collider);
                Attach(collider, nearest);
            }
        }
        _joints.JoinWaiting();
    }

    internal void RemoveBody(Rigidbody3D body)
    {
        _joints.Release(body);
        _rehome.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (!ReferenceEquals(_colliders[i].Attached, body))
                continue;
            Detach(_colliders[i]);
            _rehome.Add(_colliders[i]);
        }
        _bodies.Remove(body);
        _world.Remove(body.ReleaseBody());
        for (var i = 0; i < _rehome.Count; i++)
            Attach(_rehome[i], FindBody(_rehome[i]));
        _rehome.Clear();
    }

    internal void AddJoint(BallSocketJoint3D joint) => _joints.Add(joint);

    internal void RemoveJoint(BallSocketJoint3D joint) => _joints.Remove(joint);

    public void DispatchContacts()
    {
        foreach (var pair in _current)
        {
            if (_previous.Contains(pair))
                Deliver(pair, ContactPhase.Stay);
            else
                Deliver(pair, ContactPhase.Enter);
        }
        foreach (var pair in _previous)
        {
            if (!_current.Contains(pair))
                Deliver(pair, ContactPhase.Exit);
        }
    }

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape { Collider: var a } || shapeB is not ColliderShape { Collider: var b })
            return false;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (penetration >= 0f)
                _current.Add(PairOf(a, b));
            return false;
        }
        return (IsDynamic(a.Attached) || IsDynamic(b.Attached)) && !_joints.AreJoined(a.Attached, b.Attached);
    }

    private void Attach(Collider3D collider, Rigidbody3D? body)
    {
        var shape = collider.BuildShape(body?.Transform);
        collider.Shape = shape;
        collider.Attached = body;
        if (body is not null)
        {
            body.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.ApplyMass();
            return;
        }
        var own = _world.CreateRigidBody();
        own.AddShape(shape);
        own.AffectedByGravity = false;
        collider.OwnBody = own;
        Follow(collider);
    }

    private void Detach(Collider3D collider)
    {
        if (collider.Attached is { Body: { } carrier } body && collider.Shape is { } shape)
        {
            carrier.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            body.ApplyMass();
        }
        if (collider.OwnBody is { } own)
            _world.Remove(own);
        collider.OwnBody = null;
        collider.Attached = null;
        collider.Shape = null;
    }

    /// <summary>
    /// A collider-only body takes its transform. A solid one is static; a trigger is a dynamic body held at rest
    /// there, since Jitter would find no overlaps between two static bodies.
    /// </summary>
    private static void Follow(Collider3D collider)
    {
        var body = collider.OwnBody!;
        var motion = collider.IsTrigger ? MotionType.Dynamic : MotionType.Static;
        if (body.MotionType != motion)
            body.MotionType = motion;
        body.Position = Collider3D.ToJitter(collider.Transform.Position);
        body.Orientation = Collider3D.ToJitter(collider.Transform.Rotation);
        if (motion == MotionType.Static)
            return;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
    }

    private static bool IsDynamic(Rigidbody3D? body) => body is { IsKinematic: false };

    /// <summary>The nearest live body of this world on the collider's object or above it.</summary>
    private Rigidbody3D? FindBody(Collider3D collider)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody3D { Body: not null } body && ReferenceEquals(body.World, this))
                    return body;
            }
        }
        return null;
    }

    /// <summary>Orders the bodies by depth in the hierarchy, so a parent's pose is written before its children's.</summary>
    private void SortParentsFirst()
    {
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].Depth = DepthOf(_bodies[i].Transform);
        // Insertion sort: stable, allocation-free and linear on the already sorted list of most steps.
        for (var i = 1; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var j = i - 1;
            while (j >= 0 && _bodies[j].Depth > body.Depth)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }
            _bodies[j + 1] = body;
        }
    }

    private static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
            depth++;
        return depth;
    }

    private static void Deliver(ReferencePair<Collider3D> pair, ContactPhase phase)
    {
        Notify(pair.First, pair.Second, phase);
        Notify(pair.Second, pair.First, phase);
    }

    private static void Notify(Collider3D self, Collider3D other, ContactPhase phase)
    {
        if (self.GameObject.IsDestroyed)
            return;
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            // A faulty handler must not cut the fixed step short for the rest of the world.
            try
            {
                Invoke(component, other, phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static void Invoke(Component component, Collider3D other, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter when component is ITriggerEnter3D enter:
                enter.OnTriggerEnter(other);
                break;
            case ContactPhase.Stay when component is ITriggerStay3D stay:
                stay.OnTriggerStay(other);
                break;
            case ContactPhase.Exit when component is ITriggerExit3D exit:
                exit.OnTriggerExit(other);
                break;
        }
    }

    private enum ContactPhase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>The pair in contact-id order, so both overlap directions find one entry.</summary>
    private static ReferencePair<Collider3D> PairOf(Collider3D a, Collider3D b) => a.ContactId <= b.ContactId ? new(a, b) : new(b, a);
}
