using Engine;
using Engine.Scenes;

namespace Client.Common;

/// <summary>Finds components across the loaded scenes of the calling thread's runtime.</summary>
internal static class SceneQuery
{
    /// <summary>The first enabled-or-not component of type T on an object active in the hierarchy, in scene order.</summary>
    public static T? FindFirst<T>() where T : class =>
        EngineRuntime.Current is { } runtime ? FindFirst<T>(runtime) : null;

    /// <summary>The first component of type T on an object active in the hierarchy of <paramref name="runtime"/>'s loaded scenes.</summary>
    public static T? FindFirst<T>(EngineRuntime runtime) where T : class
    {
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            if (FindFirst<T>(scene) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first component of type T on an object of <paramref name="scene"/> active in the hierarchy.</summary>
    public static T? FindFirst<T>(Scene scene) where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        }
        return null;
    }
}
