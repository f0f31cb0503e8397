/*
 * Checks when MovementProcessor passes its ticks on to a process, using one recording process
 * whose call log is the evidence. The tests change the activity property or the pause state, drive
 * the three ticks through TickAll and compare the log. xUnit builds a new instance for each test,
 * so the log and the property start fresh.
 */
using Client.Common;
using Client.Game.Movement;
using Client.Game.Player;

namespace Game.Tests.run.Movement;

public class MovementProcessorTests
{
    private readonly RecordingProcess _process = new();
    private readonly RxProperty<bool> _activity = new();
    private readonly MovementProcessor _processor;

    public MovementProcessorTests() => _processor = new MovementProcessor([_process]);

    [Fact]
    public void A_property_already_true_runs_nothing_until_it_changes()
    {
        _activity.Value = true;
        _processor.SubscribeOnActivity(_activity);
        TickAll();
        Assert.Empty(_process.Calls);

        // Going to false and back gives the processor a change to true after it subscribed; one
        // round of ticks then logs each call once.
        _activity.Value = false;
        _activity.Value = true;
        TickAll();

        Assert.Equal(["frame", "step", "late"], _process.Calls);
    }

    [Fact]
    public void A_reset_clears_a_pause_and_reaches_a_logic_that_is_switched_off()
    {
        _processor.SubscribeOnActivity(_activity);
        _activity.Value = true;
        _processor.Pause();
        TickAll();
        Assert.Empty(_process.Calls);

        // The process is off just while Reset runs, so the "reset" entry shows that Reset ignores
        // IsActive.
        _process.IsActive = false;
        _processor.Reset();
        _process.IsActive = true;
        TickAll();

        Assert.Equal(["reset", "frame", "step", "late"], _process.Calls);
    }

    private void TickAll()
    {
        _processor.Tick();
        _processor.FixedTick();
        _processor.LateTick();
    }

    private sealed class RecordingProcess : IMovementProcess
    {
        public List<string> Calls { get; } = [];

        public bool IsActive { get; set; } = true;

        public void SetSkater(ISkater? skater) => Calls.Add("skater");

        public void ProcessFrame() => Calls.Add("frame");

        public void ProcessPhysicsStep() => Calls.Add("step");

        public void ProcessLateFrame() => Calls.Add("late");

        public void Reset() => Calls.Add("reset");
    }
}
