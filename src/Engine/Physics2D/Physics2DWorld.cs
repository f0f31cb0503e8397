using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics2D;

/// <summary>
/// The 2D physics of one runtime, on Aether.Physics2D, stepped in the fixed step. Before the step it takes the
/// transforms that moved, the layers that changed and the colliders that moved on their bodies; after it, the
/// bodies write their poses back. Contacts found in the step are delivered after it (<see cref="DispatchContacts"/>).
/// Queries see the state of the last step plus what was added since; call <see cref="SyncTransforms"/> to make
/// them see transforms moved since.
/// </summary>
public sealed class Physics2DWorld : IFixedStepModule
{
    public const int ALL_LAYERS = ~0;
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    // Aether needs a finite ray; this is far beyond any level.
    private const float UNBOUNDED_RAY_LENGTH = 100_000f;

    private static readonly ConditionalWeakTable<EngineRuntime, Physics2DWorld> Worlds = new();

    private readonly AetherWorld _world;
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Collider2D> _rehome = [];
    private readonly ContactTracker _contacts = new();
    private readonly TriggerOverlaps _triggers;
    private readonly RaycastQuery _raycasts;
    private readonly LayerCollisionMatrix _layerCollisions = new();
    private int _nextColliderId;

    private Physics2DWorld()
    {
        _world = new AetherWorld(Pose2D.ToAether(DefaultGravity));
        _world.ContactManager.BeginContact = _contacts.OnBegin;
        _world.ContactManager.EndContact = _contacts.OnEnd;
        _triggers = new TriggerOverlaps(_world, _contacts);
        _raycasts = new RaycastQuery(_world);
    }

    /// <summary>The runtime's world, made the first time it is asked for; it steps before the 3D world in every fixed step.</summary>
    public static Physics2DWorld For(EngineRuntime runtime)
    {
        if (Worlds.TryGetValue(runtime, out var world))
            return world;
        world = new Physics2DWorld();
        Worlds.Add(runtime, world);
        runtime.SetSystem(FixedStepSystem.Physics2D, world);
        return world;
    }

    public Vector2 Gravity
    {
        get => Pose2D.ToNumerics(_world.Gravity);
        set => _world.Gravity = Pose2D.ToAether(value);
    }

    /// <summary>Whether ray casts report trigger colliders.</summary>
    public bool QueriesHitTriggers
    {
        get => _raycasts.HitTriggers;
        set => _raycasts.HitTriggers = value;
    }

    public int BodyCount => _bodies.Count;

    public int ColliderCount => _colliders.Count;

    /// <summary>Makes the two layers pass through each other (or collide again); takes effect at the next step.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layerCollisions.SetIgnore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layerCollisions.Ignores(layerA, layerB);

    /// <summary>The layers that <paramref name="layer"/> collides with, one bit each.</summary>
    public int GetLayerCollisionMask(int layer) => _layerCollisions.MaskOf(layer);

