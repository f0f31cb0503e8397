using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics2D;

/// <summary>
/// Tests trigger pairs in place of Aether, whose own sensor test copies both shapes' vertices on every step. It keeps
/// Aether's rules: a pair needs a dynamic body and layers that collide, is tested only while one of its bodies is awake
/// and moving (otherwise it keeps its state), at the poses the step starts from, and touches when the shapes come
/// within their skins, by the library's own distance test on proxies built once per fixture.
/// </summary>
internal sealed class TriggerOverlaps
{
    private readonly IBroadPhase _broadPhase;
    private readonly ContactTracker _contacts;
    private readonly BroadPhaseQueryCallback _onCandidate;
    private readonly Dictionary<Fixture, DistanceProxy[]> _proxies = new();
    private readonly List<ChildPair> _ended = [];
    private readonly List<Body> _held = [];
    private HashSet<ChildPair> _touching = new();
    private HashSet<ChildPair> _touchingNext = new();
    private ShapeChild _query;

    public TriggerOverlaps(AetherWorld world, ContactTracker contacts)
    {
        _broadPhase = world.ContactManager.BroadPhase;
        _contacts = contacts;
        _onCandidate = OnCandidate;
        world.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
    }

    /// <summary>Runs before the library's step, where its own contact update would test the pairs.</summary>
    public void Update(List<Collider2D> colliders)
    {
        _touchingNext.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Fixture is { } fixture && IsMoving(fixture.Body))
                QueryAround(fixture);
        }
        foreach (var pair in _touching)
        {
            if (_touchingNext.Contains(pair))
                continue;
            if (!IsMoving(pair.A.Fixture.Body) && !IsMoving(pair.B.Fixture.Body) && MayPair(pair.A.Fixture, pair.B.Fixture))
                _touchingNext.Add(pair);
            else
                _contacts.End(pair.A.Collider, pair.B.Collider);
        }
        foreach (var pair in _touchingNext)
        {
            if (!_touching.Contains(pair))
                _contacts.BeginTrigger(pair.A.Collider, pair.B.Collider);
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);
        _held.Clear();
    }

    /// <summary>
    /// The library finds the pairs of a body switched on or changed in type only at the end of the next step, so
    /// that step does not test them, unless something is placed or added first, which makes it look at once.
    /// </summary>
    public void HoldBack(Body body) => _held.Add(body);

    public void ReleaseHeld() => _held.Clear();

    /// <summary>Builds the fixture's proxies, one per shape child, when it joins the world rather than when a pair first meets it.</summary>
    public void Add(Fixture fixture)
    {
        var proxies = new DistanceProxy[fixture.Shape.ChildCount];
        for (var child = 0; child < proxies.Length; child++)
            proxies[child] = new DistanceProxy(fixture.Shape, child);
        _proxies.Add(fixture, proxies);
    }

    /// <summary>Ends the touching pairs of a fixture that leaves the world, as the library ends its contacts.</summary>
    public void Forget(Fixture fixture)
    {
        EndTouching(fixture, null);
        _proxies.Remove(fixture);
    }

    /// <summary>Ends the touching pairs of every fixture on the body, as the library does when a body is switched off or changes type.</summary>
    public void ForgetPairsOf(Body body) => EndTouching(null, body);

    private void EndTouching(Fixture? fixture, Body? body)
    {
        _ended.Clear();
        foreach (var pair in _touching)
        {
            if (pair.A.BelongsTo(fixture, body) || pair.B.BelongsTo(fixture, body))
                _ended.Add(pair);
        }
        foreach (var pair in _ended)
        {
            _touching.Remove(pair);
            _contacts.End(pair.A.Collider, pair.B.Collider);
        }
        _ended.Clear();
    }

    private void QueryAround(Fixture fixture)
    {
        fixture.Body.GetTransform(out var transform);
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            fixture.Shape.ComputeAABB(out var bounds, ref transform, child);
            _query = new ShapeChild(fixture, child);
            _broadPhase.Query(_onCandidate, ref bounds);
        }
    }

    private bool OnCandidate(int proxyId)
    {
        var proxy = _broadPhase.GetProxy(proxyId);
        var self = _query.Fixture;
        var other = proxy.Fixture;
        if (!(self.IsSensor || other.IsSensor) || !MayPair(self, other) || _held.Contains(self.Body) || _held.Contains(other.Body))
            return true;
        var pair = ChildPair.Of(_query, new ShapeChild(other, proxy.ChildIndex));
        if (!_touchingNext.Contains(pair) && Overlaps(pair))
            _touchingNext.Add(pair);
        return true;
    }

    private bool Overlaps(in ChildPair pair)
    {
        var input = new DistanceInput { ProxyA = ProxyOf(pair.A), ProxyB = ProxyOf(pair.B), UseRadii = true };
        pair.A.Fixture.Body.GetTransform(out input.TransformA);
        pair.B.Fixture.Body.GetTransform(out input.TransformB);
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10f * Settings.Epsilon;
    }

    private DistanceProxy ProxyOf(ShapeChild child) => _proxies[child.Fixture][child.Index];

    private static bool IsMoving(Body body) => body.Enabled && body.Awake && body.BodyType != BodyType.Static;

    private static bool MayPair(Fixture a, Fixture b) =>
        !ReferenceEquals(a.Body, b.Body) &&
        (a.Body.BodyType == BodyType.Dynamic || b.Body.BodyType == BodyType.Dynamic) &&
        a.Body.Enabled && b.Body.Enabled &&
        (a.CollidesWith & b.CollisionCategories) != 0 &&
        (a.CollisionCategories & b.CollidesWith) != 0;

    private readonly record struct ShapeChild(Fixture Fixture, int Index)
    {
        public Collider2D Collider => (Collider2D)Fixture.Tag;

        public bool BelongsTo(Fixture? fixture, Body? body) => ReferenceEquals(Fixture, fixture) || ReferenceEquals(Fixture.Body, body);
    }

    /// <summary>Two shape children in collider id order, so both query directions find one entry.</summary>
    private readonly record struct ChildPair(ShapeChild A, ShapeChild B)
    {
        public static ChildPair Of(ShapeChild x, ShapeChild y) =>
            x.Collider.Id < y.Collider.Id ? new(x, y) : new(y, x);
    }
}
