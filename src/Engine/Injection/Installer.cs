namespace Engine.Injection;

/// <summary>
/// Makes bindings in the container being built. Plain installers have no fields; configuration-asset installers
/// are content records deriving from this class whose fields the content loader fills.
/// </summary>
public abstract class Installer
{
    private Container? _container;

    /// <summary>The container being built; only valid inside <see cref="InstallBindings"/>.</summary>
    protected Container Container => _container
        ?? throw new InvalidOperationException($"{GetType().Name} is not installing; call Container.Install.");

    public abstract void InstallBindings();

    internal void InstallInto(Container container)
    {
        var previous = _container;
        _container = container;
        try
        {
            InstallBindings();
        }
        finally
        {
            _container = previous;
        }
    }
}
