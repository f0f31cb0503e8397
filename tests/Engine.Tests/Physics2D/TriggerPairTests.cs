/*
 * Checks how an overlap with a trigger is reported when one side changes its kind while the two
 * stay in place. A zone four units wide surrounds a weightless crate, so no exit or enter can come
 * from movement, only from the change itself. The second test tags each event with the step that
 * delivered it, because the timing of the new enter is what it pins down.
 */
using System.Numerics;
using Engine.Physics2D;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Physics2D;

public class TriggerPairTests
{
    [Fact]
    public void Two_triggers_meet_and_a_trigger_made_solid_while_they_overlap_meets_again_as_solid()
    {
        using var physics = new PhysicsFixture();
        var zone = physics.Trigger(new Vector2(0f, 0f), new Vector2(4f, 4f), name: "zone");
        var crate = physics.Crate(new Vector3(0f, 0f, 0f), gravityScale: 0f);
        // The crate's own box becomes a trigger too, so after the zone turns solid the pair still
        // has one trigger side and keeps sending trigger events.
        crate.GameObject.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var log = crate.GameObject.AddComponent<ContactRecorder>();

        physics.Step(2);
        // Copied, because the recorder goes on adding to the same list in the steps that follow.
        var asTriggers = log.Events.ToList();
        zone.IsTrigger = false;
        physics.Step(2);

        Assert.Equal(["trigger enter zone"], asTriggers);
        Assert.Equal(["trigger enter zone", "trigger exit zone", "trigger enter zone"], log.Events);
    }

    // A body switched off or made non-dynamic leaves the trigger at once; switched back, it meets it again a step
    // later, or on the next step when the game also places it, as the 2D library finds such pairs.
    [Theory]
    [InlineData("simulated", false, 7)]
    [InlineData("simulated", true, 6)]
    [InlineData("kinematic", false, 7)]
    [InlineData("kinematic", true, 6)]
    [InlineData("static", false, 7)]
    public void A_body_switched_off_and_back_inside_a_trigger_meets_it_again_when_the_library_would(string change, bool placed,
        int reenterStep)
    {
        using var physics = new PhysicsFixture();
        physics.Trigger(new Vector2(0f, 0f), new Vector2(4f, 4f), name: "zone");
        var crate = physics.Crate(new Vector3(0f, 0f, 0f), gravityScale: 0f);
        var log = crate.GameObject.AddComponent<ContactRecorder>();
        var steps = new List<string>();

        for (var step = 0; step < 10; step++)
        {
            // Off before step 3 and on again before step 6, so the exit is due in step 3 and steps
            // 4 and 5 must stay silent.
            if (step == 3)
                Switch(crate, change, on: false);
            if (step == 6)
            {
                Switch(crate, change, on: true);
                if (placed)
                    crate.Transform.Position += new Vector3(0.1f, 0f, 0f);
            }
            physics.Step();
            steps.AddRange(log.Events.Select(e => $"{step} {e}"));
            // Emptied after each step, so an event is tagged once, with the step in which it
            // arrived.
            log.Events.Clear();
        }

        Assert.Equal(["0 trigger enter zone", "3 trigger exit zone", $"{reenterStep} trigger enter zone"], steps);
    }

    /// <summary>
    /// Puts the body into the named state, or back to a simulated dynamic one. "static" falls to
    /// the default case, as would a misspelt name.
    /// </summary>
    private static void Switch(Rigidbody2D body, string change, bool on)
    {
        switch (change)
        {
            case "simulated":
                body.Simulated = on;
                break;
            case "kinematic":
                body.IsKinematic = !on;
                break;
            default:
                body.BodyType = on ? RigidbodyType2D.Dynamic : RigidbodyType2D.Static;
                break;
        }
    }
}
