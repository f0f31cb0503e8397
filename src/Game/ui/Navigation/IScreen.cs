using Engine.UI;

namespace Client.UI.Navigation;

/// <summary>A screen the navigator stacks. Each transition calls its callback once when it has finished.</summary>
public interface IScreen
{
    /// <summary>False: made when the navigator starts; true: made on its first push.</summary>
    bool LazyLoad { get; }

    Canvas Canvas { get; }

    INavigator? Navigator { get; set; }

    void Show(Action? callback);

    void Hide(Action? callback);

    void OnFocus(Action? callback);

    void OnBlur(Action? callback);
}

/// <summary>A screen that takes data of type <typeparamref name="T"/> when it is pushed with it.</summary>
public interface IScreenData<in T>
{
    void Show(T data, Action? callback);
}

/// <summary>The screen transitions the navigator reports to listeners once they have finished.</summary>
public enum NavigatorEvent
{
    Show = 0,
    Hide = 1,
    Focus = 2,
    Blur = 3,
}

/// <summary>One push onto the navigator's stack; the id tells two pushes of one screen apart.</summary>
public sealed class StackItem(IScreen screen)
{
    public readonly string id = Guid.NewGuid().ToString();

    public readonly IScreen screen = screen;
}

/// <summary>The screen stack and every way of changing it.</summary>
public interface INavigator
{
    StackItem? Current { get; }

    IReadOnlyList<Engine.Scenes.Component> Screens { get; }

    int Count { get; }

    string? CurrentScreenName { get; }

    bool HasScreen(string screenName);

    IScreen Push(string screenName);

    IScreen Replace(string screenName);

    T Push<T>() where T : class, IScreen;

    T Push<T, TData>(TData data) where T : class, IScreen;

    T Push<T>(string screenName) where T : class, IScreen;

    T Push<T, TData>(string screenName, TData screenData) where T : class, IScreen;

    T Replace<T>() where T : class, IScreen;

    T Replace<T, TData>(TData data) where T : class, IScreen;

    T Replace<T>(string screenName) where T : class, IScreen;

    T Replace<T, TData>(string screenName, TData screenData) where T : class, IScreen;

    void Pop();

    void AddListener<T>(NavigatorEvent eventType, Action<IScreen> listener) where T : IScreen;

    void RemoveListener<T>(NavigatorEvent eventType, Action<IScreen> listener) where T : IScreen;
}
