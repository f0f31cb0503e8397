/*
 * Opens, stacks and closes UI screens. The Push overloads, and Replace when the top does not
 * already fit, lead to PushTemplate, which reuses or copies a screen, adds it to _stack and starts
 * its Show; Pop takes the top off and starts its OnBlur. The stack changes at once while
 * transitions finish through callbacks, so Current and Count can run ahead of what is seen, and
 * the pop callbacks read CurrentScreen anew. A screen that does not call its callback stops its
 * chain there.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Shared.Utils;

namespace Client.UI.Navigation;

/// <summary>
/// The root of the UI: it makes every screen from the configured templates (once; popped screens are hidden and
/// reused), keeps the stack of open screens and runs each change as a chain of transitions, each started from the
/// completion of the one before: a push shows the new screen, then blurs the previous top and focuses the new one;
/// a pop blurs the top, then hides it and focuses the one below. Finished transitions are reported to listeners
/// registered per exact screen class.
/// </summary>
public sealed class Navigator : Component, INavigator
{
    /// <summary>
    /// Kept in creation order, which decides the instance a lookup by class alone returns. A pop
    /// leaves its screen here for the next push.
    /// </summary>
    private readonly List<IScreen> _screenInstances = [];
    /// <summary>
    /// Bottom first, top last; one instance can stand here more than once.
    /// </summary>
    private readonly List<StackItem> _stack = [];
    [SerializeField] private NavigatorConfig _config = new();
    /// <summary>
    /// The plain factory serves until Construct replaces it by injection.
    /// </summary>
    private IScreenFactory _screenFactory = new ScreenFactory();
    /// <summary>
    /// Event, then exact screen class, then the combined listeners; the value is null once the last
    /// listener is removed.
    /// </summary>
    private readonly Dictionary<NavigatorEvent, Dictionary<Type, Action<IScreen>?>> _navigatorEvents = [];

    /// <summary>
    /// Screens that are not lazy are made from this in Awake, so a config set later affects only
    /// the lookups that follow.
    /// </summary>
    public NavigatorConfig Config
    {
        get => _config;
        set => _config = value;
    }

    public StackItem? Current => _stack.Count == 0 ? null : _stack[^1];

    public IScreen? CurrentScreen => Current?.screen;

    /// <summary>
    /// These are the configured templates, not the copies made from them.
    /// </summary>
    public IReadOnlyList<Component> Screens => _config.screens;

    public int Count => _stack.Count;

    public string? CurrentScreenName => Current is { } item ? ScreenNames.Of(item.screen) : null;

    /// <summary>Injection: how screens are made from templates (the container's factory injects them).</summary>
    [Inject]
    public void Construct(IScreenFactory screenFactory) => _screenFactory = screenFactory;

    /// <summary>
    /// Looks through the templates, so true means such a screen is configured, not that it is open.
    /// </summary>
    public bool HasScreen(string screenName)
    {
        foreach (var template in _config.screens)
        {
            if (TemplateObject(template) is { } root && root.GetNameWithoutClone() == screenName)
                return true;
        }
        return false;
    }

    public IScreen Push(string screenName) => PushNamed<IScreen, NoData>(screenName, false, default, pickPrevScreen: true);

    public IScreen Replace(string screenName) => ReplaceNamed<IScreen, NoData>(screenName, false, default);

    public T Push<T>() where T : class, IScreen => PushNamed<T, NoData>(null, false, default, pickPrevScreen: true);

    public T Push<T, TData>(TData data) where T : class, IScreen => PushNamed<T, TData>(null, true, data, pickPrevScreen: true);

    public T Push<T>(string screenName) where T : class, IScreen => PushNamed<T, NoData>(screenName, false, default, pickPrevScreen: true);

    public T Push<T, TData>(string screenName, TData screenData) where T : class, IScreen =>
        PushNamed<T, TData>(screenName, true, screenData, pickPrevScreen: true);

    public T Replace<T>() where T : class, IScreen => ReplaceNamed<T, NoData>(null, false, default);

    public T Replace<T, TData>(TData data) where T : class, IScreen => ReplaceNamed<T, TData>(null, true, data);

    public T Replace<T>(string screenName) where T : class, IScreen => ReplaceNamed<T, NoData>(screenName, false, default);

    public T Replace<T, TData>(string screenName, TData screenData) where T : class, IScreen =>
        ReplaceNamed<T, TData>(screenName, true, screenData);

    public void Pop() => Pop(focusCurrent: true);

    /// <summary>
    /// Raise looks listeners up by the screen's runtime type, so T must be the concrete class: a
    /// listener added for IScreen itself is not called. Adding the same listener twice makes it run
    /// twice.
    /// </summary>
    public void AddListener<T>(NavigatorEvent eventType, Action<IScreen> listener) where T : IScreen
    {
        if (!_navigatorEvents.TryGetValue(eventType, out var byClass))
            _navigatorEvents[eventType] = byClass = [];
        byClass[typeof(T)] = byClass.TryGetValue(typeof(T), out var existing) ? existing + listener : listener;
    }

    public void RemoveListener<T>(NavigatorEvent eventType, Action<IScreen> listener) where T : IScreen
    {
        if (_navigatorEvents.TryGetValue(eventType, out var byClass) && byClass.TryGetValue(typeof(T), out var existing))
            byClass[typeof(T)] = existing - listener;
    }

    protected override void Awake()
    {
        foreach (var template in _config.screens)
        {
            if (template.GetComponent<IScreen>() is { LazyLoad: false } screen)
                CreateFrom<IScreen>(screen);
        }
        // The screens made up front are switched off only after they have all been made; lazy ones
        // are made later by a push, which shows them directly.
        foreach (var instance in _screenInstances)
            instance.Canvas.GameObject.SetActive(false);
    }

    private T PushNamed<T, TData>(string? screenName, bool hasData, TData data, bool pickPrevScreen) where T : class, IScreen
    {
        var template = screenName is null ? null : FindTemplate<T>(screenName);
        return PushTemplate<T, TData>(template, hasData, data, pickPrevScreen);
    }

    private T ReplaceNamed<T, TData>(string? screenName, bool hasData, TData data) where T : class, IScreen
    {
        var template = screenName is null ? null : FindTemplate<T>(screenName);
        // A top that is already a T stays on the stack, keeps its StackItem and is only focused
        // again.
        if (CurrentScreen is T current)
        {
            current.OnFocus(() => Raise(NavigatorEvent.Focus, current));
            return current;
        }
        // The screen below is not focused, because the new one is about to cover it. An empty
        // stack throws here. The old screen's blur and hide then run alongside the new one's Show,
        // which does not wait for them.
        Pop(focusCurrent: false);
        // Pop has already blurred the old top; picking a previous screen now would blur the one
        // below it, which was not in focus.
        return PushTemplate<T, TData>(template, hasData, data, pickPrevScreen: false);
    }

    private T PushTemplate<T, TData>(T? template, bool hasData, TData data, bool pickPrevScreen) where T : class, IScreen
    {
        var screen = ResolveInstance(template);
        // Read before the new item is added, or the screen would count as its own predecessor.
        var previous = pickPrevScreen ? CurrentScreen : null;

        // The count before the push is the new child index: with two screens open, the new one
        // goes to index 2.
        screen.Canvas.Transform.SetSiblingIndex(_stack.Count);
        _stack.Add(new StackItem(screen));

        void OnShown()
        {
            Raise(NavigatorEvent.Show, screen);
            // The blur and the focus start together; the focus does not wait for the blur to
            // finish.
            previous?.OnBlur(() => Raise(NavigatorEvent.Blur, previous));
            screen.OnFocus(() => Raise(NavigatorEvent.Focus, screen));
        }

        // hasData tells a pushed default value from no data at all. A screen that does not accept
        // TData gets the plain Show.
        if (hasData && screen is IScreenData<TData> withData)
            withData.Show(data, OnShown);
        else
            screen.Show(OnShown);
        return screen;
    }

    private void Pop(bool focusCurrent)
    {
        if (_stack.Count == 0)
            throw new InvalidOperationException("The screen stack is empty: there is nothing to pop.");
        var screen = _stack[^1].screen;
        // Removed before the transitions start, so Current is already the screen below when the
        // blur begins.
        _stack.RemoveAt(_stack.Count - 1);
        screen.OnBlur(() =>
        {
            Raise(NavigatorEvent.Blur, screen);
            screen.Hide(() => Raise(NavigatorEvent.Hide, screen));
            // The top is read when the blur has finished, so a screen pushed in the meantime is
            // the one focused. Hiding and focusing run side by side.
            if (focusCurrent && CurrentScreen is { } below)
                below.OnFocus(OnFocusedAfterPop);
        });
    }

    private void OnFocusedAfterPop()
    {
        // Reports the screen on top at the moment the focus finishes, and nothing if the stack has
        // emptied by then.
        if (CurrentScreen is { } top)
            Raise(NavigatorEvent.Focus, top);
    }

    /// <summary>The first template of that exact object name carrying a <typeparamref name="T"/>; warns when none does.</summary>
    private T? FindTemplate<T>(string screenName) where T : class, IScreen
    {
        foreach (var template in _config.screens)
        {
            // The first template with the name ends the search; if it lacks a T, later ones of the
            // same name are not tried.
            if (TemplateObject(template) is { } root && root.Name == screenName)
                return root.GetComponent<T>() ?? WarnNoTemplate<T>(screenName);
        }
        return WarnNoTemplate<T>(screenName);
    }

    private static T? WarnNoTemplate<T>(string screenName) where T : class
    {
        Log.Warning($"No screen template '{screenName}' of class {typeof(T).Name}; the first {typeof(T).Name} is used instead.");
        return null;
    }

    private T ResolveInstance<T>(T? template) where T : class, IScreen
    {
        var wanted = template is null ? null : ScreenNames.Of(template);
        foreach (var instance in _screenInstances)
        {
            // Without a wanted name the first instance that is a T matches, subclasses included. A
            // screen that is already open is found too, so pushing it again stacks the same
            // instance.
            if (instance is T match && (wanted is null || ScreenNames.Of(instance) == wanted))
                return match;
        }
        return Create<T>(wanted);
    }

    /// <summary>
    /// Takes the first matching template in configuration order, with the same name rule as
    /// ResolveInstance, and throws when there is none.
    /// </summary>
    private T Create<T>(string? screenName) where T : class, IScreen
    {
        foreach (var template in _config.screens)
        {
            if (TemplateObject(template)?.GetComponent<T>() is { } candidate &&
                (string.IsNullOrEmpty(screenName) || ScreenNames.Of(candidate) == screenName))
                return CreateFrom(candidate);
        }
        throw new InvalidOperationException(
            $"No screen template matches class {typeof(T).Name}{(string.IsNullOrEmpty(screenName) ? "" : $" and name '{screenName}'")}.");
    }

    private T CreateFrom<T>(T template) where T : class, IScreen
    {
        var instance = _screenFactory.Create(template.Canvas.GameObject, Transform);
        // The whole canvas object is copied, and the screen component may sit on its root or
        // anywhere below it.
        var screen = instance.GetComponent<T>() ?? instance.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The copy of screen template '{template.Canvas.GameObject.Name}' lost its {typeof(T).Name}.");
        screen.Navigator = this;
        _screenInstances.Add(screen);
        return screen;
    }

    private void Raise(NavigatorEvent eventType, IScreen screen)
    {
        // Delegates are immutable, so a listener added or removed during this call takes effect
        // from the next event on.
        if (_navigatorEvents.TryGetValue(eventType, out var byClass) && byClass.TryGetValue(screen.GetType(), out var listeners))
            listeners?.Invoke(screen);
    }

    /// <summary>
    /// A template that carries a screen is represented by its canvas object, which is what gets
    /// named, searched and copied; otherwise its own object stands in.
    /// </summary>
    private static GameObject? TemplateObject(Component template) =>
        template.GetComponent<IScreen>() is { } screen ? screen.Canvas.GameObject : template.GameObject;

    /// <summary>
    /// Fills the TData parameter for pushes without data; hasData is false with it, so its value is
    /// not read.
    /// </summary>
    private readonly struct NoData;
}
