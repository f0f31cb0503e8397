/*
 * Runs a 3D rigid body through a headless host and checks velocity, position and trigger events
 * after a known number of steps. Tests build their scene with Crate, and with Ground or a
 * TriggerLog where needed, after the host exists, then let host.Step advance frames of STEP
 * seconds. Expected values come from hand calculation, so they depend on STEP and on the crate's
 * default size and mass.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics3D;
using Engine.Scenes;

namespace Engine.Tests.Physics3D;

public class RigidbodyTests
{
    private const float STEP = 0.02f;

    /// <summary>
    /// Fifty steps of 0.02 s make one second, so the falling body reaches -9.81 and drops about 4.9
    /// to 5 units from 10, depending on how the steps are summed. The 0.1 tolerance covers that
    /// spread.
    /// </summary>
    [Theory]
    [InlineData(false, -9.81f, 5f)]
    [InlineData(true, 0f, 10f)]
    public void Gravity_pulls_a_dynamic_body_and_leaves_a_kinematic_one_where_its_transform_is(bool kinematic, float velocityY, float y)
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        var body = Crate(new Vector3(0f, 10f, 0f));
        body.IsKinematic = kinematic;

        host.Step(50);

        Assert.Equal(velocityY, body.Velocity.Y, 0.1f);
        Assert.Equal(y, body.Transform.Position.Y, 0.1f);
    }

    /// <summary>
    /// With mass 2, an impulse of 4 gives 4 / 2 = 2 at once, while a force of 4 over one step gives
    /// 4 / 2 * 0.02 = 0.04.
    /// </summary>
    [Theory]
    [InlineData(ForceMode3D.Impulse, 2f, 2f)]
    [InlineData(ForceMode3D.Force, 0f, 4f / 2f * STEP)]
    public void An_impulse_changes_the_velocity_at_once_and_a_force_acts_through_one_step(ForceMode3D mode, float before, float after)
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        var body = Crate(Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;
        host.Step();

        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        Assert.Equal(before, body.Velocity.X, 1e-4f);

        host.Step();
        Assert.Equal(after, body.Velocity.X, after * 0.01f);
        // A second step without a new push must leave the velocity alone, which shows that the
        // force was used up by one step.
        host.Step();
        Assert.Equal(after, body.Velocity.X, after * 0.01f);
    }

    [Fact]
    public void A_dynamic_body_lands_on_a_static_box_and_comes_to_rest()
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        Ground();
        var body = Crate(new Vector3(0f, 3f, 0f));

        // The crate falls 2.5 units in about 0.7 s, and the rest of the three seconds lets it
        // settle with its centre half a side above y = 0.
        host.Step(150);

        Assert.Equal(0.5f, body.Transform.Position.Y, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_collider_on_a_body_reports_its_triggers_where_the_body_has_taken_it()
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        var zone = new GameObject("zone");
        zone.AddComponent(new BoxCollider3D { IsTrigger = true, Size = new Vector3(4f, 1f, 4f) });
        var events = zone.AddComponent<TriggerLog>();
        Crate(new Vector3(0f, 4f, 0f), "crate");

        // The zone's top is at 0.5 and the crate's bottom starts at 3.5, so contact comes after
        // about 0.78 s. Thirty steps (0.6 s) are too few and sixty (1.2 s) are enough.
        host.Step(30);
        Assert.Empty(events.Entered);
        host.Step(30);

        Assert.Equal(["crate"], events.Entered);
    }

    [Theory]
    [InlineData(2f, 0f, 0f, 1.5f)] // halfway to the edge: half the impulse, along the lowered centre's direction
    [InlineData(0f, 2f, 0f, 1.5f)]
    [InlineData(5f, 0f, 0f, 0f)] // beyond the radius
    public void An_explosion_pushes_away_from_its_lowered_centre_and_fades_to_nothing_at_its_radius(float x, float y, float z, float magnitude)
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        var body = Crate(new Vector3(x, y, z));
        body.UseGravity = false;
        host.Step();

        // The fade uses the distance to the given centre, not the lowered one: at distance 2 of
        // radius 4 the result is 3 * (1 - 2 / 4) = 1.5. Only the direction is taken from the point
        // one unit lower.
        body.AddExplosionForce(3f, Vector3.Zero, 4f, upwardsModifier: 1f, ForceMode3D.Impulse);

        Assert.Equal(magnitude, body.Velocity.Length(), 1e-4f);
        // A zero velocity has no direction to normalize, so the case beyond the radius checks
        // magnitude alone.
        if (magnitude > 0f)
            Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(x, y + 1f, z)), Vector3.Normalize(body.Velocity)) < 1e-4f);
    }

    [Fact]
    public void Setting_a_pose_puts_a_flying_body_there_at_rest()
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        var body = Crate(Vector3.Zero);
        host.Step();
        body.AddForce(new Vector3(5f, 5f, 0f), ForceMode3D.Impulse);
        body.AngularVelocity = Vector3.One;
        host.Step(5);

        body.SetPose(new Vector3(1f, 2f, 3f), Quaternion.Identity);
        // Being kinematic keeps gravity out of the next step, so the pose can be compared exactly.
        body.IsKinematic = true;
        host.Step();

        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Spin is read after the body is dynamic again, to show that the earlier angular velocity
        // does not come back.
        body.IsKinematic = false;
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    internal static Rigidbody3D Crate(Vector3 position, string name = "crate")
    {
        var crate = new GameObject(name);
        crate.Transform.Position = position;
        var body = crate.AddComponent<Rigidbody3D>();
        crate.AddComponent<BoxCollider3D>();
        return body;
    }

    /// <summary>A static box whose top face is the plane y = 0.</summary>
    internal static BoxCollider3D Ground()
    {
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = new BoxCollider3D { Size = new Vector3(40f, 1f, 40f) };
        ground.AddComponent(box);
        return box;
    }

    private sealed class TriggerLog : Component, ITriggerEnter3D
    {
        public readonly List<string> Entered = [];

        public void OnTriggerEnter(Collider3D other) => Entered.Add(other.Name);
    }
}
