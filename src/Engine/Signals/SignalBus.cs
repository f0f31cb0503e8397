using Engine.Diagnostics;

namespace Engine.Signals;

/// <summary>
/// Typed, synchronous messages between services. Signals are value types declared by installers; <see cref="Fire{T}(T)"/>
/// calls the current subscribers one after another, in subscription order, before it returns. A bus sees the signals
/// declared on it and on its parents, so a scene's services reach the signals of the containers above it.
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, SignalDeclaration> _declarations = [];

    public SignalBus(SignalBus? parent = null) => Parent = parent;

    public SignalBus? Parent { get; }

    public void Declare<T>() where T : struct
    {
        if (!_declarations.TryAdd(typeof(T), new SignalDeclaration<T>()))
            throw new InvalidOperationException($"Signal {typeof(T).Name} is declared twice on one bus.");
        if (Parent?.IsDeclared<T>() == true)
            Log.Warning($"Signal {typeof(T).Name} is declared again below a bus that declares it; subscribers above will not hear fires from here.");
    }

    public bool IsDeclared<T>() where T : struct => Find<T>() is not null;

    /// <summary>Delivers <paramref name="signal"/> to every current subscriber; with none it is dropped.</summary>
    public void Fire<T>(T signal) where T : struct => Declaration<T>().Fire(signal);

    public void Fire<T>() where T : struct => Declaration<T>().Fire(default);

    public void Subscribe<T>(Action<T> handler) where T : struct => Declaration<T>().Add(handler);

    public void Subscribe<T>(Action handler) where T : struct => Declaration<T>().Add(handler);

    /// <summary>Removes the earliest matching subscription; a handler that is not subscribed is ignored.</summary>
    public void Unsubscribe<T>(Action<T> handler) where T : struct => Declaration<T>().Remove(handler);

    public void Unsubscribe<T>(Action handler) where T : struct => Declaration<T>().Remove(handler);

    private SignalDeclaration<T> Declaration<T>() where T : struct =>
        Find<T>() ?? throw new InvalidOperationException(
            $"Signal {typeof(T).Name} is not declared; declare it in an installer with Container.DeclareSignal<{typeof(T).Name}>().");

    private SignalDeclaration<T>? Find<T>() where T : struct
    {
        for (var bus = this; bus is not null; bus = bus.Parent)
        {
            if (bus._declarations.TryGetValue(typeof(T), out var declaration))
                return (SignalDeclaration<T>)declaration;
        }
        return null;
    }
}
