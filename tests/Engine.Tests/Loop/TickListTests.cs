/*
 * Checks what happens when the set of ticking objects changes while a frame is walking it.
 * Callbacks remove, add, disable or spawn other participants from inside their own tick, and the
 * recorded calls show whether each change counts in the same frame or the next. Removal and
 * disabling act at once on those not yet reached, while additions wait for the following frame.
 */
using Engine.Hosting;
using Engine.Loop;
using Engine.Scenes;

namespace Engine.Tests.Loop;

public class TickListTests
{
    private sealed class Named(string name, List<string> calls) : ITickable
    {
        /// <summary>
        /// Runs after the name is recorded, so a tick that changes the list has already logged its
        /// own call.
        /// </summary>
        public Action? OnTick;

        public void Tick()
        {
            calls.Add(name);
            OnTick?.Invoke();
        }
    }

    private sealed class Switcher : Component, IUpdate
    {
        public readonly List<string> Calls = [];
        public Switcher? Disables;
        public GameObject? Spawns;

        public void Update()
        {
            Calls.Add("update");
            if (Disables is not null)
                Disables.Enabled = false;
            // The check for an existing Switcher keeps the second frame from adding another one.
            if (Spawns is not null && Spawns.GetComponent<Switcher>() is null)
                Spawns.AddComponent<Switcher>();
        }
    }

    [Fact]
    public void Ticks_run_in_binding_order_and_changes_made_mid_walk_apply_from_the_right_frame()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var first = new Named("first", calls);
        var second = new Named("second", calls);
        var third = new Named("third", calls);
        var late = new Named("late", calls);
        host.Runtime.Ticks.Add(first);
        host.Runtime.Ticks.Add(second);
        host.Runtime.Ticks.Add(third);
        // In frame one, third is removed before its turn and late is added too late to run, giving
        // first, second. Frame two gives first, second, late. Clearing OnTick keeps the change
        // from being repeated.
        first.OnTick = () =>
        {
            host.Runtime.Ticks.Remove(third);
            host.Runtime.Ticks.Add(late);
            first.OnTick = null;
        };

        host.Step(2);

        Assert.Equal(["first", "second", "first", "second", "late"], calls);
    }

    [Fact]
    public void A_component_disabled_earlier_in_the_walk_misses_its_update_and_a_new_one_waits_for_its_start()
    {
        using var host = new HeadlessHost();
        var disabler = new GameObject("disabler").AddComponent<Switcher>();
        var victim = new GameObject("victim").AddComponent<Switcher>();
        var nursery = new GameObject("nursery");
        // The disabler was created before the victim and updates first, so the victim is already
        // disabled when its turn would come and never records a call.
        disabler.Disables = victim;
        disabler.Spawns = nursery;

        host.Step();
        // The newcomer exists after the first step because it was added during an update, but its
        // own first update comes only in the second.
        var newcomer = nursery.GetComponent<Switcher>()!;
        Assert.Empty(newcomer.Calls);
        host.Step();

        Assert.Equal(["update", "update"], disabler.Calls);
        Assert.Empty(victim.Calls);
        Assert.Equal(["update"], newcomer.Calls);
    }
}
