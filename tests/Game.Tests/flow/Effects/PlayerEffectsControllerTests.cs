/*
 * Checks how PlayerEffectsController turns trick signals, trigger entries and the skater's state
 * into calls on a list of effects. Each test uses a World holding the controller, its bus, a
 * skater whose flags are set by hand, and three recording effects that write to one shared trace.
 * Signals and triggers show up in the trace at once, while landings, falls and lane switches
 * appear only when the host steps and ticks the controller. Assertions compare trace lines as
 * exact text, so both the calls and their order count.
 */
using Client.Game.Effects;
using Client.Game.Player;
using Client.Game.Tricks;
using Client.Game.Trigger;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tests;
using Game.Tests.run;

namespace Game.Tests.flow.Effects;

public sealed class PlayerEffectsControllerTests : FrameLoopTest
{
    private const string JUMP = "ollie";
    private const string RAIL = "rail";
    private const int COLLECTABLE_LAYER = 8;

    /// <summary>
    /// Tests read this property many times and count on getting the same World each time; a fresh
    /// one per read would lose the trace.
    /// </summary>
    private World Run => Fixture(static () => new World());

    [Fact]
    public void A_started_jump_trick_reaches_every_effect_in_binding_order_and_a_finished_one_nothing()
    {
        Run.Bus.Fire(new TrickSignal(JUMP, TrickState.Started));
        Run.Bus.Fire(new TrickSignal(JUMP, TrickState.Finished));

        Assert.Equal(["first Trick ollie", "second Trick ollie", "third Trick ollie"], Run.Trace);
    }

    /// <summary>
    /// Frames last 0.1 s. The skater never leaves the ground, so no touchdown can be seen; the
    /// first tick is still within the grace period and the second, at 0.2 s, is past it and reports
    /// the landing.
    /// </summary>
    [Fact]
    public void A_jump_that_never_leaves_base_ground_lands_on_the_tick_that_passes_the_grace_period()
    {
        Run.Skater.OnBaseGround = Run.Skater.IsGrounded = true;
        Run.Bus.Fire(new TrickSignal(JUMP, TrickState.Started));
        // Drops the lines written by the trick itself, so the trace shows just what the ticks add.
        Run.Trace.Clear();

        Run.Host.Step();
        Assert.Empty(Run.Trace);
        Run.Host.Step();

        Assert.Equal(["first Landing", "second Landing", "third Landing"], Run.Trace);
    }

    /// <summary>
    /// Plays a whole route: take-off from base ground, one airborne frame, a rail grind of three
    /// frames, then base ground again. Since the jump ended on the rail, neither the grind nor the
    /// three frames on the ground may yield a late landing.
    /// </summary>
    [Fact]
    public void A_jump_that_ends_on_a_rail_reports_no_landing_through_the_grind_and_back_onto_base_ground()
    {
        Run.Skater.OnBaseGround = Run.Skater.IsGrounded = true;
        Run.Bus.Fire(new TrickSignal(JUMP, TrickState.Started));
        Run.Skater.OnBaseGround = Run.Skater.IsGrounded = false;
        Run.Host.Step();
        Run.Skater.IsGrounded = Run.Skater.IsGrinding = true;
        Run.Bus.Fire(new TrickSignal(RAIL, TrickState.Started));
        Run.Host.Step(3);
        Run.Skater.IsGrinding = false;
        Run.Bus.Fire(new TrickSignal(RAIL, TrickState.Finished));
        Run.Skater.OnBaseGround = true;
        Run.Host.Step(3);

        Assert.DoesNotContain(Run.Trace, line => line.EndsWith("Landing", StringComparison.Ordinal));
        // Shows that the end of the grind did get through, so the missing landing is not due to a
        // controller that reported nothing.
        Assert.Contains("first Grind rail False", Run.Trace);
    }

