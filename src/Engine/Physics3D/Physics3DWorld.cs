using System.Runtime.CompilerServices;
using Engine.Collections;
using Engine.Diagnostics;
using Engine.Scenes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// The 3D trigger-contact world of one runtime, on Jitter2. Bodies follow their transforms; the narrow phase
/// records every overlap that involves a trigger and keeps none as a physical contact. Contacts are compared
/// with the previous step's and delivered as enter, stay and exit after the step. Jitter keeps its bodies in native
/// memory, so the world is disposed when its runtime stops.
/// </summary>
public sealed class Physics3DWorld : IFixedStepModule, INarrowPhaseFilter, IDisposable
{
    private static readonly ConditionalWeakTable<EngineRuntime, Physics3DWorld> Worlds = new();

    private readonly World _world = new();
    private readonly List<Collider3D> _colliders = [];
    private HashSet<ReferencePair<Collider3D>> _current = [];
    private HashSet<ReferencePair<Collider3D>> _previous = [];
    private int _nextContactId;

    private Physics3DWorld()
    {
        _world.NarrowPhaseFilter = this;
        _world.AllowDeactivation = false;
        _world.Gravity = JVector.Zero;
    }

    /// <summary>The runtime's world, made and added to its fixed steps on first use.</summary>
    public static Physics3DWorld For(EngineRuntime runtime) => Worlds.GetValue(runtime, static r =>
    {
        var world = new Physics3DWorld();
        r.AddFixedStepModule(world);
        r.Stopped += world.Dispose;
        return world;
    });

    /// <summary>The pairs that overlapped in the last step.</summary>
    public int ContactCount => _current.Count;

    internal bool IsDisposed => _world.IsDisposed;

    internal void Register(Collider3D collider)
    {
        var body = _world.CreateRigidBody();
        body.AddShape(collider.BuildShape());
        body.AffectedByGravity = false;
        body.Tag = collider;
        collider.Body = body;
        collider.ContactId = ++_nextContactId;
        _colliders.Add(collider);
        Follow(collider);
    }

    internal void Unregister(Collider3D collider)
    {
        if (collider.Body is { } body)
            _world.Remove(body);
        collider.Body = null;
        _colliders.Remove(collider);
    }

    public void Dispose() => _world.Dispose();

    public void Step(float deltaTime)
    {
        foreach (var collider in _colliders)
            Follow(collider);
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _world.Step(deltaTime, multiThread: false);
    }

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
        if (penetration >= 0f && shapeA.RigidBody.Tag is Collider3D a && shapeB.RigidBody.Tag is Collider3D b && (a.IsTrigger || b.IsTrigger))
            _current.Add(PairOf(a, b));
        return false;
    }

    private static void Follow(Collider3D collider)
    {
        var body = collider.Body!;
        body.Position = Collider3D.ToJitter(collider.Transform.Position);
        body.Orientation = Collider3D.ToJitter(collider.Transform.Rotation);
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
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
