/*
 * Drives PlayerController through activation, finish, lethal hit and countdown, and checks what
 * happens inside the call and what waits for later frames. ControllerWorld builds the controller
 * over fakes; the skater and the win and lose subscriptions write to one shared Trace, so a test
 * can compare their order. With frames of 0.1 s and delays of 1 s, each delay takes ten frames at
 * normal speed.
 */
using Client.Game;
using Client.Game.Camera;
using Client.Game.Effects;
using Client.Game.Inputs;
using Client.Game.Levels;
using Client.Game.Player;
using Engine.Cameras;
using Engine.Content;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tests;

namespace Game.Tests.run;

/// <summary>The player controller over fakes, on a host of 0.1 s frames: its switches, its delays and its signals.</summary>
public class PlayerControllerTests : FrameLoopTest
{
    private sealed class ControllerWorld : IDisposable
    {
        public ControllerWorld()
        {
            Bus.Declare<LevelFinishedSignal>();
            Bus.Declare<GameLeaveSignal>();
            Bus.Declare<ActivateCountDownSignal>();
            Bus.Declare<GameLoseSignal>();
            Bus.Declare<GameWinSignal>();
            Bus.Subscribe<GameLoseSignal>(() => Trace.Add(
                $"lose @{Host.Runtime.Time.UnscaledTime:0.0}, follow {Camera.Follow is not null}, look-at {Camera.LookAt is not null}"));
            Bus.Subscribe<GameWinSignal>(() => Trace.Add("win"));
            // The camera gets a target up front, so that the lose entry can show that the
            // controller has let go of it.
            Camera.Follow = Camera.LookAt = new GameObject("Target").Transform;
            Controller = new PlayerController(Bus, Config, Skins, Movement, new NoEffects(), Inputs,
                Triggers, Camera, CameraConfig);
            Controller.Initialize();
            Skater = Skins.Spawn();
            Skater.Trace = Trace.Add;
            // Cleared last, so calls made during the setup do not show up in what a test expects
            // of the movement processor.
            Movement.Calls.Clear();
        }

        public HeadlessHost Host { get; } = new(frameDelta: 0.1f);

        public SignalBus Bus { get; } = new();

        public GameConfig Config { get; } = new() { DelayBeforeActivateInput = 1f, DelayBeforeShowLoseScreen = 1f, DelayBeforeShowWinScreen = 1f };

        public FakeSkins Skins { get; } = new();

        public FakeMovementProcessor Movement { get; } = new();

        public FakeTriggerService Triggers { get; } = new();

        public VirtualCamera Camera { get; } = new GameObject("MainVirtualCamera").AddComponent<VirtualCamera>();

        /// <summary>
        /// Filled from JSON by field name, since the rotation sits in the field
        /// _playerCameraRotation. The countdown test expects the same 16 and 90 degrees, so change
        /// both together.
        /// </summary>
        public CameraConfig CameraConfig { get; } = (CameraConfig)FieldJson.FromJson(
            """{ "_playerCameraRotation": { "X": 16, "Y": 90, "Z": 0 } }""", typeof(CameraConfig))!;

        public PlayerTouchScreenInput[] Inputs { get; } = [new(), new()];

        public PlayerController Controller { get; }

        public FakeSkater Skater { get; }

        public List<string> Trace { get; } = [];

        public bool InputsOn => Inputs[0].IsActive && Inputs[1].IsActive;

        public void Dispose() => Host.Dispose();
    }

    private ControllerWorld World => Fixture(static () => new ControllerWorld());

    [Fact]
    public void The_finish_turns_control_off_inside_the_call_and_locks_just_before_the_win()
    {
        var world = World;
        world.Controller.Activate();
        Assert.True(world.Controller.IsAvailablePlayerToControl.Value);
        // The movement processor has to be given the controller's own property, not a copy of its
        // value, so that a later change reaches it.
        Assert.Same(world.Controller.IsAvailablePlayerToControl, world.Movement.Activity);

        world.Bus.Fire<LevelFinishedSignal>();
        Assert.False(world.Controller.IsAvailablePlayerToControl.Value);
        Assert.Equal(["movement reset"], world.Movement.Calls);
        // Nine frames are 0.9 s, one short of the win delay; the tenth brings the lock and the win
        // together, in that order.
        world.Host.Step(9);
        Assert.Equal(["lock False"], world.Trace);

        world.Host.Step();
        Assert.Equal(["lock False", "lock True", "win"], world.Trace);
    }

    // Slow motion stretches the lose delay: 1 s of game time at half speed is 2 s of real time.
    [Fact]
    public void A_lethal_hit_in_slow_motion_fires_one_lose_after_the_scaled_delay_with_the_camera_let_go()
    {
        var world = World;
        world.Host.Runtime.Time.TimeScale = 0.5f;
        world.Controller.Activate();

        world.Triggers.Hit();
        Assert.False(world.Controller.IsAvailablePlayerToControl.Value);
        // Forty frames are 4 s of real time and 2 s of game time, twice the lose delay, so a
        // second lose would show in the trace.
        world.Host.Step(40);

        Assert.Equal(["lock False", "lock True", "lose @2.0, follow False, look-at False"], world.Trace);
    }

    [Fact]
    public void A_hit_before_the_inputs_switch_on_keeps_them_off()
    {
        var world = World;
        world.Controller.Activate();
        // The hit comes at 0.5 s, halfway through the input delay. The ten frames after it run to
        // 1.5 s, past the moment when the inputs would have switched on.
        world.Host.Step(5);

        world.Triggers.Hit();
        world.Host.Step(10);

        // Both inputs are read one by one, because InputsOn is also false when just one of them is
        // off.
        Assert.False(world.Inputs[0].IsActive || world.Inputs[1].IsActive);
    }

    [Fact]
    public void The_inputs_switch_on_after_the_delay_and_off_on_a_later_frame_than_the_call()
    {
        var world = World;
        world.Controller.Activate();
        world.Host.Step(9);
        Assert.False(world.InputsOn);
        world.Host.Step();
        Assert.True(world.InputsOn);

        world.Controller.Deactivate();
        // Deactivate leaves the inputs on until the next frame, so code that runs right after the
        // call still sees them active.
        Assert.True(world.InputsOn);
        world.Host.Step();
        Assert.False(world.InputsOn);
    }

    [Fact]
    public void The_countdown_initialises_the_skater_and_turns_the_camera_on_a_later_frame()
    {
        var world = World;
        world.Bus.Fire<ActivateCountDownSignal>();
        // Firing the signal does not initialise the skater inside the call; the count rises during
        // the next step.
        Assert.Equal(0, world.Skater.Inits);

        world.Host.Step();

        Assert.Equal(1, world.Skater.Inits);
        var expected = Rotations.Euler(16f, 90f, 0f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(expected, world.Camera.Transform.Rotation)) > 0.9999f);
    }

    private sealed class NoEffects : IPlayerEffectsController
    {
        public void Reset()
        {
        }
    }
}
