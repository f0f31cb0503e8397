/*
 * Tests how rigid bodies, colliders and scene transforms work together in the 2D physics world. A
 * test opens a PhysicsFixture, adds crates, ground or triggers, changes them through the body or
 * the transform, steps a fixed number of times and compares the pose or velocity with simple
 * motion formulas based on PhysicsFixture.STEP. Transform changes reach the simulation at the next
 * step, so a test steps before it queries the world about them. The last part measures allocations
 * in a busy world, with counting callbacks to prove that the events took place.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Physics2D;

[Collection(AllocationMeasurement.NAME)]
public class BodyTests
{
    [Fact]
    public void The_body_takes_a_moved_transform_and_the_transform_takes_the_simulated_pose()
    {
        using var physics = new PhysicsFixture();
        var body = physics.Crate(Vector3.Zero, gravityScale: 0f);
        physics.Step();

        // Moved by game code between steps: the body starts the next step from there; z and the turn about y are the scene's.
        body.Transform.Position = new Vector3(3f, 4f, 7f);
        body.Transform.Rotation = Rotations.Euler(0f, 90f, 30f);
        // Without damping the spin stays at 90 degrees a second, which the expected angle below
        // relies on.
        body.AngularDamping = 0f;
        body.Velocity = new Vector2(1f, 0f);
        body.AngularVelocity = 90f;
        physics.Step(10);

        var seconds = 10 * PhysicsFixture.STEP;
        Assert.Equal(3f + seconds, body.Position.X, 3);
        Assert.Equal(4f, body.Position.Y, 3);
        Assert.Equal(30f + 90f * seconds, body.Rotation, 2);
        var position = body.Transform.Position;
        // The body supplies x and y; z has to keep the 7 set by the test.
        Assert.Equal(new Vector3(3f + seconds, 4f, 7f), position, new Vector3Tolerance(1e-3f));
        var expected = Rotations.Euler(0f, 90f, 30f + 90f * seconds);
        // The dot may be negative for the same rotation, so its size is what counts.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, body.Transform.Rotation)) > 0.99999f,
            $"rotation {body.Transform.Rotation} is not {expected}");
    }

    [Theory]
    [InlineData("teleport")]
    [InlineData("impulse")]
    [InlineData("gravity")]
    public void A_sleeping_body_wakes_when_the_game_moves_it(string nudge)
    {
        using var physics = new PhysicsFixture();
        physics.Ground();
        var body = physics.Crate(new Vector3(0f, 0.6f, 0f));
        // Long enough for the crate to drop the last bit, settle and fall asleep; the next line
        // makes sure, as the test would prove nothing with a body still awake.
        physics.Step(100);
        Assert.False(body.IsAwake);

        switch (nudge)
        {
            case "teleport":
                body.Transform.Position = new Vector3(0f, 8f, 0f);
                break;
            case "impulse":
                body.AddForce(new Vector2(0f, 5f), ForceMode2D.Impulse);
                break;
            case "gravity":
                body.GravityScale = -1f;
                break;
        }
        // Read after the nudge, so a teleport does not count as movement by itself: the body must
        // go on to fall from 8.
        var start = body.Transform.Position.Y;
        physics.Step(10);

        Assert.True(MathF.Abs(body.Transform.Position.Y - start) > 0.1f, $"{nudge}: stayed at {start}");
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parent_body_at_its_offset()
    {
        using var physics = new PhysicsFixture();
        var body = physics.Crate(new Vector3(0f, 5f, 0f), gravityScale: 0f);
        // The arm gets a collider but no body of its own, so its circle belongs to the body of the
        // parent.
        var arm = new GameObject("arm");
        arm.Transform.SetParent(body.Transform, false);
        arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        arm.AddComponent<CircleCollider2D>().Radius = 0.25f;
        body.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);

        physics.Step();

        // Turned a quarter counter-clockwise, the arm hangs above the body's centre.
        var hit = physics.World.Raycast(new Vector2(0f, 10f), -Vector2.UnitY);
        Assert.Equal("arm", hit.Collider!.Name);
        // Body centre 5, plus offset 2, plus radius 0.25. The ray comes from above and meets the
        // arm before the crate.
        Assert.Equal(7.25f, hit.Point.Y, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Gravity_scale_scales_the_fall(float gravityScale)
    {
        using var physics = new PhysicsFixture();
        var body = physics.Crate(new Vector3(0f, 100f, 0f), gravityScale: gravityScale);

        // The crate starts at 100 and the test adds no ground, so nothing interrupts the fall.
        physics.Step(50);

        var velocity = physics.World.Gravity.Y * gravityScale * 50 * PhysicsFixture.STEP;
        Assert.Equal(velocity, body.Velocity.Y, 2);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_at_once_by_impulse_over_mass()
    {
        using var physics = new PhysicsFixture();
        var body = physics.Crate(Vector3.Zero, gravityScale: 0f);
        body.Mass = 2f;

        body.AddForce(new Vector2(0f, 6f), ForceMode2D.Impulse);

        // 6 / 2 = 3, readable before any step has run.
        Assert.Equal(new Vector2(0f, 3f), body.Velocity);
        physics.Step(5);
        Assert.Equal(3f * 5 * PhysicsFixture.STEP, body.Position.Y, 3);
    }

    [Fact]
    public void A_force_acts_for_one_step()
    {
        using var physics = new PhysicsFixture();
        var body = physics.Crate(Vector3.Zero, gravityScale: 0f);

        body.AddForce(new Vector2(50f, 0f));
        physics.Step(3);

        // One step of acceleration although three have run: a force that was not dropped after the
        // first would give three times this speed.
        Assert.Equal(50f * PhysicsFixture.STEP, body.Velocity.X, 3);
    }

    [Fact]
    public void A_body_frozen_along_x_still_falls_and_does_not_turn()
    {
        using var physics = new PhysicsFixture();
        var body = physics.Crate(new Vector3(1f, 10f, 0f));
        body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        body.Velocity = new Vector2(5f, 0f);
        body.AddTorque(10f, ForceMode2D.Impulse);
        // A spin given by code is held too, not only torques.
        body.AngularVelocity = 90f;

        physics.Step(20);

        // Compared exactly: a frozen axis may not drift at all, even with a velocity given along
        // it.
        Assert.Equal(1f, body.Position.X);
        Assert.True(body.Position.Y < 9.5f);
        Assert.Equal(0f, body.Rotation);
    }

    [Fact]
    public void A_kinematic_body_moves_to_its_target_in_one_step_and_pushes_what_lies_there()
    {
        using var physics = new PhysicsFixture();
        var pusher = physics.Crate(Vector3.Zero, name: "pusher");
        pusher.BodyType = RigidbodyType2D.Kinematic;
        var crate = physics.Crate(new Vector3(1.5f, 0f, 0f), gravityScale: 0f);

        for (var i = 1; i <= 10; i++)
        {
            // The target moves on by 0.1 before each step, so ten steps bring the pusher to 1.
            pusher.MovePosition(new Vector2(0.1f * i, 0f));
            physics.Step();
        }

        Assert.Equal(1f, pusher.Position.X, 4);
        // The speed needed to reach a target must not remain, or the pusher would glide on after
        // the last move.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        // The crates are about one unit wide, so a pusher at 1 should leave the other near 2; the
        // limit of 1.9 allows some slack.
        Assert.True(crate.Position.X > 1.9f, $"the crate was not pushed: {crate.Position.X}");
    }

    [Fact]
    public void Setting_edge_points_at_run_time_moves_the_surface()
    {
        using var physics = new PhysicsFixture();
        var ground = physics.Ground();
        var crate = physics.Crate(new Vector3(0f, 0.6f, 0f));
        physics.Step(30);
        // The crate rests with its centre half a unit above the surface at 0.
        Assert.InRange(crate.Position.Y, 0.49f, 0.52f);

        ground.SetPoints([new Vector2(-10f, -2f), new Vector2(0f, -2f), new Vector2(10f, -2f)]);
        physics.Step(60);

        // The surface is now at -2, so the resting centre is near -1.5. A crate left asleep or
        // held by the old edge would still be at 0.5.
        Assert.InRange(crate.Position.Y, -1.51f, -1.48f);
    }

    [Fact]
    public void An_edge_without_two_distinct_points_collides_with_nothing_and_says_so()
    {
        using var physics = new PhysicsFixture();
        var ground = physics.Ground();

        // Points 0.0001 apart count as one, which leaves no segment to build.
        ground.SetPoints([Vector2.Zero, new Vector2(0.0001f, 0f)]);

        Assert.True(physics.Host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Warning, "ground"));
        // The hit converts to false when the ray meets nothing.
        Assert.False(physics.World.Raycast(new Vector2(0f, 1f), -Vector2.UnitY));
    }

    [Fact]
    public void A_body_added_above_static_colliders_takes_them_and_gives_them_back_when_removed()
    {
        using var physics = new PhysicsFixture();
        var crate = new GameObject("crate");
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        var box = crate.AddComponent<BoxCollider2D>();
        Assert.Null(box.AttachedRigidbody);

        // The box was there first, so the body has to find and adopt it when it is added.
        var body = crate.AddComponent<Rigidbody2D>();
        Assert.Same(body, box.AttachedRigidbody);
        physics.Step(10);
        Assert.True(crate.Transform.Position.Y < 5f);

        // Disabling the body must leave the box in the world as a static collider, which the
        // unchanged height, the ray and the counts below confirm.
        body.Enabled = false;
        var y = crate.Transform.Position.Y;
        physics.Step(10);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(y, crate.Transform.Position.Y);
        // The ray goes up from the origin and meets the underside of the box, half a unit below
        // its centre.
        Assert.Equal(y - 0.5f, physics.World.Raycast(Vector2.Zero, Vector2.UnitY).Point.Y, 3);
        Assert.Equal(1, physics.World.ColliderCount);
        Assert.Equal(0, physics.World.BodyCount);
    }

    [Fact]
    public void The_world_is_made_once_per_runtime_and_stepped_by_it()
    {
        using var physics = new PhysicsFixture();
        Assert.Same(physics.World, Physics2DWorld.For(physics.Host.Runtime));
        using var other = new Engine.Hosting.HeadlessHost();
        // A second runtime gets a world of its own, so bodies of one host cannot touch those of
        // another.
        Assert.NotSame(physics.World, Physics2DWorld.For(other.Runtime));
    }

    [Fact]
    public void The_steady_state_step_allocates_nothing()
    {
        // A first world warms what the process does once (code compiled on first use, lazily made statics); the
        // second, identical world is the measure.
        MeasureSteadySteps();
        Assert.Equal(0, MeasureSteadySteps());
    }

    /// <summary>
    /// Builds the world, warms it for 50 steps and returns the bytes allocated on this thread
    /// during 150 more. Both calls have to do identical work, since the first one exists to take
    /// the one-time costs.
    /// </summary>
    private static long MeasureSteadySteps()
    {
        // Resting and game-moved bodies, ray casts, two solid collisions and two trigger crossings (one of each to
        // warm the pools, one measured) with their enter and exit callbacks. Continuous collision against static
        // shapes is left out: Aether allocates a little inside its own step for it.
        using var physics = new PhysicsFixture();
        physics.World.Gravity = Vector2.Zero;
        // Full bounce makes the pucks part again after they meet, which the exit callbacks need.
        var elastic = new PhysicsMaterial2D(bounciness: 1f);
        // This pair starts 3 apart and the next one 10 apart at the same speed, so the first meets
        // during the warm-up and the second during the measured steps.
        var (warmA, warmB) = (Puck(physics, -20f, 5f, elastic), Puck(physics, -17f, 5f, elastic));
        var (hitA, hitB) = (Puck(physics, 10f, -5f, elastic), Puck(physics, 20f, -5f, elastic));
        var counter = hitB.GameObject.AddComponent<CollisionCounter>();
        // The warm pair has its counter too, so every callback path has run once before the measured steps.
        var warmCounter = warmB.GameObject.AddComponent<CollisionCounter>();
        warmA.Velocity = new Vector2(5f, 0f);
        hitA.Velocity = new Vector2(5f, 0f);
        var pushed = physics.Crate(new Vector3(-5f, 5f, 0f), gravityScale: 0f);
        var drifter = physics.Crate(new Vector3(-40f, 20f, 0f), gravityScale: 0f);
        // At 10 units a second from x = -40, the centre of the first trigger is 0.4 seconds away
        // and that of the second 2.5, one on each side of the start of measuring.
        drifter.Velocity = new Vector2(10f, 0f);
        var crossings = drifter.GameObject.AddComponent<CollisionCounter>();
        physics.Trigger(new Vector2(-36f, 20f), new Vector2(2f, 2f));
        physics.Trigger(new Vector2(-15f, 20f), new Vector2(2f, 2f));
        // Made once with room to spare and reused, so filling it in the loop need not allocate.
        var hits = new List<RaycastHit2D>(8);
        physics.Step(50);
        // These checks guard the timing: the pair to be measured has not met yet, while the warm
        // pair and the first trigger are done. Changing speeds, distances or step counts can break
        // this split.
        Assert.Equal(0, counter.Enters);
        Assert.Equal(1, warmCounter.Enters);
        Assert.Equal((1, 1), (crossings.TriggerEnters, crossings.TriggerExits));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 150; i++)
        {
            // Steps to and fro by 0.01, so the body takes a changed transform each time without
            // wandering off.
            pushed.Transform.Position += new Vector3(i % 2 == 0 ? 0.01f : -0.01f, 0f, 0f);
            physics.World.Raycast(new Vector2(-5f, 10f), -Vector2.UnitY);
            physics.World.RaycastAll(new Vector2(10f, -10f), Vector2.UnitY, hits);
            physics.Step();
        }

        // Taken before the asserts, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A result of zero means something only if the collision and the second trigger crossing
        // fell within the measured steps.
        Assert.Equal((1, 1), (counter.Enters, counter.Exits));
        Assert.Equal((2, 2), (crossings.TriggerEnters, crossings.TriggerExits));
        GC.KeepAlive(warmB);
        return allocated;
    }

    private static Rigidbody2D Puck(PhysicsFixture physics, float x, float y, PhysicsMaterial2D material)
    {
        var body = physics.Crate(new Vector3(x, y, 0f), gravityScale: 0f);
        body.SharedMaterial = material;
        return body;
    }

    /// <summary>
    /// Counts the callbacks in plain integer fields, so that the counting adds no allocation to the
    /// measured steps.
    /// </summary>
    private sealed class CollisionCounter : Component, ICollisionEnter2D, ICollisionExit2D, ITriggerEnter2D, ITriggerExit2D
    {
        public int Enters;
        public int Exits;
        public int TriggerEnters;
        public int TriggerExits;

        public void OnCollisionEnter2D(Collision2D collision) => Enters++;

        public void OnCollisionExit2D(Collision2D collision) => Exits++;

        public void OnTriggerEnter2D(Collider2D other) => TriggerEnters++;

        public void OnTriggerExit2D(Collider2D other) => TriggerExits++;
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equal values must have equal hashes, and vectors within the tolerance count as equal, so
        /// one constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
