using Client.UI;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;

namespace Desktop;

/// <summary>
/// The screens of the demo until the game's start-up is wired: a container with the signal bus and the navigator's
/// bindings, a navigator made from its configuration asset, and the demo screen pushed from its template.
/// </summary>
internal static class DemoScreens
{
    private const string NAVIGATOR_CONFIG = "configs/ui/navigator";

    /// <summary>Starts the screens; the container returned owns them and is disposed before the host.</summary>
    public static Container? Start(EngineRuntime runtime)
    {
        var content = new ContentLibrary(ContentLibrary.DefaultRoot, UiContentTypes.Register(new TypeRegistry()));
        if (!content.Assets.TryGet<NavigatorConfig>(NAVIGATOR_CONFIG, out var config))
            return null;

        var container = new Container(runtime);
        SignalBusInstaller.Install(container);
        container.DeclareSignal<ScreenOpenSignal>();
        container.DeclareSignal<ScreenCloseSignal>();
        container.DeclareSignal<LoadingScreenOpenedSignal>();
        container.DeclareSignal<LoadingScreenClosedSignal>();
        container.Bind<IScreenAnimationConfig>().FromInstance(new DemoTimings());
        container.Install<NavigationInstaller>();
        container.Build();

        var root = new GameObject("Screens").AddComponent<Canvas>();
        var navigatorObject = new GameObject("Navigator", null);
        navigatorObject.AddComponent<RectTransform>().Stretch();
        var navigator = navigatorObject.AddComponent<Navigator>();
        navigator.Config = config;
        container.InjectGameObject(navigatorObject);
        navigatorObject.Transform.SetParent(root.Transform, false);

        var screen = navigator.Push<DemoScreen>();
        if (screen.CloseButton is { } button)
            button.onClick.AddListener(static () => Log.Info("Demo screen: close clicked."));
        return container;
    }

    /// <summary>Screen timings for the demo; the game's UI configuration provides its own.</summary>
    private sealed class DemoTimings : IScreenAnimationConfig
    {
        public float DelayStep => 0.1f;

        public AnimationParams ShowPanelParams => new(0.35f, null);

        public AnimationParams HidePanelParams => new(0.25f, null);

        public AnimationParams ShowButtonParams => new(0.25f, null);

        public AnimationParams HideButtonParams => new(0.2f, null);

        public float ShowDrawableTime => 0.3f;

        public float HideDrawableTime => 0.2f;
    }
}
