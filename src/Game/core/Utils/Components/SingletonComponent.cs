using Engine;
using Engine.Scenes;

namespace Client.Common;

/// <summary>
/// One live instance of T across scenes: found among the loaded scenes or created on demand, kept across loads.
/// A later copy destroys its own object when it awakens.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    protected static T? item;

    public static T Instance
    {
        get
        {
            if (item == null)
                item = SceneQuery.FindFirst<T>() ?? CreateInstance();
            return item;
        }
    }

    protected override void Awake()
    {
        var instance = Instance;
        if (instance != this)
            Destroy(GameObject);
        if (instance != null && instance.Transform.Parent is null)
            Runtime?.Scenes.DontDestroyOnLoad(GameObject);
    }

    private static T CreateInstance()
    {
        var gameObject = new GameObject(typeof(T).FullName ?? typeof(T).Name);
        return (T)gameObject.AddComponent(typeof(T));
    }
}
