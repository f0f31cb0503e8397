/*
 * Stands in for the scene around PlayerInstaller: it declares the signals and binds the configs,
 * fakes and services first, then installs, applies the late bindings and builds the container. The
 * fakes are exposed as properties, so a test acts on the same objects that the container hands
 * out. Configs the caller leaves out get defaults that need no shipped content. RunRig builds on
 * this fixture and adds a running skater.
 */
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Client.Game;
using Client.Game.Analytics;
using Client.Game.Camera;
using Client.Game.Checkpoints;
using Client.Game.Effects;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Player;
using Client.Game.Score;
using Client.Game.Skins;
using Client.Game.Tricks;
using Client.Game.Trigger;
using Client.Services.Audio;
using Client.UI.Screens;
using Engine.Cameras;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Particles;
using Engine.Preferences;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.flow.Effects;

namespace Game.Tests.run;

/// <summary>The player installer's container on a headless host, over fake skins and trigger service.</summary>
internal sealed class PlayerInstallerFixture : IDisposable
{
    public const string JUMP_TRICK = "ollie";
    public const int INTERACT_LAYER = 9;

    /// <summary>The fixture; <paramref name="lateBindings"/> are made after the player installer's, so they come last in its lists.</summary>
    public PlayerInstallerFixture(float frameDelta = HeadlessHost.DEFAULT_FRAME_DELTA, PlayerConfig? player = null,
        TricksConfig? tricks = null, Action<Container>? lateBindings = null, ScoreConfig? score = null,
        EffectsConfig? effects = null)
    {
        // Script and the fakes are property initialisers, so they exist before this body runs and
        // can be used here.
        Host = new HeadlessHostBuilder().WithInput(Script).WithFrameDelta(frameDelta).Build();
        Container = new Container(Host.Runtime);
        SignalBusInstaller.Install(Container);
        Container.DeclareSignal<GameStartSignal>();
        Container.DeclareSignal<GameLeaveSignal>();
        Container.DeclareSignal<GameNextSignal>();
        Container.DeclareSignal<GameLoseSignal>();
        Container.DeclareSignal<GameWinSignal>();
        Container.DeclareSignal<ActivateCountDownSignal>();
        Container.DeclareSignal<Client.Game.Levels.LevelFinishedSignal>();
        Container.DeclareSignal<CheckPointReachedSignal>();
        Container.DeclareSignal<GameRestartSignal>();
        Container.DeclareSignal<GamePauseSignal>();
        Container.DeclareSignal<GameUnPauseSignal>();
        Container.DeclareSignal<BiomeChangingSignal>();
        Container.DeclareSignal<LevelSelectedSignal>();
        Container.Bind<IInput>().FromInstance(Host.Input);
        // The caller's config objects are used as they are, not copied. A test that keeps its
        // PlayerConfig can therefore still tune it after the container is built, as RunRig's tests
        // do.
        var game = new GameConfig
        {
            PlayerConfig = player ?? new PlayerConfig(),
            ScoreConfig = score ?? new ScoreConfig(),
            EffectsConfig = effects ?? DetachedEffects(),
        };
        Container.Bind<GameConfig>().FromInstance(game);
        foreach (var config in game.EffectsConfig.GetConfigs())
            Container.BindInstance(config);
        Container.Bind<IAudioService>().FromInstance(Audio);
        // The player's partial configs are bound one by one besides the GameConfig that holds
        // them, so a class can ask for just its own part and share the instance.
        foreach (var config in game.PlayerConfig.GetConfigs())
            Container.BindInstance(config);
        foreach (var config in game.ScoreConfig.GetConfigs())
            Container.BindInstance(config);
        // Without a caller's config there is one base trick, and no rail or wall tricks are set.
        Container.Bind<TricksConfig>().FromInstance(tricks ?? new TricksConfig { BaseTricks = [JUMP_TRICK] });
        Container.Bind<ISkinsController>().FromInstance(Skins);
        Container.Bind<ITriggerService>().FromInstance(Triggers);
        Container.Bind<ICheckpointsService>().FromInstance(Checkpoints);
        // The layer is declared before LayersData is made, because LayersData is constructed from
        // this table.
        LayerTable.For(Host.Runtime).TryDeclare(INTERACT_LAYER, "Interact");
        Container.BindInstance(new LayersData(LayerTable.For(Host.Runtime)));
        Container.Bind<IMapService>().FromInstance(Map);
        Container.Bind<INonLethalObstacleManager>().FromInstance(Obstacles);
        // The camera object is created here, after the host, as it needs no content from a scene.
        Container.Bind<VirtualCamera>().FromInstance(new GameObject("MainVirtualCamera").AddComponent<VirtualCamera>());
        Container.Bind<CameraConfig>().FromInstance(new CameraConfig());
        Container.Bind<ICameraDistanceEffect>().FromInstance(new StillDistance());
        Container.DeclareSignal<GameEventSignal>();
        Container.DeclareSignal<ScreenOpenSignal>();
        // Bound through a method because the stub takes the container's own SignalBus, which is
        // resolved when the method runs.
        Container.Bind<AnalyticsManager>().FromMethod(c => new AnalyticsManagerStub(c.Resolve<SignalBus>()));
        Container.Bind<IHaptics>().FromInstance(HapticsSystem.For(Host.Runtime));
        Container.Bind<IPreferences>().FromInstance(new InMemoryPreferences());
        Container.BindInterfacesAndSelfTo<PrefabPool<MemoryPool>>();
        Container.Install<PlayerInstaller>();
        // Has to stay between the install and Build: after the installer so that these bindings
        // come last in the lists, and before Build so that they are part of the container.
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

    public FakeAudioService Audio { get; } = new();

    public FakeCheckpoints Checkpoints { get; } = new();
    public FakeMapService Map { get; } = new();

    public FakeObstacles Obstacles { get; } = new();

    /// <summary>
    /// A hit leaves the camera distance alone, so tests need no distance effect set up.
    /// </summary>
    private sealed class StillDistance : ICameraDistanceEffect
    {
        public void PlayHitEffect(HitData hitData)
        {
        }
    }

    /// <summary>
    /// Used when the caller passes no EffectsConfig. The objects are made while the constructor
    /// runs, when the host already exists, and with a null parent.
    /// </summary>
    private static EffectsConfig DetachedEffects() => new()
    {
        ParticleConfig = DetachedParticles(),
        BillboardDrawingConfig = DetachedGraffiti(),
        UIConfig = new UIConfig(new GameObject("UIEffectsCanvas", null), [], ""),
    };

    // Detached templates, so the particle effects have something to copy without the shipped content.
    private static ParticleConfig DetachedParticles()
    {
        static ParticleSystem Template(string name)
        {
            var system = new GameObject(name, null).AddComponent<ParticleSystem>();
            // Turned off so that a template does not start to play by itself; it is there to be
            // copied.
            system.PlayOnAwake = false;
            return system;
        }

        // The parameters share one type, so the compiler does not catch two swapped templates; the
        // names show which is which.
        return new ParticleConfig(Template("Jump"), Template("Landing"), Template("GrindByRails"), Template("GrindByWall"),
            Template("Hit"), Template("Collect"), Template("Trail"));
    }

    private static BillboardDrawingConfig DetachedGraffiti() =>
        new(new GameObject("graffiti", null).AddComponent<TrailView>());

    public void Dispose()
    {
        // The container goes first, since it was built on the host's runtime and its objects may
        // still use it while they are disposed.
        Container.Dispose();
        Host.Dispose();
    }
}
