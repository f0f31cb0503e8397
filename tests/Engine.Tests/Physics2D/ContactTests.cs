/*
 * Checks which contact callbacks reach which game objects, and when, as 2D bodies meet edges and
 * trigger zones. Each test builds its own PhysicsFixture, hangs a ContactRecorder on the objects
 * of interest, advances the world in frames of 0.02 s and compares the recorded strings, as whole
 * lists where order matters, so a missing, doubled or misplaced event fails. Recorders have to be
 * attached before the first step that can produce a contact, or its enter goes unrecorded. Two
 * private components at the end play game code that ends a contact or throws inside a callback.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics2D;
using Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Physics2D;

public class ContactTests
{
    [Fact]
    public void A_body_falls_onto_an_edge_and_rests_on_it()
    {
        // The fixture comes first in each test: the builders make game objects without naming a
        // host, and those objects are simulated by the host the fixture has just created.
        using var physics = new PhysicsFixture();
        var ground = physics.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactRecorder>();
        var crate = physics.Crate(new Vector3(0f, 3f, 4f));
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();

        // 150 frames are 3 s, enough for the crate to drop 2.5 units and settle with its centre
        // half a box height above the edge.
        physics.Step(150);

        var position = crate.Transform.Position;
        Assert.InRange(position.Y, 0.49f, 0.52f);
        // The simulation is two-dimensional, so the depth given to the crate at the start must
        // come back untouched.
        Assert.Equal(4f, position.Z);
        Assert.True(crate.Velocity.Length() < 0.01f, $"still moving at {crate.Velocity}");
        Assert.Equal(["collision enter ground"], crateLog.Events);
        // One enter in 150 steps also shows that a resting contact is not reported again and does
        // not flicker between exit and enter.
        Assert.Equal(["collision enter crate"], groundLog.Events);
        Assert.True(crateLog.Collisions[0].Normal.Y > 0.99f, "the ground pushes the crate up");
        // Relative velocity is the other side's velocity minus the receiver's own. The ground has
        // 0 and the falling crate a negative Y, so the difference is positive.
        Assert.True(crateLog.Collisions[0].RelativeVelocity.Y > 0f, "the ground approached the falling crate from below");
        Assert.Same(crate, crateLog.Collisions[0].Rigidbody);
        // The ground is a bare edge collider with no Rigidbody2D, so there is no other body to
        // report.
        Assert.Null(crateLog.Collisions[0].OtherRigidbody);
    }

    /// <summary>
    /// The zone spans x 1.5 to 2.5 and the crate reaches 0.5 to each side, so they overlap while
    /// the crate's centre is between about 1 and 3. At 5 units a second it moves 0.1 per step,
    /// which puts the enter near step 10 and the exit near step 30; the position ranges leave a
    /// step or two of slack.
    /// </summary>
    [Fact]
    public void A_trigger_reports_enter_and_exit_after_the_step_to_both_objects()
    {
        using var physics = new PhysicsFixture();
        var zone = physics.Trigger(new Vector2(2f, 0f), new Vector2(1f, 4f), name: "zone");
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var crate = physics.Crate(new Vector3(0f, 0f, 0f), gravityScale: 0f);
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();
        crate.Velocity = new Vector2(5f, 0f);

        Assert.True(physics.Host.StepUntil(() => crateLog.Events.Count > 0, 100));
        // Delivered after the step that made them overlap: the crate's transform already stands in the zone.
        Assert.InRange(crate.Transform.Position.X, 0.9f, 1.2f);
        Assert.Equal(["trigger enter zone"], crateLog.Events);
        Assert.Equal(["trigger enter crate"], zoneLog.Events);

        Assert.True(physics.Host.StepUntil(() => crateLog.Events.Count > 1, 100));
        Assert.InRange(crate.Transform.Position.X, 2.8f, 3.2f);
        Assert.Equal(["trigger enter zone", "trigger exit zone"], crateLog.Events);
        Assert.Equal(["trigger enter crate", "trigger exit crate"], zoneLog.Events);
    }

    /// <summary>
    /// The crate hears the exit in each of these rows. The flag covers only the zone's own object,
    /// which is inactive or gone in the two false rows.
    /// </summary>
    public static TheoryData<string, bool> EndingActions => new()
    {
        // action, whether the zone's own object still hears the exit (it does while it stays active)
        { "disable collider", true },
        { "deactivate object", false },
        { "destroy object", false },
        { "stop simulating body", true },
    };

    [Theory]
    [MemberData(nameof(EndingActions))]
    public void Ending_a_collider_delivers_the_exits_of_its_contacts(string action, bool zoneHearsExit)
    {
        using var physics = new PhysicsFixture();
        var zone = physics.Trigger(new Vector2(0f, 0f), new Vector2(2f, 2f), name: "zone");
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var crate = physics.Crate(new Vector3(0f, 0f, 0f), gravityScale: 0f);
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();
        physics.Step();
        // Pins down that the contact exists before it is ended; otherwise a missing exit below
        // could not be told from a contact that never began.
        Assert.Equal(["trigger enter zone"], crateLog.Events);

        switch (action)
        {
            case "disable collider":
                zone.Enabled = false;
                break;
            case "deactivate object":
                zone.GameObject.SetActive(false);
                break;
            case "destroy object":
                EngineObject.Destroy(zone.GameObject);
                break;
            case "stop simulating body":
                crate.Simulated = false;
                break;
        }
        // Three steps rather than one, so that an exit sent twice or a fresh enter would show up
        // as well.
        physics.Step(3);

        Assert.Equal(["trigger enter zone", "trigger exit zone"], crateLog.Events);
        Assert.Equal(zoneHearsExit ? ["trigger enter crate", "trigger exit crate"] : ["trigger enter crate"], zoneLog.Events);
    }

    public static TheoryData<string, bool> EndingActionsInACallback => new()
    {
        // action, whether the zone's own object still hears the exit; destruction waits for the frame's end, so it
        // behaves as any ending between steps
        { "disable collider", true },
        { "deactivate object", false },
        { "stop simulating body", true },
    };

    [Theory]
    [MemberData(nameof(EndingActionsInACallback))]
    public void A_contact_ended_by_a_contact_callback_exits_in_the_same_pass(string action, bool zoneHearsExit)
    {
        using var physics = new PhysicsFixture();
        var zone = physics.Trigger(Vector2.Zero, new Vector2(2f, 2f), name: "zone");
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var crate = physics.Crate(Vector3.Zero, gravityScale: 0f);
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();
        // The last arm serves "stop simulating body". A new row in the data needs its own arm
        // here, or it would silently run that action instead. End has to be set before the step,
        // because the callback invokes it unchecked.
        zone.GameObject.AddComponent<EndsContactOnEnter>().End = action switch
        {
            "disable collider" => () => zone.Enabled = false,
            "deactivate object" => () => zone.GameObject.SetActive(false),
            _ => () => crate.Simulated = false,
        };

        // One step: a pickup that ends its contact is seen to leave before the frame goes on, even if it then pauses.
        physics.Step();

        Assert.Equal(["trigger enter zone", "trigger exit zone"], crateLog.Events);
        Assert.Equal(zoneHearsExit ? ["trigger enter crate", "trigger exit crate"] : ["trigger enter crate"], zoneLog.Events);
    }

    /// <summary>
    /// Both switches happen between two steps, so the collider looks unchanged when the next step
    /// starts. The old contact must still be closed before the new one opens: exit, then enter,
    /// both seen after a single step.
    /// </summary>
    [Fact]
    public void A_re_enabled_collider_enters_again()
    {
        using var physics = new PhysicsFixture();
        var zone = physics.Trigger(Vector2.Zero, new Vector2(2f, 2f), name: "zone");
        var crate = physics.Crate(Vector3.Zero, gravityScale: 0f);
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();
        physics.Step();

        zone.Enabled = false;
        zone.Enabled = true;
        physics.Step();

        Assert.Equal(["trigger enter zone", "trigger exit zone", "trigger enter zone"], crateLog.Events);
    }

    [Fact]
    public void Contacts_of_a_child_collider_reach_its_object_and_its_body_object_once_per_pair()
    {
        using var physics = new PhysicsFixture();
        // A zig-zag edge touches the sensor through several segments: still one enter.
        var ground = physics.Ground();
        ground.SetPoints([new Vector2(-2f, 0f), new Vector2(-0.2f, 0.05f), new Vector2(0.2f, 0f), new Vector2(2f, 0.05f)]);
        var crate = physics.Crate(new Vector3(0f, 3f, 0f));
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();
        var sensor = new GameObject("sensor");
        sensor.Transform.SetParent(crate.Transform, false);
        // The sensor is 0.2 high and centred on the crate's bottom side, so it reaches 0.1 below
        // the crate and still overlaps the ground while the crate rests on it.
        sensor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var sensorBox = sensor.AddComponent<BoxCollider2D>();
        sensorBox.Size = new Vector2(1.2f, 0.2f);
        sensorBox.IsTrigger = true;
        var sensorLog = sensor.AddComponent<ContactRecorder>();

        physics.Step(150);

        // The sensor has no Rigidbody2D of its own; its collider belongs to the body on the
        // parent, which is why the crate's object hears the sensor's trigger too.
        Assert.Same(crate, sensorBox.AttachedRigidbody);
        Assert.Equal(["trigger enter ground"], sensorLog.Events);
        Assert.Contains("trigger enter ground", crateLog.Events);
        Assert.Contains("collision enter ground", crateLog.Events);
        // One event comes from the sensor's trigger and one from the crate's own box. Their order
        // is left open, hence the two Contains checks and this count.
        Assert.Equal(2, crateLog.Events.Count);
    }

    /// <summary>
    /// At x near 5000 neighbouring float values lie about 0.0005 apart, so composing a child's pose
    /// from a moving, turning parent gives slightly rounded results. That noise must not break and
    /// remake the contact, which would add an exit and a second enter to the log.
    /// </summary>
    [Fact]
    public void A_child_collider_far_along_the_level_keeps_its_contact_while_its_body_moves()
    {
        using var physics = new PhysicsFixture();
        physics.Trigger(new Vector2(5000f, 0f), new Vector2(100f, 10f), name: "zone");
        var body = physics.Crate(new Vector3(4990.3f, 0.7f, 0f), gravityScale: 0f);
        body.AngularVelocity = 45f;
        body.AngularDamping = 0f;
        body.Velocity = new Vector2(13.7f, 0.3f);
        var sensor = new GameObject("sensor");
        sensor.Transform.SetParent(body.Transform, false);
        sensor.Transform.LocalPosition = new Vector3(0.3f, -0.5f, 0f);
        sensor.AddComponent<CircleCollider2D>().IsTrigger = true;
        var sensorLog = sensor.AddComponent<ContactRecorder>();

        // In 2 s the body travels at most 27.4 units, to about x 5017.7, well inside the zone's
        // range of 4950 to 5050. No genuine exit can happen.
        physics.Step(100);

        Assert.Equal(["trigger enter zone"], sensorLog.Events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_receivers_still_hear()
    {
        using var physics = new PhysicsFixture();
        var zone = physics.Trigger(Vector2.Zero, new Vector2(2f, 2f), name: "zone");
        // Sits ahead of the recorder on the same object, so a delivery that ran in component order
        // and stopped at the exception would leave the recorder empty.
        zone.GameObject.AddComponent<ThrowingReceiver>();
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        physics.Crate(Vector3.Zero, gravityScale: 0f);

        physics.Step();

        Assert.Equal(["trigger enter crate"], zoneLog.Events);
        Assert.True(physics.Host.LogCapture.Contains(LogLevel.Error, "handler failed"));
    }

    private sealed class EndsContactOnEnter : Component, ITriggerEnter2D
    {
        /// <summary>
        /// Must be assigned before the first contact; the callback calls it without a null check.
        /// </summary>
        public Action End = null!;

        public void OnTriggerEnter2D(Collider2D other) => End();
    }

    private sealed class ThrowingReceiver : Component, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("handler failed");
    }
}