    public void Step(float deltaTime)
    {
        SyncTransforms();
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].PreStep(deltaTime, Gravity);
        lock (AetherGate.Lock)
        {
            _triggers.Update(_colliders);
            _world.Step(deltaTime);
        }
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].PostStep();
    }

    public void DispatchContacts() => _contacts.Dispatch();

    /// <summary>Brings the simulation in line with transforms moved, layers changed and colliders re-parented since the last step.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].SyncPoseIfMoved();
        for (var i = 0; i < _colliders.Count; i++)
            SyncCollider(_colliders[i]);
    }

    /// <summary>The nearest hit along the ray, or a default hit (reads as false). Shapes that contain the origin are not hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ALL_LAYERS) =>
        TryRay(direction, distance, out var end, out var length)
            ? _raycasts.Closest(origin, origin + end, length, layerMask)
            : default;

    /// <summary>Every collider along the ray (its nearest hit each), nearest first, into <paramref name="results"/>; returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = ALL_LAYERS)
    {
        results.Clear();
        return TryRay(direction, distance, out var end, out var length)
            ? _raycasts.All(origin, origin + end, length, layerMask, results)
            : 0;
    }

    internal void AddBody(Rigidbody2D body)
    {
        body.World = this;
        body.CreateBody(_world);
        _bodies.Add(body);
        // Colliders below the new body that were static, or on a body further up, now move with it.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var nearest = FindBody(collider);
            if (!ReferenceEquals(nearest, collider.Attached))
                Reattach(collider, nearest);
        }
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        _rehome.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!ReferenceEquals(collider.Attached, body))
                continue;
            Detach(collider);
            _rehome.Add(collider);
        }
        _bodies.Remove(body);
        _world.Remove(body.ReleaseBody());
        body.World = null;
        foreach (var collider in _rehome)
            Attach(collider, FindBody(collider));
        _rehome.Clear();
    }

    /// <summary>The body was switched off or changed type: the library ends its contacts on the spot, and so do its triggers.</summary>
    internal void EndTriggersOf(Rigidbody2D body) => _triggers.ForgetPairsOf(body.Body!);

    internal void HoldBackTriggersOf(Rigidbody2D body) => _triggers.HoldBack(body.Body!);

    /// <summary>A body was placed by code: the library looks for new pairs at once.</summary>
    internal void BodyPlaced() => _triggers.ReleaseHeld();

    internal void RebuildCollidersOf(Rigidbody2D body)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (ReferenceEquals(_colliders[i].Attached, body))
                RebuildCollider(_colliders[i]);
        }
    }

    internal void AddCollider(Collider2D collider)
    {
        collider.World = this;
        collider.Id = ++_nextColliderId;
        _colliders.Add(collider);
        Attach(collider, FindBody(collider));
    }

    /// <summary>Takes the collider out; Aether ends its touching contacts on the spot and their exits are buffered.</summary>
    internal void RemoveCollider(Collider2D collider)
    {
        Detach(collider);
        _colliders.Remove(collider);
        collider.World = null;
    }

    internal void RebuildCollider(Collider2D collider) => Reattach(collider, FindBody(collider));

    private void SyncCollider(Collider2D collider)
    {
        var transform = collider.Transform;
        if (transform.Version != collider.SyncedVersion)
        {
            var nearest = FindBody(collider);
            if (!ReferenceEquals(nearest, collider.Attached) || !FrameOf(collider, nearest).Equals(collider.Frame))
            {
                Reattach(collider, nearest);
                return;
            }
            if (collider.OwnBody is { } own)
            {
                own.SetTransform(Pose2D.ToAether(Pose2D.PositionOf(transform)), Pose2D.AngleOf(transform));
                BodyPlaced();
            }
            collider.SyncedVersion = transform.Version;
        }
        if (collider.Fixture is not null &&
            (collider.FilterLayer != collider.GameObject.Layer || collider.FilterVersion != _layerCollisions.Version))
            ApplyFilter(collider);
    }

    private void Reattach(Collider2D collider, Rigidbody2D? body)
    {
        Detach(collider);
        Attach(collider, body);
    }

    private void Attach(Collider2D collider, Rigidbody2D? body)
    {
        var transform = collider.Transform;
        collider.Attached = body;
        collider.Frame = FrameOf(collider, body);
        collider.SyncedVersion = transform.Version;
        var shape = collider.CreateShape(collider.Frame);
        if (shape is null)
            return;

        Body host;
        if (body is not null)
        {
            host = body.Body!;
        }
        else
        {
            host = _world.CreateBody(Pose2D.ToAether(Pose2D.PositionOf(transform)), Pose2D.AngleOf(transform), BodyType.Static);
            host.Tag = collider;
            collider.OwnBody = host;
        }
        var material = collider.EffectiveMaterial;
        var fixture = host.CreateFixture(shape);
        fixture.Tag = collider;
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = material.Friction;
        fixture.Restitution = material.Bounciness;
        collider.Fixture = fixture;
        _triggers.Add(fixture);
        _triggers.ReleaseHeld();
        ApplyFilter(collider);
        body?.ApplyMass();
    }

    private void Detach(Collider2D collider)
    {
        if (collider.Fixture is { } fixture)
        {
            collider.Fixture = null;
            _triggers.Forget(fixture);
            fixture.Body.Remove(fixture);
            collider.Attached?.ApplyMass();
        }
        if (collider.OwnBody is { } own)
        {
            collider.OwnBody = null;
            _world.Remove(own);
        }
        collider.Attached = null;
    }

    private void ApplyFilter(Collider2D collider)
    {
        var layer = collider.GameObject.Layer;
        var fixture = collider.Fixture!;
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = (Category)_layerCollisions.MaskOf(layer);
        collider.FilterLayer = layer;
        collider.FilterVersion = _layerCollisions.Version;
    }

    /// <summary>The nearest live body of this world on the collider's object or above it.</summary>
    private Rigidbody2D? FindBody(Collider2D collider)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { Body: not null } body && ReferenceEquals(body.World, this))
                    return body;
            }
        }
        return null;
    }

    /// <summary>
    /// The collider's place on its body, composed from the local poses between them rather than from world
    /// positions, which lose the precision the tolerance needs far along a level. Colliders under a body are laid
    /// out in the body's own x-y plane.
    /// </summary>
    private static ColliderFrame FrameOf(Collider2D collider, Rigidbody2D? body)
    {
        var transform = collider.Transform;
        var lossy = transform.LossyScale;
        var scale = new Vector2(lossy.X, lossy.Y);
        if (body is null || ReferenceEquals(body.Transform, transform))
            return new ColliderFrame(Vector2.Zero, 0f, scale);
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var t = transform; t is not null && !ReferenceEquals(t, body.Transform); t = t.Parent)
        {
            position = t.LocalPosition + Vector3.Transform(position * t.LocalScale, t.LocalRotation);
            rotation = t.LocalRotation * rotation;
        }
        var bodyScale = body.Transform.LossyScale;
        return new ColliderFrame(new Vector2(position.X * bodyScale.X, position.Y * bodyScale.Y), Pose2D.AngleOf(rotation), scale);
    }

    private static bool TryRay(Vector2 direction, float distance, out Vector2 end, out float length)
    {
        length = float.IsFinite(distance) ? distance : UNBOUNDED_RAY_LENGTH;
        var lengthSquared = direction.LengthSquared();
        if (length <= 0f || lengthSquared < 1e-12f || float.IsNaN(lengthSquared))
        {
            end = Vector2.Zero;
            return false;
        }
        end = direction / MathF.Sqrt(lengthSquared) * length;
        return true;
    }
}
