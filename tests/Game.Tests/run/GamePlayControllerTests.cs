/*
 * Fires game signals on a bus and checks what the gameplay controller does to its services and to
 * the skater's motion. Each test works on a GamePlayWorld, which declares the signals, spawns a
 * skater and then initializes the controller. Recorder services write their switching into one
 * shared Trace, while the pause is read from the movement fake and the skater's body. Game time
 * moves on only when a test steps the host.
 */
using Client.Game;
using Client.Game.GamePlay;
using Engine.Hosting;
using Engine.Signals;
using Engine.Tests;

namespace Game.Tests.run;

/// <summary>The gameplay controller over fakes, on a host of 0.1 s frames: service switching, pause and resume.</summary>
public class GamePlayControllerTests : FrameLoopTest
{
    private sealed class GamePlayWorld : IDisposable
    {
        public GamePlayWorld()
        {
            Bus.Declare<Client.Game.Levels.LevelLoadedSignal>();
            Bus.Declare<GameStartSignal>();
            Bus.Declare<GameWinSignal>();
            Bus.Declare<GameLoseSignal>();
            Bus.Declare<GamePauseSignal>();
            Bus.Declare<GameUnPauseSignal>();
            Bus.Declare<GameLeaveSignal>();
            Bus.Declare<GameRestartSignal>();
            // Spawned before the controller is built, so Skins.Skater already holds a skater when
            // Initialize runs.
            Skater = Skins.Spawn();
            IGamePlayService[] services = [new Recorder("first", Trace), new Recorder("second", Trace), new Recorder("third", Trace)];
            Controller = new GamePlayController(Bus, services, Movement, Skins, new FakeCheckpoints());
            Controller.Initialize();
        }

        /// <summary>
        /// Property initializers run before the constructor body and in textual order, so the host
        /// exists before the bus, the fakes and the controller.
        /// </summary>
        public HeadlessHost Host { get; } = new(frameDelta: 0.1f);

        public SignalBus Bus { get; } = new();

        public FakeSkins Skins { get; } = new();

        public FakeMovementProcessor Movement { get; } = new();

        public FakeSkater Skater { get; }

        public GamePlayController Controller { get; }

        public List<string> Trace { get; } = [];

        /// <summary>
        /// Not the opposite of IsRunning: if only the movement or only the body were paused, both
        /// properties would be false and either assertion would fail.
        /// </summary>
        public bool IsPaused => Movement.IsPaused && !Skater.Body.Simulated;

        public bool IsRunning => !Movement.IsPaused && Skater.Body.Simulated;

        public void Dispose() => Host.Dispose();
    }

    private sealed class Recorder(string name, List<string> trace) : IGamePlayService
    {
        public void Activate() => trace.Add($"{name} on");

        public void Deactivate() => trace.Add($"{name} off");
    }

    private GamePlayWorld World => Fixture(static () => new GamePlayWorld());

    [Fact]
    public void The_start_switches_the_services_on_in_order_and_every_end_switches_them_off()
    {
        var world = World;
        world.Bus.Fire<GameStartSignal>();
        world.Bus.Fire<GameLoseSignal>();

        // The services go off in the same order as they came on, not in reverse, and Initialize
        // alone adds no entry.
        Assert.Equal(["first on", "second on", "third on", "first off", "second off", "third off"], world.Trace);
    }

    /// <summary>
    /// With 0.1 s frames a 0.5 s delay holds the pause through 4 steps and ends it in the fifth. A
    /// delay of 0 still needs one step, as the signal itself resumes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0f, 0)]
    public void A_resume_waits_out_its_delay_in_game_time_and_lands_on_a_later_frame(float delay, int pausedFrames)
    {
        var world = World;
        world.Bus.Fire<GamePauseSignal>();
        world.Bus.Fire(new GameUnPauseSignal(delay));
        Assert.True(world.IsPaused);

        world.Host.Step(pausedFrames);
        Assert.True(world.IsPaused);
        world.Host.Step();
        Assert.True(world.IsRunning);
    }

    [Fact]
    public void A_pause_cancels_the_resume_still_waiting()
    {
        var world = World;
        world.Bus.Fire<GamePauseSignal>();
        world.Bus.Fire(new GameUnPauseSignal(0.5f));
        world.Host.Step(2);

        world.Bus.Fire<GamePauseSignal>();
        // Two of the five frames of the delay have passed; ten more run well beyond it, so a
        // resume still alive would show.
        world.Host.Step(10);

        Assert.True(world.IsPaused);
    }
}
