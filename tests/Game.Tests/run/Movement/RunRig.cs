using Client.Common;
using Client.Game.Inputs;
using Client.Game.Movement;
using Client.Game.Player;
using Client.Game.Score;
using Client.Game.Tricks;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Signals;

namespace Game.Tests.run.Movement;

/// <summary>
/// The player installer's container on a headless host, with one jump trick, the keyboard on and the processor
/// running a <see cref="FakeSkater"/>. Tests tune <see cref="Config"/> before the frames that read it.
/// </summary>
internal sealed class RunRig : IDisposable
{
    public const string RAIL_TRICK = "fifty_fifty";
    public const string WALL_TRICK = "wallride";

    private readonly PlayerInstallerFixture _fixture;

    /// <summary>The rig; <paramref name="lateBindings"/> are made after the player installer's, so they come last in its lists.</summary>
    public RunRig(float frameDelta = HeadlessHost.DEFAULT_FRAME_DELTA, Action<Container>? lateBindings = null)
    {
        _fixture = new PlayerInstallerFixture(frameDelta, Config,
            new TricksConfig
            {
                Tricks = [new TrickParams("ollie", 0, new TricksScoreConfig()), new TrickParams(RAIL_TRICK, 1, new TricksScoreConfig()),
                    new TrickParams(WALL_TRICK, 2, new TricksScoreConfig())],
                BaseTricks = ["ollie"],
                GrindByRailsTricks = [RAIL_TRICK],
                GrindByWallTrick = WALL_TRICK,
            }, lateBindings);
        Skater = new FakeSkater();
        Bus.Subscribe<TrickSignal>(s =>
        {
            Tricks.Add(s.State);
            TrickIds.Add(s.TrickId);
        });
        Bus.Subscribe<HalfTurnSignal>(s => HalfTurns.Add((Host.Runtime.Time.Time, s.ApplyRotation)));
        // The player controller switches the inputs off a frame after it starts; the rig keeps them on after that.
        Host.Step();
        Container.Resolve<IReadOnlyList<IPlayerInput>>()[0].IsActive = true;
        Processor = Container.Resolve<IMovementProcessor>();
        Processor.SubscribeOnActivity(Activity);
        Activity.Value = true;
        Processor.UpdateSkater(Skater);
    }

    public PlayerConfig Config { get; } = new()
    {
        JumpConfig = { JumpPowers = [new JumpPowerData(12, new(2f, 9f)), new JumpPowerData(13, new(3f, 5f))] },
    };

    public ScriptedInput Script => _fixture.Script;

    public HeadlessHost Host => _fixture.Host;

    public Container Container => _fixture.Container;

    public SignalBus Bus => _fixture.Bus;

    public FakeTriggerService Triggers => _fixture.Triggers;

    public FakeCheckpoints Checkpoints => _fixture.Checkpoints;

    public IMovementProcessor Processor { get; }

    public RxProperty<bool> Activity { get; } = new();

    public FakeSkater Skater { get; }

    public List<TrickState> Tricks { get; } = [];

    public List<string> TrickIds { get; } = [];

    public List<(float Time, bool ApplyRotation)> HalfTurns { get; } = [];

    public T Logic<T>() where T : IMovementProcess => Container.Resolve<IReadOnlyList<IMovementProcess>>().OfType<T>().Single();

    public void Dispose() => _fixture.Dispose();
}
