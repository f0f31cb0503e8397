using Client.Game;
using Client.Game.Camera;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Trigger;
using Client.Game.Tricks;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Scenes;
using Engine.Signals;

namespace Game.Tests.run;

/// <summary>The player installer's container on a headless host, over fake skins and trigger service.</summary>
internal sealed class PlayerInstallerFixture : IDisposable
{
    public const string JUMP_TRICK = "ollie";

    /// <summary>The fixture; <paramref name="lateBindings"/> are made after the player installer's, so they come last in its lists.</summary>
    public PlayerInstallerFixture(float frameDelta = HeadlessHost.DEFAULT_FRAME_DELTA, PlayerConfig? player = null,
        TricksConfig? tricks = null, Action<Container>? lateBindings = null)
    {
        Host = new HeadlessHostBuilder().WithInput(Script).WithFrameDelta(frameDelta).Build();
        Container = new Container(Host.Runtime);
        SignalBusInstaller.Install(Container);
        Container.DeclareSignal<GameStartSignal>();
        Container.DeclareSignal<GameLeaveSignal>();
        Container.DeclareSignal<GameLoseSignal>();
        Container.DeclareSignal<GameWinSignal>();
        Container.DeclareSignal<ActivateCountDownSignal>();
        Container.DeclareSignal<Client.Game.Levels.LevelFinishedSignal>();
        Container.Bind<IInput>().FromInstance(Host.Input);
        var game = new GameConfig { PlayerConfig = player ?? new PlayerConfig() };
        Container.Bind<GameConfig>().FromInstance(game);
        foreach (var config in game.PlayerConfig.GetConfigs())
            Container.BindInstance(config);
        Container.Bind<TricksConfig>().FromInstance(tricks ?? new TricksConfig { BaseTricks = [JUMP_TRICK] });
        Container.Bind<ISkinsController>().FromInstance(Skins);
        Container.Bind<ITriggerService>().FromInstance(Triggers);
        Container.Bind<VirtualCamera>().FromInstance(new GameObject("MainVirtualCamera").AddComponent<VirtualCamera>());
        Container.Bind<CameraConfig>().FromInstance(new CameraConfig());
        Container.Install<PlayerInstaller>();
        lateBindings?.Invoke(Container);
        Container.Build();
        Bus = Container.Resolve<SignalBus>();
    }

    public ScriptedInput Script { get; } = new();

    public HeadlessHost Host { get; }

    public Container Container { get; }

    public SignalBus Bus { get; }

    public FakeSkins Skins { get; } = new();

    public FakeTriggerService Triggers { get; } = new();

    public void Dispose()
    {
        Container.Dispose();
        Host.Dispose();
    }
}
