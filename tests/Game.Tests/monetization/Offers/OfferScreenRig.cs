using Client.Game;
using Client.Game.Analytics;
using Client.Services.Monetization;
using Client.Services.Offers;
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
/// The shipped subscription, purchase error and rate-us screens under a navigator on a headless host, injected with
/// the payments rig's offers service, test remote values and a monetization service that records placements.
/// </summary>
internal sealed class OfferScreenRig : IDisposable
{
    public static readonly string[] Templates =
        [
            "templates/monetization/subscription", "templates/monetization/purchase-error", "templates/screens/rate-us",
            "templates/screens/rate-us-result",
        ];

    public const string APPLICATION_ID = "com.kerbline.test";

    public OfferScreenRig(float? closeButtonTimeout = 1.5f)
    {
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
        Container.DeclareSignal<GameEventSignal>();
        Container.Bind<AnalyticsManager>().FromMethod(c => Analytics = new RecordingMetaAnalytics(c.Resolve<SignalBus>()));
        Container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo(APPLICATION_ID, "1", Links));
        Container.Install<NavigationInstaller>();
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

    public HeadlessHost Host { get; } = new();

    public PaymentsRig Payments { get; }

    public FakeRemoteConfig Remote { get; } = new();

    public RecordingMonetization Monetization { get; } = new();

    public RecordingUrlOpener Links { get; } = new();

    /// <summary>The rate-us marks analytics received; made when a screen first asks for the analytics manager.</summary>
    public RecordingMetaAnalytics? Analytics { get; private set; }

    public Container Container { get; }

    public Navigator Navigator { get; }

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
