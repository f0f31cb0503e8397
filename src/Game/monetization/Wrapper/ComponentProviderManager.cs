using Engine.Scenes;
using Plyx.Wrapper.Other;

namespace Plyx.Wrapper;

/// <summary>
/// A wrapper manager whose provider is a component on a persistent object of its own, made once: the development
/// provider when the kit settings ask for it, the kit's otherwise.
/// </summary>
public abstract class ComponentProviderManager<TProvider, TDevelopment, TKit>
    where TProvider : class
    where TDevelopment : Component, TProvider, new()
    where TKit : Component, TProvider, new()
{
    private readonly string _objectName;
    private readonly string _area;
    private TProvider? _provider;

    /// <param name="objectName">The persistent object the provider lives on.</param>
    /// <param name="area">What the manager looks after, for the error when it is used before initialisation.</param>
    protected ComponentProviderManager(string objectName, string area)
    {
        _objectName = objectName;
        _area = area;
    }

    protected TProvider Provider => _provider ?? throw new InvalidOperationException($"The {_area} manager is not initialised.");

    public void Initialize()
    {
        if (_provider is null)
            Initialize(PersistentObject.Create(_objectName));
    }

    public void Initialize(GameObject gameObject)
    {
        if (_provider is not null)
            return;
        _provider = PlyxWrapper.UsesDevelopmentProviders ? gameObject.AddComponent<TDevelopment>() : gameObject.AddComponent<TKit>();
        OnProviderAdded(_provider);
    }

    /// <summary>Runs once, right after the provider is made.</summary>
    protected virtual void OnProviderAdded(TProvider provider)
    {
    }
}
