using System.Numerics;
using Client.Startup;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;

namespace Game.Tests.ui;

/// <summary>
/// The shipped screen content on a headless host wired as the window host is: input through the engine's input
/// model, the UI painted into the headless renderer, and a navigator made from the navigator configuration asset
/// whose screens the container injects.
/// </summary>
internal sealed class ScreenContentFixture : IDisposable
{
    public const string NAVIGATOR_CONFIG = "configs/ui/navigator";
    public const string SCREENS_FOLDER = "templates/screens/";

    public ScreenContentFixture()
    {
        Host = new HeadlessHostBuilder()
            .WithFrameDelta(1f / 30f)
            .WithViewport(UiDisplay.DEFAULT_WIDTH, UiDisplay.DEFAULT_HEIGHT)
            .WithInput(Input)
            .WithRenderer(Renderer)
            .Build();
        Ui = UiSystem.For(Host.Runtime);
        Services = new Screens.RunScreenServices(() => (float)Host.Runtime.Time.TimeAsDouble);
        Map.Biomes = [new Client.Game.Map.BiomeConfig("City")];
        Map.CurrentLevel = new Client.Game.Map.LevelParams(0, levelId: "city-1");
        Content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(Host.Runtime));

        Container = new Container(Host.Runtime);
        SignalBusInstaller.Install(Container);
        Container.DeclareSignal<ScreenOpenSignal>();
        Container.DeclareSignal<ScreenCloseSignal>();
        Container.DeclareSignal<LoadingScreenOpenedSignal>();
        Container.DeclareSignal<LoadingScreenClosedSignal>();
        Container.Bind<IScreenAnimationConfig>().FromInstance(new TestUiConfig());
        Container.Bind<Client.Game.Effects.UIConfig>().FromInstance(new Client.Game.Effects.UIConfig());
        Container.Bind<Client.Game.Camera.ICameraService>().FromInstance(new StillCamera());
        Container.DeclareSignal<Client.Game.Map.BiomeChangingSignal>();
        Container.DeclareSignal<Client.Game.Map.BiomeChangedSignal>();
        Container.DeclareSignal<Client.Game.Map.LeaveBiomeSignal>();
        Container.DeclareSignal<Client.Game.GameLoadLeveSignal>();
        Services.Install(Container);
        Container.Bind<Client.Services.Offers.IOffersService>().FromInstance(Payments.Offers);
        Container.Bind<Client.Services.Payments.IPurchasesService>().FromInstance(Payments.Purchases);
        Container.Bind<Client.Services.Currency.ICurrencyService>().FromInstance(Payments.Currency);
        Container.Bind<Client.Game.Chests.IChestService>().FromInstance(Payments.Chests);
        Container.Bind<Client.Services.Objectives.IObjectivesService>().FromInstance(Payments.Objectives);
        Container.DeclareSignal<Client.Services.Objectives.ObjectiveNewActiveSignal>();
        // The navigator is made after the container: screens and buttons that ask for it get it once it exists.
        Container.Bind<INavigator>().FromMethod(_ => _navigator ?? throw new InvalidOperationException("No navigator yet."));
        Container.Bind<IScreenFactory>().FromMethod(static c => new ContainerScreenFactory(c));
        Meta.Install(Container);
        Container.Build();
        Signals = Container.Resolve<SignalBus>();
    }

    private Navigator? _navigator;

    public HeadlessHost Host { get; }

    /// <summary>The map the map and briefing screens read: one biome and a current level.</summary>
    public FakeMapService Map => Services.Map;

    /// <summary>What the run's screens take, as fakes.</summary>
    public Screens.RunScreenServices Services { get; }

    /// <summary>What the meta screens and the map's bars take, as fakes.</summary>
    public Screens.MetaScreenServices Meta { get; } = new();

    public UiSystem Ui { get; }

    /// <summary>The offers, prices, currencies, chests and objectives the meta screens take.</summary>
    public monetization.Payments.PaymentsRig Payments { get; } = new();

    public ScriptedInput Input { get; } = new();

    public NullRenderer Renderer { get; } = new();

    public ContentLibrary Content { get; }

    public Container Container { get; }

    public SignalBus Signals { get; }

    /// <summary>Every screen template the content ships, by id.</summary>
    public List<string> ScreenTemplateIds() =>
        Content.Files.IdsOf(ContentKind.Template).FindAll(static id => id.StartsWith(SCREENS_FOLDER, StringComparison.Ordinal));

    /// <summary>A navigator under a root canvas, configured by the shipped asset and injected before it awakens.</summary>
    public Navigator StartNavigator()
    {
        Assert.True(Content.Assets.TryGet<NavigatorConfig>(NAVIGATOR_CONFIG, out var config));
        var root = new GameObject("Screens").AddComponent<Canvas>();
        var gameObject = new GameObject("Navigator", null);
        gameObject.AddComponent<RectTransform>().Stretch();
        var navigator = _navigator = gameObject.AddComponent<Navigator>();
        navigator.Config = config;
        Container.InjectGameObject(gameObject);
        gameObject.Transform.SetParent(root.Transform, false);
        return navigator;
    }

    /// <summary>The centre of an element in window pixels (y down), where a finger would press it.</summary>
    public Vector2 WindowCentre(Component element)
    {
        var rect = Ui.ToWindow(element.GetComponent<RectTransform>()!.WorldRect);
        return new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
    }

    private sealed class StillCamera : Client.Game.Camera.ICameraService
    {
        public bool IsCameraStable => true;

        public Task ActivateCamera(Engine.Cameras.VirtualCamera virtualCamera, bool smooth = true) => Task.CompletedTask;

        public Task ActivateMapCamera(bool openBiome) => Task.CompletedTask;
    }

    public void Dispose()
    {
        Container.Dispose();
        Host.Dispose();
    }
}
