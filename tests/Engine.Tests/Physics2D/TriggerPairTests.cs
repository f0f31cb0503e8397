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
        crate.GameObject.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var log = crate.GameObject.AddComponent<ContactRecorder>();

        physics.Step(2);
        var asTriggers = log.Events.ToList();
        zone.IsTrigger = false;
        physics.Step(2);

        Assert.Equal(["trigger enter zone"], asTriggers);
        Assert.Equal(["trigger enter zone", "trigger exit zone", "trigger enter zone"], log.Events);
    }
}
