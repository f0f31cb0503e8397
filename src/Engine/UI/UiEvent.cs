namespace Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. Declare it as a readonly field so that every copy of
/// a template gets its own list.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int Count => _listeners.Count;

    /// <summary>Calls every listener present when the call began; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception exception)
            {
                Diagnostics.Log.Exception(exception);
            }
        }
    }
}

/// <summary>A <see cref="UiEvent"/> carrying a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int Count => _listeners.Count;

    public void Invoke(T value)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
            catch (Exception exception)
            {
                Diagnostics.Log.Exception(exception);
            }
        }
    }
}
