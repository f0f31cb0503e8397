using Engine;
using Engine.Scenes;

namespace Client.Common;

/// <summary>Finds components across the loaded scenes of the calling thread's runtime.</summary>
internal static class SceneQuery
{
    /// <summary>The first enabled-or-not component of type T on an object active in the hierarchy, in scene order.</summary>
    public static T? FindFirst<T>() where T : class
    {
        var runtime = EngineRuntime.Current;
        if (runtime is null)
            return null;
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null)
                    return found;
            }
        }
        return null;
    }
}
