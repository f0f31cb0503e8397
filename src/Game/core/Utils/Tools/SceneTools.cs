using System.Collections;
using Client.Common;
using Engine;
using Engine.Scenes;

namespace Ostrel.Tools;

/// <summary>
/// Scene loads and unloads as per-frame routines: each step the caller runs once a frame checks whether the
/// request is done. A routine cannot be restarted. An unload needs no separate release of unused assets: the
/// engine keeps no asset alive for a scene once its objects are destroyed.
/// </summary>
public static class SceneTools
{
    public static IEnumerator LoadSceneAdditive<T>(string sceneName, Action<T?>? onComplete) where T : class
    {
        var load = Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        while (!load.IsCompleted)
            yield return null;
        RethrowFailure(load);
        onComplete?.Invoke(SceneQuery.FindFirst<T>());
    }

    public static IEnumerator UnloadScene(string sceneName, Action? onComplete)
    {
        var scene = Scenes.GetSceneByName(sceneName);
        if (scene is not null)
        {
            var unload = Scenes.UnloadSceneAsync(scene);
            while (!unload.IsCompleted)
                yield return null;
            RethrowFailure(unload);
        }
        onComplete?.Invoke();
    }

    private static SceneManager Scenes =>
        EngineRuntime.Current?.Scenes ?? throw new InvalidOperationException("No engine runtime runs on this thread.");

    // A routine has no awaiter to hand a failure to, so it surfaces the load's own exception.
    private static void RethrowFailure(Task finished)
    {
        if (finished.Exception is { } error)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error.InnerException ?? error);
    }
}
