using Engine.Injection;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>
/// A zone effect set in content inside its zone: the container is not its maker, so each effect resolves what it needs
/// from the container handed to <see cref="Init"/> on first use and keeps it.
/// </summary>
public abstract class BaseZoneEffect : IZoneEffect
{
    [NonSerialized] protected GameObject? _zoneObject;
    [NonSerialized] private Container? _diContainer;

    public virtual void Init(Container container, GameObject zoneObject)
    {
        _diContainer = container;
        _zoneObject = zoneObject;
    }

    public abstract void Play();

    public abstract void Stop();

    public abstract void Reset();

    /// <summary>The container's instance of <typeparamref name="T"/>, or none before <see cref="Init"/> or without a binding.</summary>
    protected T? Resolve<T>() where T : class =>
        _diContainer is { } container && container.HasBinding(typeof(T)) ? container.Resolve<T>() : null;
}
