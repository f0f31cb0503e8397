using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.ui;

/// <summary>Lines written by screens and listeners; a class, so screen copies share it with their template.</summary>
internal sealed class TraceLog
{
    public readonly List<string> Lines = [];

    public void Add(string line) => Lines.Add(line);
}

/// <summary>A plain screen that traces its transitions; each finishes at once.</summary>
internal class ProbeScreen : BaseScreen
{
    public TraceLog? Trace;

    private string Short => Name.Replace("(Clone)", "");

    public override void Show(Action? callback)
    {
        Trace?.Add($"{Short}.show");
        base.Show(callback);
    }

    public override void Hide(Action? callback)
    {
        Trace?.Add($"{Short}.hide");
        base.Hide(callback);
    }

    public override void OnFocus(Action? callback)
    {
        Trace?.Add($"{Short}.focus");
        base.OnFocus(callback);
    }

    public override void OnBlur(Action? callback)
    {
        Trace?.Add($"{Short}.blur");
        base.OnBlur(callback);
    }
}

internal class MenuScreen : ProbeScreen;

internal sealed class WinScreen : ProbeScreen;

internal sealed class SubMenuScreen : MenuScreen;

/// <summary>A screen whose blur finishes only when the test says so.</summary>
internal sealed class SlowBlurScreen : ProbeScreen
{
    public Action? PendingBlur;

    public override void OnBlur(Action? callback)
    {
        Trace?.Add($"{Name.Replace("(Clone)", "")}.blur");
        PendingBlur = callback;
    }
}

internal sealed class GameHudScreen : ProbeScreen, IScreenData<int>
{
    public int LastData = -1;

    public void Show(int data, Action? callback)
    {
        LastData = data;
        Show(callback);
    }
}

/// <summary>
/// A headless host with the UI installed as the window host installs it (input scripted through the engine's input
/// model), a screen canvas and a navigator made from code-built templates.
/// </summary>
internal sealed class NavigatorFixture : IDisposable
{
    public NavigatorFixture(float frameDelta = 1f / 32f)
    {
        Host = new HeadlessHostBuilder()
            .WithFrameDelta(frameDelta)
            .WithViewport(UiDisplay.DEFAULT_WIDTH, UiDisplay.DEFAULT_HEIGHT)
            .WithInput(Input)
            .Build();
        Ui = UiSystem.For(Host.Runtime);
        Root = new GameObject("Root").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui { get; }

    public ScriptedInput Input { get; } = new();

    public Canvas Root { get; }

    public TraceLog Trace { get; } = new();

    public NavigatorConfig Config { get; } = new();

    public Navigator Navigator { get; private set; } = null!;

    public List<Action<GameObject>> Injections { get; } = [];

    /// <summary>A detached template: a stretched canvas object carrying the screen.</summary>
    public T Template<T>(string name, bool lazy = true) where T : BaseScreen, new()
    {
        var root = new GameObject(name, null);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var screen = root.AddComponent<T>();
        screen.LazyLoad = lazy;
        if (screen is ProbeScreen probe)
            probe.Trace = Trace;
        Config.screens.Add(screen);
        return screen;
    }

    /// <summary>Makes the navigator: injected first, then parented under the canvas, where it starts.</summary>
    public Navigator Start()
    {
        var gameObject = new GameObject("Navigator", null);
        gameObject.AddComponent<RectTransform>().Stretch();
        Navigator = gameObject.AddComponent<Navigator>();
        Navigator.Config = Config;
        Navigator.Construct(new ScreenFactory(copy =>
        {
            foreach (var inject in Injections)
                inject(copy);
        }));
        gameObject.Transform.SetParent(Root.Transform, false);
        return Navigator;
    }

    /// <summary>Traces every navigator event for screens of exactly class <typeparamref name="T"/>.</summary>
    public void Listen<T>() where T : IScreen
    {
        foreach (var eventType in Enum.GetValues<NavigatorEvent>())
            Navigator.AddListener<T>(eventType, s => Trace.Add($"{eventType} {ScreenNames(s)}"));
    }

    public static string ScreenNames(IScreen screen) => screen.Canvas.GameObject.Name.Replace("(Clone)", "");

    public void Dispose() => Host.Dispose();
}
