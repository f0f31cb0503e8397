namespace Client.Services.Payments;

/// <summary>
/// The announcement channel of one processor interface: a processor announces itself when it is built and every
/// listening service registers it. Nothing is buffered, so services must listen before the processors are built.
/// </summary>
public interface IPaymentsProcessor<T> where T : class
{
    static event Action<T> OnRegister
    {
        add => ProcessorAnnouncements<T>.Subscribe(value);
        remove => ProcessorAnnouncements<T>.Unsubscribe(value);
    }

    static void Register(T processor) => ProcessorAnnouncements<T>.Announce(processor);
}

/// <summary>
/// The listeners of one processor interface. The game runs on one main thread, so each thread keeps its own list:
/// hosts running side by side on other threads (the tests) never hear each other's processors.
/// </summary>
internal static class ProcessorAnnouncements<T> where T : class
{
    [ThreadStatic]
    private static List<Action<T>>? _listeners;

    public static void Subscribe(Action<T> listener) => (_listeners ??= []).Add(listener);

    public static void Unsubscribe(Action<T> listener) => _listeners?.Remove(listener);

    public static void Announce(T processor)
    {
        if (_listeners is null)
            return;
        foreach (var listener in _listeners.ToArray())
            listener(processor);
    }
}
