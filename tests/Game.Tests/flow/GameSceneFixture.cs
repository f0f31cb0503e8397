using Client.Common;
using Client.Game;
using Client.Game.Analytics;
using Client.Game.Levels;
using Client.Services.Ads;
using Client.Services.LoadingProgress;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Startup;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Game.Tests.flow;

/// <summary>
/// The shipped game scene loaded on a headless host below a small project container whose monetization, advertising
/// and objective services record what reaches them. Every step lands in one trace, in order; the fixture hears a
/// signal after the game master has handled it, and a screen's "show" line comes when its show animation ends.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    /// <param name="lateBindings">Bindings made after the scene's installers, replacing theirs.</param>
    /// <param name="recordAnalytics">Whether the analytics manager's level and application calls join the trace.</param>
    public GameSceneFixture(bool adsEnabled = true, Action<Container>? lateBindings = null, bool recordAnalytics = false)
    {
        if (recordAnalytics)
            lateBindings += c => c.Bind<AnalyticsManager>().FromMethod(c => new RecordingAnalytics(c.Resolve<SignalBus>(), Trace));
        Ads.IsAdsEnabled.Value = adsEnabled;
        Content = new ContentLibrary(ContentLibrary.DefaultRoot, GameContentTypes.Register(new TypeRegistry()));
        var runtime = Host.Runtime;
        runtime.Scenes.Catalog = Content.Scenes;
        runtime.Scenes.SceneLoaded += scene => Trace.Add($"scene {scene.Name} loaded");
        runtime.Scenes.SceneUnloading += scene => Trace.Add($"scene {scene.Name} unloaded");
        var project = ProjectContext.For(runtime);
        GameFlowContentTypes.RegisterInstallers(project.InstallerTypes);
        project.Installers.Add(new SignalBusInstaller());
        project.Installers.Add(new RecordingProjectInstaller(this));

        project.Kernel.PrepareNextScene(new NextSceneSettings { ExtraBindingsLate = lateBindings });
        var load = runtime.Scenes.LoadSceneAsync("scenes/main", LoadSceneMode.Single);
        if (!Host.StepUntil(() => load.IsCompleted, maxFrames: 5) || load.IsFaulted)
            throw new InvalidOperationException($"The game scene did not load ({load.Exception}): " + string.Join("\n", Host.LogCapture.Entries));
        MainScene = load.Result;
        MainContainer = ((SceneContext)MainScene.Context!).Container!;
        Bus = MainContainer.Resolve<SignalBus>();
        Navigator = MainContainer.Resolve<INavigator>();
        LevelsConfig = MainContainer.Resolve<LevelsConfig>();

        Bus.Subscribe<LevelLoadingSignal>(() => Trace.Add("LevelLoading"));
        Bus.Subscribe<LevelLoadedSignal>(() => Trace.Add("LevelLoaded"));
        Bus.Subscribe<LevelUnloadedSignal>(() => Trace.Add("LevelUnloaded"));
        Bus.Subscribe<MapOpenedSignal>(() => Trace.Add("MapOpened"));
        Bus.Subscribe<GameReviveSignal>(() => Trace.Add("GameRevive"));
        Bus.Subscribe<GameLeaveSignal>(s => Trace.Add($"GameLeave {s.placement}"));
        Bus.Subscribe<ActivateCountDownSignal>(() => Trace.Add("CountDown"));
        Bus.Subscribe<LoadingScreenOpenedSignal>(() => Trace.Add("overlay shown"));
        Bus.Subscribe<LoadingScreenClosedSignal>(() => Trace.Add("overlay hidden"));
        MainContainer.Resolve<Client.Game.Skins.ISkinsController>().Skater.Subscribe(s => Trace.Add(s is null ? "skater despawned" : "skater spawned"));
        foreach (var type in new[] { typeof(OverlayScreen), typeof(MapScreen), typeof(GameScreen), typeof(WinScreen), typeof(LoseScreen), typeof(PauseScreen) })
            ListenTo(type);
    }

    public HeadlessHost Host { get; } = new();

    public ContentLibrary Content { get; }

    public Scene MainScene { get; }

    public Container MainContainer { get; }

    public SignalBus Bus { get; }

    public INavigator Navigator { get; }

    public LevelsConfig LevelsConfig { get; }

    public RecordingAds Ads { get; } = new();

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

    public void StepUntilTop<T>() where T : class, IScreen => StepUntil(() => Top is T && ((BaseAnimatedScreen)Top).IsAppearWithAnimations);

    /// <summary>From start-up through the map into the first level, until the game screen is on top.</summary>
    public void PlayFirstLevel()
    {
        StepUntilTop<MapScreen>();
        MainContainer.Resolve<Client.Game.Map.IMapService>().CurrentLevel = new Client.Game.Map.LevelParams(0);
        Bus.Fire(new GameLoadLeveSignal());
        StepUntilTop<GameScreen>();
    }

    public void Dispose() => Host.Dispose();

    private void ListenTo(Type screenType)
    {
        var add = typeof(INavigator).GetMethod(nameof(INavigator.AddListener))!.MakeGenericMethod(screenType);
        add.Invoke(Navigator, [NavigatorEvent.Show, (Action<IScreen>)(s => Trace.Add($"show {s.GetType().Name}"))]);
        add.Invoke(Navigator, [NavigatorEvent.Hide, (Action<IScreen>)(s => Trace.Add($"hide {s.GetType().Name}"))]);
    }

    private sealed class RecordingProjectInstaller(GameSceneFixture fixture) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<ILoadingProgressService>().FromInstance(fixture.Progress);
            Container.Bind<IMonetizationService>().FromInstance(new RecordingMonetization(fixture.Trace));
            Container.Bind<IAdsService>().FromInstance(fixture.Ads);
            Container.DeclareSignal<ObjectiveEventSignal>();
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

    private sealed class RecordingAnalytics(SignalBus bus, List<string> trace) : AnalyticsManager(bus)
    {
        public override void TrackApplicationLoaded() => trace.Add("analytics loaded");

        public override void TrackLevelStarted(Dictionary<string, object>? extraData = null) => trace.Add("analytics started");

        public override void TrackLevelCompleted(Dictionary<string, object>? extraData = null) => trace.Add("analytics completed");

        public override void TrackLevelFailed(Dictionary<string, object>? extraData = null) => trace.Add("analytics failed");

        public override void LevelRevive(Dictionary<string, object>? extraData = null) => trace.Add("analytics revive");
    }

    internal sealed class RecordingAds : IAdsService
    {
        public RxProperty<bool> IsAdsEnabled { get; } = new();

        public Task Initialize() => Task.CompletedTask;
    }

    private sealed class ObjectiveRecorder
    {
        public ObjectiveRecorder(SignalBus bus, List<string> trace) =>
            bus.Subscribe<ObjectiveEventSignal>(s => trace.Add($"objective {s.eventName} {s.value}"));
    }
}
