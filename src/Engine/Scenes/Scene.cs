namespace Engine.Scenes;

/// <summary>A loaded set of root objects. A scene is live once its objects have been awakened.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(EngineRuntime runtime, string name, int handle)
    {
        Runtime = runtime;
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Unique per load, so two loads of one scene file are told apart.</summary>
    public int Handle { get; }

    public EngineRuntime Runtime { get; }

    public bool IsLive { get; private set; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Whatever the container layer hangs on the scene (its context), kept here so it dies with the scene.</summary>
    public object? Context { get; set; }

    /// <summary>What the caller of this scene's load handed the container layer for it; taken when its context runs.</summary>
    internal object? LoadSettings { get; set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public void GetRootObjects(List<GameObject> results) => results.AddRange(_roots);

    public override string ToString() => $"{Name}#{Handle}";

    internal void AddRoot(GameObject gameObject)
    {
        if (_roots.Contains(gameObject))
            return;
        _roots.Add(gameObject);
        gameObject.SetRootScene(this);
    }

    internal void RemoveRoot(GameObject gameObject)
    {
        _roots.Remove(gameObject);
        gameObject.SetRootScene(null);
    }

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        _roots.Remove(gameObject);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    /// <summary>After an unload: objects added to the scene from now on stay inert instead of running unseen.</summary>
    internal void Close() => IsLive = false;

    /// <summary>Runs Awake and OnEnable on every active object, in hierarchy order.</summary>
    internal void GoLive()
    {
        if (IsLive)
            return;
        IsLive = true;
        foreach (var root in _roots.ToArray())
            Runtime.Components.RefreshHierarchy(root);
    }
}
