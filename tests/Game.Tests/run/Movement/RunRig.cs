using Client.Common;
using Client.Game;
using Client.Game.Inputs;
using Client.Game.Levels;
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
    /// <param name="lateBindings">Bindings made after the player installer's, so they come last in its lists.</param>
    public RunRig(float frameDelta = HeadlessHost.DEFAULT_FRAME_DELTA, Action<Container>? lateBindings = null)
    {
        Host = new HeadlessHostBuilder().WithInput(Script).WithFrameDelta(frameDelta).Build();
        Skater = new FakeSkater();
        Container = new Container(Host.Runtime);
        SignalBusInstaller.Install(Container);
        Container.Bind<IInput>().FromInstance(Host.Input);
        foreach (var config in Config.GetConfigs())
            Container.BindInstance(config);
        Container.BindInstance(new TricksConfig { Tricks = [new TrickParams("ollie", 0, new TricksScoreConfig())], BaseTricks = ["ollie"] });
        Container.DeclareSignal<GameStartSignal>();
        Container.DeclareSignal<LevelFinishedSignal>();
        Container.Install<PlayerInstaller>();
        lateBindings?.Invoke(Container);
        Container.Build();

        Bus = Container.Resolve<SignalBus>();
        Bus.Subscribe<TrickSignal>(s => Tricks.Add(s.State));
        Bus.Subscribe<HalfTurnSignal>(s => HalfTurns.Add((Host.Runtime.Time.Time, s.ApplyRotation)));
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

    public ScriptedInput Script { get; } = new();

    public HeadlessHost Host { get; }

    public Container Container { get; }

    public SignalBus Bus { get; }

    public IMovementProcessor Processor { get; }

    public RxProperty<bool> Activity { get; } = new();

    public FakeSkater Skater { get; }

    public List<TrickState> Tricks { get; } = [];

    public List<(float Time, bool ApplyRotation)> HalfTurns { get; } = [];

    public T Logic<T>() where T : IMovementProcess => Container.Resolve<IReadOnlyList<IMovementProcess>>().OfType<T>().Single();

    public void Dispose()
    {
        Container.Dispose();
        Host.Dispose();
    }
}
