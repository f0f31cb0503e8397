/*
 * Checks that a tutorial zone plays its effects on entry and stops them once its listener
 * completes and a minimum time has passed. Some tests run a whole zone in ZoneWorld, entering it
 * by hand and stepping 0.02 s frames; others activate a single listener and count its completions.
 * Input comes from the world's FakeInput, except for swipes, which use a host of their own with a
 * scripted pointer.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Inputs;
using Client.Game.Zones;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;

namespace Game.Tests.flow.Zones;

public sealed class TutorialZoneTests : IDisposable
{
    private readonly ZoneWorld _world = new();
    private readonly List<string> _trace = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// At time scale 0.1 the minimum still counts real time: 0.7 s is 35 frames of 0.02 s. Frame 0 is a steer already
    /// held on entry, which completes the listener at once and still waits out the minimum.
    /// </summary>
    [Theory]
    [InlineData(0, 35)]
    [InlineData(10, 35)]
    [InlineData(100, 100)]
    public void The_effects_stop_at_the_input_but_never_before_the_minimum_of_unscaled_time(int inputFrame, int stopFrame)
    {
        _world.Host.Runtime.Time.TimeScale = 0.1f;
        var zone = Zone("a", new RotationListener());
        if (inputFrame == 0)
            _world.Input.HorizontalValue = 1f;

        zone.OnTriggerEnter2D(_world.Skater);
        var stoppedAt = -1;
        // The loop ends at 110, past the latest expected stop at 100. If the effects never stop,
        // stoppedAt stays -1 and the assertion fails.
        for (var frame = 1; frame <= 110 && stoppedAt < 0; frame++)
        {
            // The steer is set before the step, so the frame with that number already sees it.
            // With input at frame 10, or 0.2 s, the stop waits for frame 35; with input at frame
            // 100, or 2 s, the minimum is long over and the stop comes in that same frame.
            if (frame == inputFrame)
                _world.Input.HorizontalValue = 1f;
            _world.Host.Step();
            // The trace cannot be empty here, because building the zone and entering it have both
            // written to it.
            if (_trace[^1] == "a stop")
                stoppedAt = frame;
        }

        Assert.Equal(stopFrame, stoppedAt);
    }

    [Fact]
    public void A_steer_held_at_activation_completes_the_rotation_listener_at_once()
    {
        var listener = Activated(new RotationListener(), out var completions);
        Assert.Equal(0, completions());

        _world.Input.HorizontalValue = -0.5f;
        // The first activation, inside Activated, found the steer at 0 and did not complete.
        // Activating again with -0.5 held shows that half a steer to the negative side is enough.
        listener.Activate();

        Assert.Equal(1, completions());
    }

    [Fact]
    public void A_click_up_listener_ignores_the_press_and_completes_on_the_release_once()
    {
        Activated(new TrickListener(TrickListener.ClickType.ClickUp), out var completions);

        _world.Input.Down();
        Assert.Equal(0, completions());
        _world.Input.Up();
        // The second release finds the listener already completed and must not raise OnComplete
        // again.
        _world.Input.Up();

        Assert.Equal(1, completions());
    }

    [Fact]
    public void A_swipe_listener_completes_on_its_direction_only()
    {
        var script = new ScriptedInput();
        // ZoneWorld's FakeInput has no pointer, so this test builds a host on the scripted input.
        // The container is declared after the host and is therefore disposed before it.
        using var host = new HeadlessHostBuilder().WithInput(script).Build();
        using var container = new Container(host.Runtime);
        container.BindInstance(new SwipeController(host.Input));
        container.Build();
        var listener = new SwipeListener(SwipeDirection.Left);
        var completions = 0;
        listener.OnComplete += () => completions++;
        listener.Init(container);
        listener.Activate();

        // The first swipe runs 300 to the right, the wrong way; the second covers the same
        // distance to the left.
        Swipe(host, script, new Vector2(100f, 500f), new Vector2(400f, 500f));
        Assert.Equal(0, completions);
        Swipe(host, script, new Vector2(400f, 500f), new Vector2(100f, 500f));

        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_input_after_leaving_a_zone_does_not_stop_the_next_zone_the_skater_is_in()
    {
        var left = Zone("left", new RotationListener());
        var next = Zone("next", new TrickListener(TrickListener.ClickType.ClickDown));
        left.OnTriggerEnter2D(_world.Skater);
        // Ten frames are 0.2 s, less than the 0.7 s minimum, yet leaving stops the effects at
        // once: the minimum holds back the input, not the exit.
        _world.Host.Step(10);
        left.OnTriggerExit2D(_world.Skater);
        next.OnTriggerEnter2D(_world.Skater);
        // 40 frames are 0.8 s, so the next zone is past its minimum and only its missing click
        // keeps it playing. The steer that follows is what the left zone was waiting for.
        _world.Host.Step(40);

        _world.Input.HorizontalValue = 1f;
        _world.Host.Step(2);

        // Resets are filtered out because each zone writes one as it is built.
        Assert.Equal(["left play", "left stop", "next play"], _trace.Where(t => !t.EndsWith("reset", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_a_revive_entering_the_zone_again_waits_for_the_input_again()
    {
        var zone = Zone("a", new TrickListener(TrickListener.ClickType.ClickDown));
        zone.OnTriggerEnter2D(_world.Skater);
        zone.OnTriggerExit2D(_world.Skater);
        _world.Bus.Fire(new GameReviveSignal());
        _trace.Clear();

        zone.OnTriggerEnter2D(_world.Skater);
        // 50 frames make 1 s, beyond the minimum, so the click below stops the effects within its
        // own call, without another step.
        _world.Host.Step(50);
        Assert.Equal(["a play"], _trace);
        _world.Input.Down();

        Assert.Equal(["a play", "a stop"], _trace);
    }

    /// <summary>
    /// Puts the listener on the template before the zone is made from it, so the zone has it from
    /// the moment it wakes.
    /// </summary>
    private TutorialZone Zone(string name, ITutorialListener listener) =>
        _world.Zone<TutorialZone>(template => ZoneWorld.Set(template.GetComponent<TutorialZone>()!, "_tutorialListener", listener),
            new TracedZoneEffect(name, _trace));

    /// <summary>
    /// Subscribes before Init and Activate, so a completion raised during activation is counted.
    /// The count is handed out as a function because the caller needs its current value later, and
    /// a lambda cannot capture an out parameter.
    /// </summary>
    private T Activated<T>(T listener, out Func<int> completions) where T : ITutorialListener
    {
        var count = 0;
        listener.OnComplete += () => count++;
        listener.Init(_world.Container);
        listener.Activate();
        completions = () => count;
        return listener;
    }

    /// <summary>
    /// Press, move and release each get a frame of their own, so the host sees them as three
    /// separate pointer states.
    /// </summary>
    private static void Swipe(HeadlessHost host, ScriptedInput script, Vector2 from, Vector2 to)
    {
        script.PressPointer(from);
        host.Step();
        script.MovePointer(to);
        host.Step();
        script.ReleasePointer();
        host.Step();
    }
}
