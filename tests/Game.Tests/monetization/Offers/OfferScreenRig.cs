using Client.Game;
using Client.Game.Analytics;
using Client.Game.Camera;
using Client.Game.Chests;
using Client.Services.Ads;
using Client.Services.Currency;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.Services.RemoteConfiguration;
using Client.Startup;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Application;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;
using Game.Tests.monetization.Payments;
using Game.Tests.ui;
using Game.Tests.ui.Screens;
using Plyx.Wrapper;
using Plyx.Wrapper.Kit;

namespace Game.Tests.monetization.Offers;

/// <summary>Placements for tests: each is written into a trace, which the test can also write to.</summary>
internal sealed class RecordingMonetization : IMonetizationService
{
    public List<string> Trace { get; } = [];

    public Task SendEvent(string placement)
    {
        Trace.Add(placement);
        return Task.CompletedTask;
    }
}

/// <summary>Addresses the game asked to open, refused or not.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}

/// <summary>
/// The shipped subscription, purchase error and rate-us screens, and the shop, missions and home screens, under a
/// navigator on a headless host, injected with the payments rig's services, test remote values, a monetization
/// service that records placements, analytics that record rewarded offers and a clock that follows the host's time.
/// </summary>
internal sealed class OfferScreenRig : IDisposable
{
    public static readonly string[] Templates =
        ["templates/monetization/subscription", "templates/monetization/purchase-error", "templates/screens/rate-us",
            "templates/screens/rate-us-result", "templates/screens/shop", "templates/screens/missions", "templates/screens/home"];

    public const string APPLICATION_ID = "com.kerbline.test";

    public OfferScreenRig(float? closeButtonTimeout = 1.5f, float frameDelta = 1f / 60f)
    {
        Host = new HeadlessHostBuilder().WithFrameDelta(frameDelta).Build();
        Clock = new HostClock(Host);
        Payments = new PaymentsRig(soft: 100);
        PlyxWrapperApp.Init(new PublisherHost(Host.Runtime, Payments.Preferences, new TelvikSettings { provider = TelvikSettings.PROVIDER_MOCK }));
        Payments.BuildGameProcessors();
        Remote.Values = new RemoteConfigValues { subscription_screen_close_btn_timeout = closeButtonTimeout ?? 0f };
        var content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(Host.Runtime));
        Container = new Container(Host.Runtime);
        SignalBusInstaller.Install(Container);
        Container.DeclareSignal<ScreenOpenSignal>();
        Container.DeclareSignal<ScreenCloseSignal>();
        Container.Bind<IScreenAnimationConfig>().FromInstance(new TestUiConfig());
        Container.Bind<IRemoteConfig>().FromInstance(Remote);
        Container.Bind<IOffersService>().FromInstance(Payments.Offers);
        Container.Bind<IMonetizationService>().FromInstance(Monetization);
        Container.Bind<IPurchasesService>().FromInstance(Payments.Purchases);
        Container.Bind<ICurrencyService>().FromInstance(Payments.Currency);
        Container.Bind<IAdsService>().FromInstance(Payments.Ads);
        Container.Bind<IChestService>().FromInstance(Payments.Chests);
        Container.Bind<IObjectivesService>().FromInstance(Payments.Objectives);
        Container.Bind<ICameraService>().FromInstance(Camera);
        Container.Bind<TimeProvider>().FromInstance(Clock);
        Container.DeclareSignal<ObjectiveNewActiveSignal>();
        Container.DeclareSignal<GameEventSignal>();
        Container.Bind<AnalyticsManager>().FromMethod(c => Analytics = new RewardedOfferAnalytics(c.Resolve<SignalBus>()));
        Container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo(APPLICATION_ID, "1", Links));
        // The navigator is made after the container: screens and buttons that ask for it get it once it exists.
        Container.Bind<INavigator>().FromMethod(_ => Navigator ?? throw new InvalidOperationException("No navigator yet."));
        Container.Bind<IScreenFactory>().FromMethod(static c => new ContainerScreenFactory(c));
        Container.Build();

        var config = new NavigatorConfig();
        foreach (var id in Templates)
        {
            Assert.True(content.Templates.TryGet(id, out var template), id);
            config.screens.Add(template.GetComponent<BaseScreen>()!);
        }
        var root = new GameObject("Screens").AddComponent<Canvas>();
        var navigatorObject = new GameObject("Navigator", null);
        navigatorObject.AddComponent<RectTransform>().Stretch();
        Navigator = navigatorObject.AddComponent<Navigator>();
        Navigator.Config = config;
        Container.InjectGameObject(navigatorObject);
        navigatorObject.Transform.SetParent(root.Transform, false);
    }

    public HeadlessHost Host { get; }

    /// <summary>Now plus the host's time: a fixed start that moves only with the frames.</summary>
    public HostClock Clock { get; }

    public RecordingMapCamera Camera { get; } = new();

    public RewardedOfferAnalytics Analytics { get; private set; } = null!;

    public PaymentsRig Payments { get; }

    public FakeRemoteConfig Remote { get; } = new();

    public RecordingMonetization Monetization { get; } = new();

    public RecordingUrlOpener Links { get; } = new();

    public Container Container { get; }

    public Navigator Navigator { get; } = null!;

    public double Now => Host.Runtime.Time.TimeAsDouble;

    /// <summary>Opens the subscription screen as an offer price does, and steps until it has focus.</summary>
    public OfferScreenBase Open(string offer)
    {
        var screen = Navigator.Push<OfferScreenBase>("SubscriptionScreen");
        screen.Setup(offer, "MapScreen");
        StepUntil(() => Monetization.Trace.Contains(MonetizationPlacements.OFFER_OPEN) && screen.CanvasGroup.Alpha == 1f);
        return screen;
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 300) =>
        Assert.True(Host.StepUntil(condition, maxFrames), "Not reached; placements: " + string.Join(", ", Monetization.Trace));

    public void Dispose()
    {
        Container.Dispose();
        Host.Dispose();
    }
}

/// <summary>A fixed start time that moves on with the host's game time.</summary>
internal sealed class HostClock(HeadlessHost host) : TimeProvider
{
    public static readonly DateTimeOffset START = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => START.AddSeconds(host.Runtime.Time.TimeAsDouble);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

/// <summary>Counts the map camera's activations; each completes at once.</summary>
internal sealed class RecordingMapCamera : ICameraService
{
    public int MapActivations { get; private set; }

    public bool IsCameraStable => true;

    public Task ActivateCamera(Engine.Cameras.VirtualCamera virtualCamera, bool smooth = true) => Task.CompletedTask;

    public Task ActivateMapCamera(bool openBiome)
    {
        MapActivations++;
        return Task.CompletedTask;
    }
}

internal sealed class RewardedOfferAnalytics(SignalBus bus) : RecordingMetaAnalytics(bus)
{
    public List<string> RewardedOffers { get; } = [];

    public override void TrackRewardedOffer(string screenName, Dictionary<string, object>? extraData = null) => RewardedOffers.Add(screenName);
}
