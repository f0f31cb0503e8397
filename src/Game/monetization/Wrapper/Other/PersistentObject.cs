using Engine;
using Engine.Scenes;

namespace Plyx.Wrapper.Other;

/// <summary>An empty object of the calling thread's runtime that survives scene loads.</summary>
public static class PersistentObject
{
    public static GameObject Create(string name)
    {
        var runtime = EngineRuntime.Current ?? throw new InvalidOperationException($"No runtime to keep '{name}' on.");
        var gameObject = new GameObject(name, null);
        runtime.Scenes.DontDestroyOnLoad(gameObject);
        return gameObject;
    }
}
