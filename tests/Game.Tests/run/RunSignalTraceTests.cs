/*
 * Records the order in which the run's parts react to the start and finish signals, as a list of
 * text lines compared whole. The fixture builds the player container, a fake skater reports its
 * calls through Trace, and the tests add their own lines between signals and frames. Work done
 * inside Fire therefore shows up before the line added after it, and delayed work shows up at its
 * frame.
 */
using System.Globalization;
using Client.Game;
using Client.Game.Boosters;
using Client.Game.Checkpoints;
using Client.Game.GamePlay;
using Client.Game.Levels;
using Client.Game.Player;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tests;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.run;

/// <summary>The run's signals through the real player controller, boosts and forward logic, on 0.1 s frames.</summary>
public class RunSignalTraceTests : FrameLoopTest
{
    private const float FRAME = 0.1f;
    private const float FORWARD_SPEED = 8f;

    /// <summary>
    /// Every read calls Fixture again, so each test reads this once and keeps the result in a
    /// local.
    /// </summary>
    private PlayerInstallerFixture Run => Fixture(static () => new PlayerInstallerFixture(FRAME,
        new PlayerConfig { ForwardMovementConfig = { ForwardSpeed = FORWARD_SPEED, ForwardSpeedMax = 12f, DelayBeforeFinish = 1f } },
        lateBindings: c =>
        {
            c.DeclareSignal<LevelLoadedSignal>();
            c.Bind<ICheckpointsService>().FromInstance(new FakeCheckpoints());
            c.BindInterfacesAndSelfTo<GamePlayController>();
        }));

    // An area entered while the player controller switches on still finds the booster off.
    [Fact]
    public void The_start_switches_the_player_controller_on_before_the_booster()
    {
        var run = Run;
        var area = new GameObject("speed boost");
        area.AddComponent<TestBoostArea>().Config = new BoostConfig { Boosters = [new ForwardSpeedBoostConfig { SpeedModificator = 4f }] };
        var areaCollider = area.AddComponent<BoxCollider2D>();
        var boost = run.Container.Resolve<IReadOnlyList<IBoostProcess>>().OfType<ForwardSpeedBoostProcess>().Single();
        run.Container.Resolve<GamePlayController>().Initialize();
        List<string> trace = [];
        var skater = run.Skins.Spawn();
        // Runs inside the Fire call below, at the moment the controller unlocks the skater.
        // Entering the area there probes the booster halfway through the start.
        skater.Trace = line =>
        {
            trace.Add($"player {line}");
            run.Triggers.Enter(areaCollider);
            trace.Add(boost.IsActive ? "booster on" : "booster still off");
        };

        run.Bus.Fire<GameStartSignal>();
        // The same area is entered again once Fire has returned, and now the boost takes hold.
        // That shows the first attempt failed because of its timing and not because of the area.
        run.Triggers.Enter(areaCollider);
        trace.Add(boost.IsActive ? "booster on" : "booster still off");

        Assert.Equal(["player lock False", "booster still off", "booster on"], trace);
    }

    // The forward logic hears the finish first (it subscribed when it was built, the controller in its Initialize),
    // so its ramp's first step is undone by the controller's reset inside the same call.
    [Fact]
    public void The_finish_turns_control_off_in_the_call_zeroes_vx_then_rides_the_finish_curve_and_locks_just_before_the_win()
    {
        var run = Run;
        run.Container.Resolve<GameConfig>().DelayBeforeShowWinScreen = 1.5f;
        var skater = run.Skins.Spawn();
        skater.Body.GravityScale = 0f;
        var controller = run.Container.Resolve<IReadOnlyList<IGamePlayService>>().OfType<PlayerController>().Single();
        controller.Activate();
        run.Host.Step();
        // A speed of 5 makes the reset to 0 visible. It also shows that the finish curve starts
        // from the configured 8, since the values that follow are not scaled from 5.
        skater.Body.Velocity = new Vector2(5f, 0f);
        List<string> trace = [];
        skater.Trace = line => trace.Add(line);
        run.Bus.Subscribe<GameWinSignal>(() => trace.Add("win"));

        run.Bus.Fire<LevelFinishedSignal>();
        trace.Add($"control {controller.IsAvailablePlayerToControl.Value}, vx {Vx(skater)}");
        // The curve loses 8 × 0.1 / 1 = 0.8 a frame. Its first step, 7.2, is wiped by the reset,
        // so frame 1 shows 6.4 and frame 9 shows 0. The win delay of 1.5 s ends on frame 15, which
        // adds the lock and the win before its own speed line.
        for (var frame = 0; frame < 15; frame++)
        {
            run.Host.Step();
            trace.Add($"vx {Vx(skater)}");
        }

        Assert.Equal(
            ["control False, vx 0", "vx 6.4", "vx 5.6", "vx 4.8", "vx 4", "vx 3.2", "vx 2.4", "vx 1.6", "vx 0.8", "vx 0",
             "vx 0", "vx 0", "vx 0", "vx 0", "vx 0", "lock True", "win", "vx 0"],
            trace);
    }

    /// <summary>
    /// One optional decimal hides float rounding and prints 4 rather than 4.0; the invariant
    /// culture keeps the decimal point on every machine.
    /// </summary>
    private static string Vx(FakeSkater skater) => skater.Body.Velocity.X.ToString("0.#", CultureInfo.InvariantCulture);
}
