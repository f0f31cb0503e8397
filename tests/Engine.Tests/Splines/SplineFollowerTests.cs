/*
 * Checks that SplineFollower moves an object along a spline by arc length, with or without a
 * Rigidbody2D. Spline builds a container from bare knot positions and Rider attaches a follower to
 * a physics crate or an empty object; the tests then set Percent, speed and Follow, and step the
 * physics fixture. Expected positions come from speed * steps * PhysicsFixture.STEP, where a step
 * is 0.02 s.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Splines;
using Engine.Tests.Physics2D;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Splines;

[Collection(AllocationMeasurement.NAME)]
public class SplineFollowerTests
{
    private const float SLOPE_DEGREES = 30f;
    /// <summary>
    /// A unit vector, so multiplying it by 10 gives a point exactly 10 units up the slope and
    /// distances along the spline can be read off directly.
    /// </summary>
    private static readonly Vector3 SlopeDirection = new(MathF.Cos(SLOPE_DEGREES * MathF.PI / 180f), MathF.Sin(SLOPE_DEGREES * MathF.PI / 180f), 0f);

    [Fact]
    public void A_body_follows_a_slope_to_its_end_with_no_gravity_building_up_and_without_allocating()
    {
        using var physics = new PhysicsFixture();
        var follower = Rider(physics, Spline(Vector3.Zero, SlopeDirection * 10f));
        follower.SetPercent(0f);
        follower.FollowSpeed = 5f;
        follower.Follow = true;
        // Five steps of warm-up, so that one-time allocations fall outside the measured 45.
        // Together they last 1 s, which at speed 5 covers half of the 10 units.
        physics.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        physics.Step(45);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Halfway up, on the spline, still at the follow velocity: gravity has taken nothing off it.
        var body = follower.GetComponent<Rigidbody2D>()!;
        Assert.Equal(0.5f, follower.Percent, 3);
        AssertNear(SlopeDirection * 5f, new Vector3(body.Position, 0f));
        AssertNear(SlopeDirection * 5f, new Vector3(body.Velocity, 0f));

        // Fifty steps would reach the end exactly; one more absorbs rounding and shows that
        // Percent stops at 1.
        physics.Step(51);
        Assert.Equal(1f, follower.Percent);
        AssertNear(SlopeDirection * 10f, new Vector3(body.Position, 0f));
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(-4f)]
    public void A_body_let_go_carries_on_at_the_follow_velocity(float speed)
    {
        using var physics = new PhysicsFixture();
        var follower = Rider(physics, Spline(new Vector3(-10f, 2f, 0f), new Vector3(10f, 2f, 0f)));
        // Half of the 20 units is x = 0, which leaves room to travel either way: ten steps at 4
        // give x = 0.8, at -4 give -0.8.
        follower.SetPercent(0.5f);
        follower.FollowSpeed = speed;
        follower.Follow = true;
        physics.Step(10);
        var body = follower.GetComponent<Rigidbody2D>()!;
        var x = body.Position.X;
        Assert.Equal(speed * 10 * PhysicsFixture.STEP, x, 3);

        follower.Follow = false;
        physics.Step();

        Assert.Equal(speed, body.Velocity.X, 3);
        // One step of gravity, about -0.196, is all the fall there may be. A larger value would
        // mean that gravity had piled up unseen while the body was following.
        Assert.Equal(-9.81f * PhysicsFixture.STEP, body.Velocity.Y, 3);
        Assert.Equal(x + speed * PhysicsFixture.STEP, body.Position.X, 3);
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.75f, 7.5f)]
    public void Percent_is_a_share_of_the_arc_length_and_projection_gives_it_back(float percent, float x)
    {
        using var physics = new PhysicsFixture();
        // Two curves of lengths 2 and 8: a share of the curves would put 0.5 at x = 2.
        var follower = Rider(physics, Spline(Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(10f, 0f, 0f)), withBody: false);

        follower.SetPercent(percent);

        AssertNear(new Vector3(x, 0f, 0f), follower.Transform.Position);
        // The point lies 3 up and 1 to the side of the spline, so the projection has to drop both
        // offsets to land on x again.
        var projected = follower.Project(new Vector3(x, 3f, 1f));
        Assert.Equal(percent, projected.Percent, 4);
        AssertNear(new Vector3(x, 0f, 0f), projected.Position);
    }

    [Fact]
    public void The_motion_offset_and_the_sample_rotation_follow_the_slope_of_the_spline()
    {
        using var physics = new PhysicsFixture();
        var follower = Rider(physics, Spline(Vector3.Zero, SlopeDirection * 10f));
        follower.MotionOffset = new Vector2(0f, 1f);

        follower.SetPercent(0.2f);

        // The slope direction turned a quarter turn counterclockwise in the XY plane. The offset
        // is measured in the spline's own frame, so one unit of Y is at right angles to the slope
        // and not straight up.
        var up = new Vector3(-SlopeDirection.Y, SlopeDirection.X, 0f);
        AssertNear(SlopeDirection * 2f + up, new Vector3(follower.GetComponent<Rigidbody2D>()!.Position, 0f));
        // Forward runs up the slope: turned down about x by the slope, then about y onto +x.
        var euler = Engine.Mathematics.Rotations.ToEuler(follower.Project(SlopeDirection * 4f).Rotation);
        // Angles come back in the range from 0 to 360, so a tilt of -30 degrees reads as 330.
        AssertNear(new Vector3(360f - SLOPE_DEGREES, 90f, 0f), euler, 0.01f);
    }

    [Fact]
    public void Without_a_body_the_transform_moves_and_a_negative_speed_runs_back()
    {
        using var physics = new PhysicsFixture();
        var follower = Rider(physics, Spline(Vector3.Zero, new Vector3(10f, 0f, 0f)), withBody: false);
        follower.SetPercent(1f);
        follower.FollowSpeed = -5f;
        follower.ApplyRotation = true;
        follower.Follow = true;

        physics.Step(50);

        Assert.Equal(0.5f, follower.Percent, 4);
        AssertNear(new Vector3(5f, 0f, 0f), follower.Transform.Position);
        // The rotation follows the direction of the spline, not of travel: the object backs
        // towards -x while still facing +x.
        AssertNear(Vector3.UnitX, follower.Transform.Forward);
    }

    private static SplineContainer Spline(params Vector3[] knots)
    {
        var container = new GameObject("spline").AddComponent<SplineContainer>();
        foreach (var knot in knots)
            container.Spline.Add(new BezierKnot(knot));
        return container;
    }

    /// <summary>
    /// The body decides what the follower drives: with the crate it is the Rigidbody2D, without it
    /// the Transform. The physics argument is used only in the first case.
    /// </summary>
    private static SplineFollower Rider(PhysicsFixture physics, SplineContainer spline, bool withBody = true)
    {
        var rider = withBody ? physics.Crate(Vector3.Zero).GameObject : new GameObject("rider");
        var follower = rider.AddComponent<SplineFollower>();
        follower.Spline = spline;
        return follower;
    }

    /// <summary>
    /// Compares by distance between the points, so the tolerance bounds the whole error and not
    /// each axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}");
}
