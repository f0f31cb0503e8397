/*
 * Checks how layers decide which 2D colliders touch and which ones a ray cast sees. The tests
 * place colliders on the three layers below, set pairs in the world's ignore matrix or pass a
 * layer mask, then compare where a crate ends up or what the cast returns. Collision rules show
 * only after stepping the fixture, while the casts are answered straight from the world between
 * steps. Expected distances follow from boxes one unit wide and high, whose sides lie 0.5 from
 * their centres.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Physics2D;

public class LayerAndQueryTests
{
    /// <summary>
    /// Layers are bit positions: in a mask, layer 12 is the bit 1 &lt;&lt; 12.
    /// </summary>
    private const int GROUND = 12;
    private const int OBSTACLE = 6;
    private const int PLAYER = 11;

    /// <summary>
    /// Only the first row lands. The second ignores the pair from the start; the third begins on a
    /// colliding layer and moves, after 20 steps, to one that ignores the ground.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_layer_matrix_decides_whether_a_body_lands(bool ignoreFromStart, bool moveToIgnoredLayerMidway, bool lands)
    {
        using var physics = new PhysicsFixture();
        physics.World.IgnoreLayerCollision(PLAYER, GROUND, ignoreFromStart);
        // Left out, the last argument means ignore, so this pair is switched off in each row.
        physics.World.IgnoreLayerCollision(OBSTACLE, GROUND);
        physics.Ground(layer: GROUND);
        var crate = physics.Crate(new Vector3(0f, 3f, 0f), layer: PLAYER);

        physics.Step(20);
        if (moveToIgnoredLayerMidway)
            crate.GameObject.Layer = OBSTACLE;
        physics.Step(100);

        if (lands)
            Assert.InRange(crate.Position.Y, 0.49f, 0.52f);
        else
            Assert.True(crate.Position.Y < -5f, $"expected to fall through, stands at {crate.Position.Y}");
        // Set as (PLAYER, GROUND) and read as (GROUND, PLAYER): the matrix is symmetric.
        Assert.Equal(ignoreFromStart, physics.World.GetIgnoreLayerCollision(GROUND, PLAYER));
        Assert.Equal(!ignoreFromStart, (physics.World.GetLayerCollisionMask(PLAYER) & (1 << GROUND)) != 0);
    }

    [Fact]
    public void Ignoring_a_pair_again_ends_a_resting_contact_and_lets_go()
    {
        using var physics = new PhysicsFixture();
        physics.Ground(layer: GROUND);
        var crate = physics.Crate(new Vector3(0f, 0.6f, 0f), layer: PLAYER);
        var log = crate.GameObject.AddComponent<ContactRecorder>();
        physics.Step(30);

        // The crate is at rest by now, so the change has to reach an existing contact, not just
        // new pairs: it must send the exit and let the crate drop.
        physics.World.IgnoreLayerCollision(PLAYER, GROUND);
        physics.Step(30);

        Assert.Equal(["collision enter ground", "collision exit ground"], log.Events);
        Assert.True(crate.Position.Y < 0f);
    }

    /// <summary>
    /// The box at y 2 has its top at 2.5, so a ray from y 5 meets it after 2.5 units and the ground
    /// after 5. The last row's mask matches no collider, and its two numbers go unread.
    /// </summary>
    [Theory]
    [InlineData(Physics2DWorld.ALL_LAYERS, "obstacle", 2.5f, 2.5f)]
    [InlineData(1 << GROUND, "ground", 0f, 5f)]
    [InlineData(1 << PLAYER, null, 0f, 0f)]
    public void A_ray_cast_hits_the_nearest_collider_in_its_mask(int mask, string? expected, float hitY, float distance)
    {
        using var physics = new PhysicsFixture();
        physics.Ground(layer: GROUND);
        var obstacle = new GameObject("obstacle") { Layer = OBSTACLE };
        obstacle.Transform.Position = new Vector3(0f, 2f, 0f);
        obstacle.AddComponent<BoxCollider2D>();

        // The direction has length 3 on purpose: it is normalized by the cast, so the distance
        // still comes out in world units.
        var hit = physics.World.Raycast(new Vector2(0f, 5f), new Vector2(0f, -3f), 10f, mask);

        Assert.Equal(expected is not null, (bool)hit);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(hitY, hit.Point.Y, 3);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector2(0f, 1f), hit.Normal);
    }

    [Fact]
    public void A_ray_cast_stops_at_its_distance_and_reports_everything_along_it_in_order()
    {
        using var physics = new PhysicsFixture();
        physics.Ground(layer: GROUND);
        var zone = physics.Trigger(new Vector2(0f, 2f), Vector2.One, name: "zone");
        var results = new List<RaycastHit2D>();

        // The zone's top is 2.5 units away, just past the limit of 2.4.
        Assert.False(physics.World.Raycast(new Vector2(0f, 5f), -Vector2.UnitY, 2.4f));
        Assert.Equal(2, physics.World.RaycastAll(new Vector2(0f, 5f), -Vector2.UnitY, results));
        Assert.Equal(["zone", "ground"], results.ConvertAll(hit => hit.Collider!.Name));

        physics.World.QueriesHitTriggers = false;
        Assert.Equal("ground", physics.World.Raycast(new Vector2(0f, 5f), -Vector2.UnitY).Collider!.Name);
        // A zero direction counts as a miss, not as an error.
        Assert.False(physics.World.Raycast(new Vector2(0f, 5f), Vector2.Zero));
        GC.KeepAlive(zone);
    }

    [Fact]
    public void A_static_collider_follows_its_transform()
    {
        using var physics = new PhysicsFixture();
        var obstacle = new GameObject("obstacle");
        obstacle.AddComponent<BoxCollider2D>();
        // Moved after the collider was added, so the collider has to pick up the new place. Its
        // left side is then at 5 - 0.5 = 4.5.
        obstacle.Transform.Position = new Vector3(5f, 0f, 0f);

        physics.Step();

        Assert.Equal(4.5f, physics.World.Raycast(Vector2.Zero, Vector2.UnitX).Point.X, 3);
    }
}
