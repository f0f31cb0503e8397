using Client.Game;
using Client.Game.Analytics;
using Client.Game.Levels;
using Client.Game.Trigger;
using Client.Services.Ads;
using Client.Services.Audio;
using Client.Services.Experience;
using Client.Services.LoadingProgress;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Startup;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Application;
using Engine.Content;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Preferences;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.flow.Effects;
using Game.Tests.monetization;
using Game.Tests.progression.Skins;

namespace Game.Tests.flow;

/// <summary>
/// The shipped game scene loaded on a headless host below a small project container whose monetization, advertising
/// and objective services record what reaches them. Every step lands in one trace, in order; the fixture hears a
/// signal after the game master has handled it, and a screen's "show" line comes when its show animation ends.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    /// <param name="adsEnabled">Whether the advertising service reports advertising as enabled.</param>
    /// <param name="lateBindings">Bindings made after the scene's installers, replacing theirs.</param>
    /// <param name="recordAnalytics">Whether the analytics manager's level and application calls join the trace.</param>
    /// <param name="script">The keys and pointer the host polls each frame, as the window's would be; none by default.</param>
    /// <param name="content">Changes to the loaded content before the game scene loads.</param>
    public GameSceneFixture(bool adsEnabled = true, Action<Container>? lateBindings = null, bool recordAnalytics = false,
        ScriptedInput? script = null, Action<ContentLibrary>? content = null)
    {
        Host = script is null ? new HeadlessHost() : new HeadlessHostBuilder().WithInput(script).Build();
        // Test threads are reused: every game starts from the same draws, whatever ran on this thread before.
        GameRandom.Seed(1);
        if (recordAnalytics)
            lateBindings += c => c.Bind<AnalyticsManager>().FromMethod(c => new RecordingAnalytics(c.Resolve<SignalBus>(), Trace));
        // Eager and bound last: it listens from before the game master's start-up, after the game master's own subscriptions.
        lateBindings += c => c.Bind<SceneRecorder>().FromMethod(c => new SceneRecorder(c, Trace)).NonLazy();
        Ads.IsAdsEnabled.Value = adsEnabled;
        var runtime = Host.Runtime;
        Content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(runtime));
        content?.Invoke(Content);
        runtime.Scenes.Catalog = Content.Scenes;
        AssetCatalog.Install(runtime, Content.Templates);
        runtime.Scenes.SceneLoaded += scene => Trace.Add($"scene {scene.Name} loaded");
        runtime.Scenes.SceneUnloading += scene => Trace.Add($"scene {scene.Name} unloaded");
        var project = ProjectContext.For(runtime);
        GameFlowContentTypes.RegisterInstallers(project.InstallerTypes);
        project.Installers.Add(new SignalBusInstaller());
        project.Installers.Add(new RecordingProjectInstaller(this));

        var load = project.Kernel.LoadSceneAsync("scenes/main", LoadSceneMode.Single, new SceneContainerSettings { ExtraBindingsLate = lateBindings });
        if (!Host.StepUntil(() => load.IsCompleted, maxFrames: 5) || load.IsFaulted)
            throw new InvalidOperationException($"The game scene did not load ({load.Exception}): " + string.Join("\n", Host.LogCapture.Entries));
        MainScene = load.Result;
        MainContainer = ((SceneContext)MainScene.Context!).Container!;
        Bus = MainContainer.Resolve<SignalBus>();
        Navigator = MainContainer.Resolve<INavigator>();
        LevelsConfig = MainContainer.Resolve<LevelsConfig>();
    }

    public HeadlessHost Host { get; }

    public ContentLibrary Content { get; }

    public Scene MainScene { get; }

    public Container MainContainer { get; }

    public SignalBus Bus { get; }

    public INavigator Navigator { get; }

    public LevelsConfig LevelsConfig { get; }

    public FakeAdsService Ads { get; } = new();


    public InMemoryPreferences Preferences { get; } = new();

    /// <summary>A machine with plenty of memory, so every run of the fixture draws in the same quality.</summary>
    public ApplicationInfo Application { get; } = new("test", "1") { SystemMemoryMegabytes = 8192 };

    public List<string> Trace { get; } = [];

    public LoadingProgressService Progress { get; } = new();

    public IScreen? Top => Navigator.Current?.screen;

    /// <summary>The trace lines that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> Lines(string prefix) => Trace.Where(t => t.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        if (!Host.StepUntil(condition, maxFrames))
            throw new Xunit.Sdk.XunitException("Condition not reached; trace:\n" + string.Join("\n", Trace));
    }

    public void StepUntilTop<T>() where T : class, IScreen => StepUntil(() => Top is T && HasAppeared(Top));

    /// <summary>An animated screen has appeared when it says so; a fading one once its fade-in is complete.</summary>
    public static bool HasAppeared(IScreen screen) =>
        screen is BaseAnimatedScreen animated ? animated.IsAppearWithAnimations : screen is BaseScreen { CanvasGroup.Alpha: >= 1f };

    /// <summary>From start-up through the map into the first level, until the game screen is on top.</summary>
    public void PlayFirstLevel()
    {
        StepUntilTop<MapScreen>();
        LoadLevel(MainContainer.Resolve<Client.Game.Map.IMapService>().Biomes[0].Levels[0]);
        StepUntilTop<GameScreen>();
    }

    /// <summary>What the briefing's play does: the level becomes the map's current one and the game flow loads it.</summary>
    public void LoadLevel(Client.Game.Map.ILevelParams level)
    {
        MainContainer.Resolve<Client.Game.Map.IMapService>().CurrentLevel = level;
        Bus.Fire(new GameLoadLeveSignal());
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Writes the game scene's signals, screen moves and skater spawns into the trace.</summary>
    private sealed class SceneRecorder
    {
        private readonly INavigator _navigator;
        private readonly List<string> _trace;

        public SceneRecorder(Container container, List<string> trace)
        {
            _trace = trace;
            _navigator = container.Resolve<INavigator>();
            var bus = container.Resolve<SignalBus>();
            bus.Subscribe<LevelLoadingSignal>(() => trace.Add("LevelLoading"));
            bus.Subscribe<LevelLoadedSignal>(() => trace.Add("LevelLoaded"));
            bus.Subscribe<LevelUnloadedSignal>(() => trace.Add("LevelUnloaded"));
            bus.Subscribe<MapOpenedSignal>(() => trace.Add("MapOpened"));
            bus.Subscribe<GameReviveSignal>(() => trace.Add("GameRevive"));
            bus.Subscribe<GameLeaveSignal>(s => trace.Add($"GameLeave {s.placement}"));
            bus.Subscribe<ActivateCountDownSignal>(() => trace.Add("CountDown"));
            bus.Subscribe<LoadingScreenOpenedSignal>(() => trace.Add("overlay shown"));
            bus.Subscribe<LoadingScreenClosedSignal>(() => trace.Add("overlay hidden"));
            container.Resolve<Client.Game.Skins.ISkinsController>().Skater.Subscribe(s => trace.Add(s is null ? "skater despawned" : "skater spawned"));
            foreach (var type in new[] { typeof(OverlayScreen), typeof(MapScreen), typeof(GameScreen), typeof(WinScreen), typeof(LoseScreen), typeof(PauseScreen) })
                ListenTo(type);
        }

        private void ListenTo(Type screenType)
        {
            var add = typeof(INavigator).GetMethod(nameof(INavigator.AddListener))!.MakeGenericMethod(screenType);
            add.Invoke(_navigator, [NavigatorEvent.Show, (Action<IScreen>)(s => _trace.Add($"show {s.GetType().Name}"))]);
            add.Invoke(_navigator, [NavigatorEvent.Hide, (Action<IScreen>)(s => _trace.Add($"hide {s.GetType().Name}"))]);
        }
    }

    private sealed class RecordingProjectInstaller(GameSceneFixture fixture) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<IInput>().FromInstance(fixture.Host.Input);
            Container.Bind<Engine.Application.IApplicationInfo>().FromInstance(new Engine.Application.ApplicationInfo("com.kerbline.test", "1"));
            Container.BindInstance(new LayersData(LayerTable.For(fixture.Host.Runtime)));
            Container.Bind<ILoadingProgressService>().FromInstance(fixture.Progress);
            Container.Bind<IMonetizationService>().FromInstance(new RecordingMonetization(fixture.Trace));
            Container.Bind<IAdsService>().FromInstance(fixture.Ads);
            Container.Bind<Client.Services.Payments.IPurchasesService>().FromInstance(new FakePurchasesService());
            Container.Bind<Client.Services.Analytics.IAnalyticsService>().FromInstance(NullService.Of<Client.Services.Analytics.IAnalyticsService>());
            Container.Bind<IAudioService>().FromInstance(new FakeAudioService());
            Container.Bind<IHaptics>().FromInstance(HapticsSystem.For(fixture.Host.Runtime));
            Container.Bind<IPreferences>().FromInstance(fixture.Preferences);
            Container.Bind<IApplicationInfo>().FromInstance(fixture.Application);
            Container.Install(new PaymentsProjectInstaller());
            Container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo("kerbline", "test"));
            Container.Install<ExperienceServiceInstaller>();
            Container.Install(new SkinsProjectInstaller());
            Container.DeclareSignal<ObjectiveEventSignal>();
            Container.DeclareSignal<ObjectiveClaimedSignal>();
            Container.DeclareSignal<ObjectiveCompletedSignal>();
            Container.DeclareSignal<Client.Services.Currency.CurrencyUpdateSignal>();
            Container.Bind<ObjectiveRecorder>().FromMethod(c => new ObjectiveRecorder(c.Resolve<SignalBus>(), fixture.Trace)).NonLazy();
        }
    }

    private sealed class RecordingMonetization(List<string> trace) : IMonetizationService
    {
        public Task SendEvent(string placement)
        {
            trace.Add($"placement {placement}");
            return Task.CompletedTask;
        }
    }

    private sealed class RecordingAnalytics(SignalBus bus, List<string> trace) : AnalyticsManagerStub(bus)
    {
        public override void TrackApplicationLoaded() => trace.Add("analytics loaded");

        public override void TrackLevelStarted(Dictionary<string, object>? extraData = null) => trace.Add("analytics started");

        public override void TrackLevelCompleted(Dictionary<string, object>? extraData = null) => trace.Add("analytics completed");

        public override void TrackLevelFailed(Dictionary<string, object>? extraData = null) => trace.Add("analytics failed");

        public override void LevelRevive(Dictionary<string, object>? extraData = null) => trace.Add("analytics revive");
    }

    private sealed class ObjectiveRecorder
    {
        public ObjectiveRecorder(SignalBus bus, List<string> trace) =>
            bus.Subscribe<ObjectiveEventSignal>(s => trace.Add($"objective {s.eventName} {s.value}"));
    }
}
