namespace Client.Common;

/// <summary>
/// An observable value: writing a different value (by the type's default equality) calls every listener in
/// subscription order. New listeners hear only later changes.
/// </summary>
public class RxProperty<T>
{
    private T _value = default!;
    private Action<T>? _listeners;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            _listeners?.Invoke(value);
        }
    }

    /// <summary>Adds a listener; adding one twice makes it run twice.</summary>
    public void Subscribe(Action<T> listener) => _listeners += listener;

    /// <summary>Removes the most recent subscription of the handler; an unknown handler is ignored.</summary>
    public void Unsubscribe(Action<T> handler) => _listeners -= handler;

    /// <summary>Calls every listener with the current value, changed or not.</summary>
    public void ForceInvoke() => _listeners?.Invoke(_value);
}
