using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Content;
using Engine.Scenes;

namespace Ostrel.Console;

/// <summary>What a build that carries the console gives it: the content holding its model, and its lock.</summary>
public sealed record DebugConsoleSetup(ContentLibrary Content, Authentication Lock);

/// <summary>
/// The testers' runtime menu: an open button, shown once the lock was passed, that opens a panel of named groups of
/// controls registered through the static calls, and the log viewer. One console per runtime, built by
/// <see cref="TryInitialize"/> only where a setup was given (<see cref="Enable"/>); everywhere else the entry points
/// answer false and the static calls find no console.
/// </summary>
public sealed class DebugConsole : IDisposable
{
    public const string WRONG_PASSWORD = "* Wrong password";

    // Per runtime, so tests running side by side never share a console or its events.
    private static readonly ConditionalWeakTable<EngineRuntime, Slot> Slots = new();

    private readonly DebugConsoleModel _model;
    private readonly DebugConsoleView _view;
    private readonly Authentication _authentication;
    private readonly Dictionary<string, Group> _groups = new(StringComparer.Ordinal);
    private readonly List<IElement> _elements = [];
    private readonly Slot _slot;
    private bool _isAuthenticationed;

    private DebugConsole(Slot slot, DebugConsoleModel model, Authentication authentication)
    {
        _slot = slot;
        _model = model;
        _authentication = authentication;
        _view = EngineObject.Instantiate(model.Menu);
        _view.OpenButton.OnClick.AddListener(OnOpen);
        _view.Main.CloseButton.OnClick.AddListener(OnClose);
        _view.Main.LogButton.OnClick.AddListener(OnLog);
        _view.Lock.CloseButton.OnClick.AddListener(OnCloseAuthentication);
        _view.Lock.Input.OnEndEdit.AddListener(OnAuthentication);
        _view.CloseAuthentication();
        _view.CloseMain();
        _view.SetOpenButtonVisible(false);
    }

    public static event Action? OpenEvent
    {
        add => CurrentSlot.Open += value;
        remove => CurrentSlot.Open -= value;
    }

    public static event Action? CloseEvent
    {
        add => CurrentSlot.Close += value;
        remove => CurrentSlot.Close -= value;
    }

    /// <summary>Raised when the lock panel closes, with whether the lock was passed.</summary>
    public event Action<bool>? ResultAuthenticationEvent;

    /// <summary>The console of the calling thread's runtime, or none.</summary>
    public static DebugConsole? Instance => EngineRuntime.Current is { } runtime && Slots.TryGetValue(runtime, out var slot) ? slot.Instance : null;

    public DebugConsoleView View => _view;

    public bool IsAuthenticationed => _isAuthenticationed;

    public IReadOnlyList<IElement> Elements => _elements;

    private static Slot CurrentSlot => Slots.GetValue(
        EngineRuntime.Current ?? throw new InvalidOperationException("The debug console lives in an engine runtime; none runs on this thread."),
        static _ => new Slot());

    private static DebugConsole RequiredInstance => Instance ?? throw new InvalidOperationException("The debug console is not initialised.");

    /// <summary>Lets this runtime build a console.</summary>
    public static void Enable(DebugConsoleSetup setup) => CurrentSlot.Setup = setup;

    /// <summary>Takes the console down with its view and forbids a new one.</summary>
    public static void Shutdown()
    {
        if (EngineRuntime.Current is not { } runtime || !Slots.TryGetValue(runtime, out var slot))
            return;
        slot.Instance?.Dispose();
        slot.Setup = null;
    }

    public static bool CheckDefine() => EngineRuntime.Current is { } runtime && Slots.TryGetValue(runtime, out var slot) && slot.Setup is not null;

    /// <summary>Builds the console where the build carries it, then calls the start event; false when it does not or the model is missing.</summary>
    public static bool TryInitialize(Action? startInitializeEvent)
    {
        if (!CheckDefine())
            return false;
        var slot = CurrentSlot;
        if (slot.Instance is null)
        {
            if (DebugConsoleModel.Load(slot.Setup!.Content) is not { } model)
                return false;
            slot.Instance = new DebugConsole(slot, model, slot.Setup.Lock);
        }
        startInitializeEvent?.Invoke();
        return true;
    }

    /// <summary>
    /// Opens the lock panel; <paramref name="resultEvent"/> hears once whether the lock was passed when the panel
    /// closes. Without a console, or with <paramref name="devDefine"/> false, it only hears false.
    /// </summary>
    public static void TryAuthentication(Action? startEvent, Action<bool>? resultEvent, bool devDefine)
    {
        if (!devDefine || Instance is not { } console)
        {
            resultEvent?.Invoke(false);
            return;
        }
        console.StartAuthentication(startEvent, resultEvent);
    }

    public static Group? GetGroup(string? name)
    {
        if (Instance is not { } console)
            return null;
        if (string.IsNullOrEmpty(name))
            return console._view.Main.DefaultGroup;
        if (!console._groups.TryGetValue(name, out var group))
        {
            group = EngineObject.Instantiate(console._model.Group, console._view.Main.Content.Transform).SetLabel(name);
            console._groups.Add(name, group);
        }
        return group;
    }

