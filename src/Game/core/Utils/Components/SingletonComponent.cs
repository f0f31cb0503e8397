using System.Runtime.CompilerServices;
using Engine;
using Engine.Scenes;

namespace Client.Common;

/// <summary>
/// One live instance of T across the scenes of a runtime: found among its loaded scenes or created on demand, kept
/// across loads. A later copy destroys its own object when it awakens.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    // Kept per runtime, not per process, so tests running in parallel and two runtimes never share an instance.
    private static readonly ConditionalWeakTable<EngineRuntime, StrongBox<T?>> Items = new();

    /// <summary>The instance of the calling thread's current runtime.</summary>
    public static T Instance =>
        InstanceOf(EngineRuntime.Current ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance lives in an engine runtime; none runs on this thread."));

    protected override void Awake()
    {
        // Awake runs only in a live scene, which always belongs to a runtime.
        var runtime = Runtime!;
        var instance = InstanceOf(runtime);
        if (instance != this)
            Destroy(GameObject);
        if (instance != null && instance.Transform.Parent is null)
            runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    private static T InstanceOf(EngineRuntime runtime)
    {
        var item = Items.GetValue(runtime, static _ => new StrongBox<T?>());
        // A destroyed instance compares equal to null, so its successor is found or made.
        if (item.Value == null)
            item.Value = SceneQuery.FindFirst<T>(runtime) ?? CreateInstance(runtime);
        return item.Value;
    }

    private static T CreateInstance(EngineRuntime runtime)
    {
        var gameObject = new GameObject(typeof(T).FullName ?? typeof(T).Name, runtime.Scenes.ActiveScene);
        return (T)gameObject.AddComponent(typeof(T));
    }
}
