using System.Numerics;
using Engine.Collections;
using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics2D;

/// <summary>
/// Turns Aether's per-shape contacts into one begin and one end per pair of colliders (an edge collider meets
/// a box through several segments), buffers them during the step and delivers them afterwards to the active,
/// enabled components on each collider's object and on its body's object.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ReferencePair<Collider2D>, PairState> _pairs = new();
    private readonly List<ContactEvent> _pending = [];

    public bool OnBegin(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        if (!TryOpen(a, b, out var isTrigger))
            return true;
        var point = Vector2.Zero;
        var normal = Vector2.Zero;
        if (!isTrigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var worldNormal, out var points);
            normal = Pose2D.ToNumerics(worldNormal);
            point = Pose2D.ToNumerics(points[0]);
        }
        _pending.Add(new ContactEvent(true, isTrigger, a, b, point, normal, RelativeVelocity(contact.FixtureA, contact.FixtureB)));
        return true;
    }

    /// <summary>A trigger pair's shapes started to overlap (<see cref="TriggerOverlaps"/>).</summary>
    public void BeginTrigger(Collider2D a, Collider2D b)
    {
        if (TryOpen(a, b, out var isTrigger))
            _pending.Add(new ContactEvent(true, isTrigger, a, b, Vector2.Zero, Vector2.Zero, RelativeVelocity(a.Fixture!, b.Fixture!)));
    }

    public void OnEnd(Contact contact) => End((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);

    public void End(Collider2D a, Collider2D b)
    {
        var key = PairOf(a, b);
        if (!_pairs.TryGetValue(key, out var state))
            return;
        if (state.Count > 1)
        {
            _pairs[key] = state with { Count = state.Count - 1 };
            return;
        }
        _pairs.Remove(key);
        _pending.Add(new ContactEvent(false, state.IsTrigger, a, b, Vector2.Zero, Vector2.Zero, Vector2.Zero));
    }

    /// <summary>Delivers what was buffered; contacts ended by the callbacks themselves are delivered in the same pass.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var contact = _pending[i];
            Deliver(contact, contact.A, contact.B, contact.BodyA, -contact.Normal, contact.RelativeVelocity);
            Deliver(contact, contact.B, contact.A, contact.BodyB, contact.Normal, -contact.RelativeVelocity);
        }
        _pending.Clear();
    }

    private static void Deliver(in ContactEvent contact, Collider2D self, Collider2D other, Rigidbody2D? body,
        Vector2 normal, Vector2 relativeVelocity)
    {
        var collision = new Collision2D(self, other, contact.Point, normal, relativeVelocity);
        DeliverTo(self.GameObject, contact, other, collision);
        if (body is not null && !ReferenceEquals(body.GameObject, self.GameObject))
            DeliverTo(body.GameObject, contact, other, collision);
    }

    private static void DeliverTo(GameObject receiver, in ContactEvent contact, Collider2D other, in Collision2D collision)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                Invoke(component, contact, other, collision);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static void Invoke(Component component, in ContactEvent contact, Collider2D other, in Collision2D collision)
    {
        switch (contact.IsEnter, contact.IsTrigger)
        {
            case (true, true) when component is ITriggerEnter2D enter:
                enter.OnTriggerEnter2D(other);
                break;
            case (false, true) when component is ITriggerExit2D exit:
                exit.OnTriggerExit2D(other);
                break;
            case (true, false) when component is ICollisionEnter2D enter:
                enter.OnCollisionEnter2D(collision);
                break;
            case (false, false) when component is ICollisionExit2D exit:
                exit.OnCollisionExit2D(collision);
                break;
        }
    }

    /// <summary>Counts one more touching shape pair; true when it is the collider pair's first.</summary>
    private bool TryOpen(Collider2D a, Collider2D b, out bool isTrigger)
    {
        var key = PairOf(a, b);
        if (_pairs.TryGetValue(key, out var state))
        {
            _pairs[key] = state with { Count = state.Count + 1 };
            isTrigger = state.IsTrigger;
            return false;
        }
        isTrigger = a.IsTrigger || b.IsTrigger;
        _pairs[key] = new PairState(1, isTrigger);
        return true;
    }

    private static Vector2 RelativeVelocity(Fixture a, Fixture b) => Pose2D.ToNumerics(b.Body.LinearVelocity - a.Body.LinearVelocity);

    private readonly record struct PairState(int Count, bool IsTrigger);

    /// <summary>The pair in id order, so both contact directions find one entry.</summary>
    private static ReferencePair<Collider2D> PairOf(Collider2D a, Collider2D b) => a.Id < b.Id ? new(a, b) : new(b, a);

    /// <summary>
    /// A begin or end between A and B; the normal points from A to B, the relative velocity is B's minus A's.
    /// The bodies are taken when it happens, since an ended contact may already have left its body.
    /// </summary>
    private readonly struct ContactEvent(bool isEnter, bool isTrigger, Collider2D a, Collider2D b, Vector2 point, Vector2 normal,
        Vector2 relativeVelocity)
    {
        public bool IsEnter { get; } = isEnter;
        public bool IsTrigger { get; } = isTrigger;
        public Collider2D A { get; } = a;
        public Collider2D B { get; } = b;
        public Rigidbody2D? BodyA { get; } = a.AttachedRigidbody;
        public Rigidbody2D? BodyB { get; } = b.AttachedRigidbody;
        public Vector2 Point { get; } = point;
        public Vector2 Normal { get; } = normal;
        public Vector2 RelativeVelocity { get; } = relativeVelocity;
    }
}