    public static void ResetToDefault()
    {
        foreach (var element in RequiredInstance._elements)
            element.ResetToDefault();
    }

    public static void SetRectOpenButton(Vector2 size, PositionType position)
    {
        if (Instance is not { } console)
            return;
        var rect = console._view.OpenButton.RectTransform;
        var anchor = position.ToAnchor();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
    }

    public static void SetOffsetOpenButton(Vector2 offset)
    {
        if (Instance is { } console)
            console._view.OpenButton.RectTransform.AnchoredPosition = offset;
    }

    public static IElement AddButton(string label, Action clickEvent) =>
        Add(new ElementButtonController(RequiredInstance._model.Button).SetListener(clickEvent), label);

    public static IElement AddInput(string label, Action<string> endEditEvent) =>
        Add(new ElementInputController(RequiredInstance._model.Input).SetListener(endEditEvent), label);

    public static IElement AddToggle(string label, bool startValue, Action<bool> changeValueEvent, Func<bool>? enableCall) =>
        Add(new ElementToggleController(RequiredInstance._model.Toggle).SetStartValue(startValue).SetListener(changeValueEvent).SetEnableCall(enableCall), label);

    public static IElement AddLabel(string label, Func<string>? enableCall) =>
        Add(new ElementLabelController(RequiredInstance._model.Label).SetEnableCall(enableCall), label);

    public static IElement AddSlider(string label, float minValue, float maxValue, float startValue, Action<float> changeValueEvent, Func<float>? enableCall) =>
        Add(new ElementSliderController(RequiredInstance._model.Slider).SetMinMax(minValue, maxValue).SetStartValue(startValue)
            .SetListener(changeValueEvent).SetEnableCall(enableCall), label);

    public static IElement AddSlider(string label, int minValue, int maxValue, int startValue, Action<int> changeValueEvent, Func<int>? enableCall) =>
        Add(new ElementSliderIntController(RequiredInstance._model.Slider).SetMinMax(minValue, maxValue).SetStartValue(startValue)
            .SetListener(changeValueEvent).SetEnableCall(enableCall), label);

    public static IElement AddSelector(string label, string startValue, Func<string> prevFunc, Func<string> nextFunc, Func<string>? enableCall) =>
        Add(new ElementSelectorController(RequiredInstance._model.Selector).SetStartValue(startValue).SetListener(prevFunc, nextFunc).SetEnableCall(enableCall), label);

    public static IElement AddAsyncSelector(string label, string startValue, Func<Task<string>> prevFunc, Func<Task<string>> nextFunc, Func<string>? enableCall) =>
        Add(new ElementAsyncSelectorController(RequiredInstance._model.Selector).SetStartValue(startValue).SetListener(prevFunc, nextFunc).SetEnableCall(enableCall), label);

    public void Dispose()
    {
        _view.OpenButton.OnClick.RemoveListener(OnOpen);
        _view.Main.CloseButton.OnClick.RemoveListener(OnClose);
        _view.Main.LogButton.OnClick.RemoveListener(OnLog);
        _view.Lock.CloseButton.OnClick.RemoveListener(OnCloseAuthentication);
        _view.Lock.Input.OnEndEdit.RemoveListener(OnAuthentication);
        if (_slot.Instance == this)
            _slot.Instance = null;
        EngineObject.Destroy(_view.GameObject);
    }

    private static IElement Add(IElement element, string label)
    {
        element.SetLabel(label);
        RequiredInstance._elements.Add(element);
        return element;
    }

    private void StartAuthentication(Action? startEvent, Action<bool>? resultEvent)
    {
        startEvent?.Invoke();
        if (_isAuthenticationed)
        {
            resultEvent?.Invoke(true);
            OnOpen();
            return;
        }
        if (resultEvent is not null)
            ResultAuthenticationEvent += new OneShot(this, resultEvent).Invoke;
        _view.OpenAuthentication();
    }

    private void OnAuthentication(string value)
    {
        if (!_authentication.Try(value))
        {
            _view.ShowException(WRONG_PASSWORD);
            return;
        }
        _isAuthenticationed = true;
        _view.SetOpenButtonVisible(true);
        _view.CloseAuthentication();
        ResultAuthenticationEvent?.Invoke(true);
        OnOpen();
    }

    private void OnOpen()
    {
        _view.OpenMain();
        _slot.Open?.Invoke();
    }

    private void OnClose()
    {
        _view.CloseMain();
        _view.LogViewer.Hide();
        _slot.Close?.Invoke();
    }

    private void OnLog() => _view.LogViewer.Show();

    private void OnCloseAuthentication()
    {
        _view.CloseAuthentication();
        ResultAuthenticationEvent?.Invoke(_isAuthenticationed);
    }

    private sealed class Slot
    {
        public DebugConsoleSetup? Setup;
        public DebugConsole? Instance;
        public Action? Open;
        public Action? Close;
    }

    // A caller of TryAuthentication hears the one result of its own attempt.
    private sealed class OneShot(DebugConsole console, Action<bool> listener)
    {
        public void Invoke(bool result)
        {
            console.ResultAuthenticationEvent -= Invoke;
            listener(result);
        }
    }
}
