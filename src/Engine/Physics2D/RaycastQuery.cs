/*
 * Casts rays through the Aether world and turns reported fixtures into hits on their colliders. A
 * cast stores its mask and length in fields, because the prebuilt callbacks receive only what
 * Aether passes them, then runs under AetherGate.Lock while the callbacks fill in the result. Both
 * callbacks filter through Accepts, and their return values steer the rest of the cast.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

/// <summary>Ray casts on the Aether world with layer masks; its callbacks are made once so a cast allocates nothing.</summary>
internal sealed class RaycastQuery
{
    private readonly nkast.Aether.Physics2D.Dynamics.World _world;
    private readonly RayCastReportFixtureDelegate _closestCallback;
    private readonly RayCastReportFixtureDelegate _allCallback;
    private int _layerMask;
    private float _length;
    private RaycastHit2D _closest;
    private List<RaycastHit2D>? _results;

    public RaycastQuery(nkast.Aether.Physics2D.Dynamics.World world)
    {
        _world = world;
        _closestCallback = OnClosestHit;
        _allCallback = OnAnyHit;
    }

    public bool HitTriggers { get; set; } = true;

    public RaycastHit2D Closest(Vector2 from, Vector2 to, float length, int layerMask)
    {
        _layerMask = layerMask;
        _length = length;
        _closest = default;
        lock (AetherGate.Lock)
            _world.RayCast(_closestCallback, Pose2D.ToAether(from), Pose2D.ToAether(to));
        var hit = _closest;
        // Clearing the field keeps the query from holding on to the hit collider between casts.
        _closest = default;
        return hit;
    }

    public int All(Vector2 from, Vector2 to, float length, int layerMask, List<RaycastHit2D> results)
    {
        _layerMask = layerMask;
        _length = length;
        _results = results;
        lock (AetherGate.Lock)
            _world.RayCast(_allCallback, Pose2D.ToAether(from), Pose2D.ToAether(to));
        _results = null;
        SortByDistance(results);
        return results.Count;
    }

    private float OnClosestHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        // Returning -1 makes Aether skip this fixture and carry on with the ray unchanged.
        if (!Accepts(fixture, out var collider))
            return -1f;
        _closest = Hit(collider, point, normal, fraction);
        // Returning the fraction clips the ray here, so later reports can only be nearer and the
        // last one stored is the closest.
        return fraction;
    }

    private float OnAnyHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider))
            return -1f;
        var results = _results!;
        for (var i = 0; i < results.Count; i++)
        {
            // A chain shape can report several segments of one collider; they share one entry,
            // which keeps the smallest fraction.
            if (!ReferenceEquals(results[i].Collider, collider))
                continue;
            if (fraction < results[i].Fraction)
                results[i] = Hit(collider, point, normal, fraction);
            return 1f;
        }
        results.Add(Hit(collider, point, normal, fraction));
        return 1f;
    }

    /// <summary>Insertion sort: the lists are short, and List.Sort with a comparer allocates a delegate per call.</summary>
    private static void SortByDistance(List<RaycastHit2D> hits)
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            var j = i - 1;
            // The strict comparison leaves hits at equal distances in the order they were
            // reported.
            for (; j >= 0 && hits[j].Distance > hit.Distance; j--)
                hits[j + 1] = hits[j];
            hits[j + 1] = hit;
        }
    }

    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = (Collider2D)fixture.Tag;
        // One bit per layer: mask 5 (binary 101) accepts layers 0 and 2.
        if ((_layerMask & (1 << collider.GameObject.Layer)) == 0)
            return false;
        return HitTriggers || !collider.IsTrigger;
    }

    /// <summary>
    /// Fraction 0.25 of a 20-unit ray gives distance 5, so the length must match the cast's end
    /// points.
    /// </summary>
    private RaycastHit2D Hit(Collider2D collider, AetherVector2 point, AetherVector2 normal, float fraction) =>
        new(collider, Pose2D.ToNumerics(point), Pose2D.ToNumerics(normal), fraction * _length, fraction);
}
