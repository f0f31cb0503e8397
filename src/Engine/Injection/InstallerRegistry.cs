using Engine.Diagnostics;

namespace Engine.Injection;

/// <summary>The closed set of installers a scene context may name in content, by short type name.</summary>
public sealed class InstallerRegistry
{
    private readonly Dictionary<string, Func<Installer>> _factories = new(StringComparer.Ordinal);

    public void Register<T>() where T : Installer, new() => Register(typeof(T).Name, static () => new T());

    public void Register(string name, Func<Installer> create)
    {
        if (!_factories.TryAdd(name, create))
            throw new InvalidOperationException($"Installer name '{name}' is registered twice.");
    }

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>A new installer of that name, or null (logged) when the name is unknown.</summary>
    public Installer? Create(string name)
    {
        if (_factories.TryGetValue(name, out var create))
            return create();
        Log.Error($"Installer '{name}' is not registered; the scene is built without it.");
        return null;
    }
}
