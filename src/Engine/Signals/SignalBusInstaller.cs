using Engine.Injection;

namespace Engine.Signals;

/// <summary>Binds the root signal bus; the project context installs it once, before anything declares a signal.</summary>
public sealed class SignalBusInstaller : Installer
{
    public static void Install(Container container) => container.Install(new SignalBusInstaller());

    public override void InstallBindings() => Container.BindInstance(new SignalBus());
}

public static class SignalContainerExtensions
{
    /// <summary>
    /// Declares <typeparamref name="T"/> on this container's bus. The first declaration in a child container gives it
    /// a bus of its own whose parent is the nearest bus above, so its signals die with it and its parents' stay visible.
    /// </summary>
    public static void DeclareSignal<T>(this Container container) where T : struct
    {
        var bus = container.FindBoundInstance<SignalBus>(inherited: false);
        if (bus is null)
        {
            var parent = container.Parent?.FindBoundInstance<SignalBus>(inherited: true)
                         ?? throw new InvalidOperationException(
                             $"No signal bus to declare {typeof(T).Name} on: install SignalBusInstaller in the project container.");
            bus = new SignalBus(parent);
            container.BindInstance(bus);
        }
        bus.Declare<T>();
    }
}