    /// <summary>
    /// The flag is on for one frame and off for three, yet one line is expected for each change, so
    /// the controller must report transitions and not the state per tick. Only the first effect's
    /// lines are kept; in "first SwitchingWay True" the third word is the flag.
    /// </summary>
    [Fact]
    public void A_lane_switch_on_and_off_in_consecutive_frames_is_reported_once_each()
    {
        Run.Skater.OnBaseGround = Run.Skater.IsGrounded = true;
        Run.Skater.IsSwitchingWay = true;
        Run.Host.Step();
        Run.Skater.IsSwitchingWay = false;
        Run.Host.Step(3);

        Assert.Equal(["True", "False"], Run.Trace.Where(l => l.StartsWith("first SwitchingWay", StringComparison.Ordinal)).Select(l => l.Split(' ')[2]));
    }

    /// <summary>
    /// Both objects enter the same way and differ only by layer, 8 against 9. No frame is stepped,
    /// so a collect is reported directly from the trigger.
    /// </summary>
    [Fact]
    public void Only_a_collectable_trigger_is_collected()
    {
        Run.Triggers.Enter(new GameObject("coin") { Layer = COLLECTABLE_LAYER }.AddComponent<BoxCollider2D>());
        Run.Triggers.Enter(new GameObject("checkpoint") { Layer = COLLECTABLE_LAYER + 1 }.AddComponent<BoxCollider2D>());

        Assert.Equal(["first Collect", "second Collect", "third Collect"], Run.Trace);
    }

    /// <summary>
    /// The skater's ground flags are left unset, so it counts as falling once the body is
    /// simulated. The fall must not be reported during the three frozen frames, and must appear
    /// once per effect on the first live one.
    /// </summary>
    [Fact]
    public void A_body_that_is_not_simulated_reports_nothing_until_it_is_again()
    {
        Run.Skater.Body.Simulated = false;
        Run.Host.Step(3);
        Assert.Empty(Run.Trace);

        Run.Skater.Body.Simulated = true;
        Run.Host.Step();

        Assert.Equal(["first Fall", "second Fall", "third Fall"], Run.Trace);
    }

    private sealed class World : IDisposable
    {
        /// <summary>
        /// Property initialisers have already created the host, bus, skins, triggers and trace when
        /// this body runs. The signal and the layer are declared, and the skater spawned, before
        /// the controller is built from them. There is no container here, so the controller is
        /// added to the host's ticks by hand; without that, landings and falls would never be
        /// reported.
        /// </summary>
        public World()
        {
            Bus.Declare<TrickSignal>();
            var layers = LayerTable.For(Host.Runtime);
            layers.TryDeclare(COLLECTABLE_LAYER, "Collectable");
            var tricks = new TricksConfig { BaseTricks = [JUMP], GrindByRailsTricks = [RAIL] };
            Skater = Skins.Spawn();
            Controller = new PlayerEffectsController(
                [new RecordingEffect("first", Trace), new RecordingEffect("second", Trace), new RecordingEffect("third", Trace)],
                Skins, Triggers, tricks, Bus, new LayersData(layers), Host.Runtime);
            Host.Runtime.Ticks.Add(Controller);
        }

        public HeadlessHost Host { get; } = new(frameDelta: 0.1f);

        public SignalBus Bus { get; } = new();

        public FakeSkins Skins { get; } = new();

        public FakeTriggerService Triggers { get; } = new();

        public FakeSkater Skater { get; }

        public PlayerEffectsController Controller { get; }

        public List<string> Trace { get; } = [];

        public void Dispose()
        {
            Controller.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// Writes name, method and arguments separated by spaces. Tests match or split these lines, so
    /// changing the format breaks them; booleans print as "True" and "False".
    /// </summary>
    private sealed class RecordingEffect(string name, List<string> trace) : IPlayerEffects
    {
        public void Grind(string trickId, bool isGrinding) => trace.Add($"{name} Grind {trickId} {isGrinding}");

        public void Trick(string trickId) => trace.Add($"{name} Trick {trickId}");

        public void Fall() => trace.Add($"{name} Fall");

        public void Landing() => trace.Add($"{name} Landing");

        public void HitWithFatalObstacle() => trace.Add($"{name} HitWithFatalObstacle");

        public void HitWithNonLethalObstacle() => trace.Add($"{name} HitWithNonLethalObstacle");

        public void Collect() => trace.Add($"{name} Collect");

        public void SwitchingWay(bool isSwitching) => trace.Add($"{name} SwitchingWay {isSwitching}");

        public void Reset() => trace.Add($"{name} Reset");
    }
}
