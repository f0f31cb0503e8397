/*
 * Checks that AnimationHandler passes an animation event to the subscribers registered under the
 * event's string parameter. One test calls Invoke directly; the other lets an Animator play a clip
 * under a HeadlessHost, so the event must find the handler through its function name. Both build
 * their events with the Event helper.
 */
using Client.Common;
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.core.Utils;

public class AnimationHandlerTests
{
    /// <summary>
    /// FunctionName selects the handler's method and StringParameter selects the subscription, so
    /// both must match for a callback to run.
    /// </summary>
    private static AnimationEvent Event(string name, int i = 0, float f = 0f) =>
        new() { FunctionName = nameof(AnimationHandler.OnAnimationEvent), StringParameter = name, IntParameter = i, FloatParameter = f };

    [Fact]
    public void Subscriptions_under_one_name_run_in_order_and_leave_one_by_one()
    {
        var handler = new AnimationHandler();
        var calls = new List<string>();
        Action<AnimationHandler.EventData> first = d => calls.Add($"first {d.valueInt} {d.valueFloat}");
        Action<AnimationHandler.EventData> second = _ => calls.Add("second");
        handler.Subscribe("Step", first);
        handler.Subscribe("Step", second);

        handler.Invoke(Event("Step", 2, 0.5f));
        Assert.Equal(["first 2 0.5", "second"], calls);

        handler.UnSubscribe("Step", first);
        handler.Invoke(Event("Step"));
        Assert.Equal(["first 2 0.5", "second", "second"], calls);

        handler.UnSubscribe("Step", second);
        handler.UnSubscribe("Missing", second);
        handler.Invoke(Event("Step"));
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void A_clip_event_reaches_the_handler_by_name()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var gameObject = new GameObject("skater");
        var animator = gameObject.AddComponent<Animator>();
        var handler = gameObject.AddComponent<AnimationHandler>();
        var received = new List<int>();
        handler.Subscribe("Land", d => received.Add(d.valueInt));
        var land = Event("Land", 7);
        land.Time = 0.25f;
        animator.Play(new AnimationClip { Length = 1f, Events = [land] });

        // Each step adds 0.1, so two steps reach 0.2, short of the event at 0.25, and the third
        // crosses it. The ten further steps run past the clip's length of 1 without a second
        // delivery.
        host.Step(2);
        Assert.Empty(received);
        host.Step();
        Assert.Equal([7], received);
        host.Step(10);
        Assert.Equal([7], received);
    }
}
