using Engine.Diagnostics;

namespace Engine.Scenes;

public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}

/// <summary>Fills a fresh scene with its objects; the content layer makes one for each scene file.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    void Build(Scene scene);
}

/// <summary>Finds the builder of a scene by name or reference.</summary>
public interface ISceneCatalog
{
    ISceneBuilder? Find(string nameOrReference);
}

/// <summary>Scenes of one runtime: loading single or additive, the active scene, objects kept across loads, unloads.</summary>
public sealed class SceneManager
{
    private const string PERSISTENT_SCENE_NAME = "DontDestroyOnLoad";

    private readonly EngineRuntime _runtime;
    private readonly List<Scene> _loaded = [];
    private Scene? _active;
    private Scene? _persistent;
    private int _nextHandle = 1;

    internal SceneManager(EngineRuntime runtime) => _runtime = runtime;

    public ISceneCatalog? Catalog { get; set; }

    /// <summary>Runs after a scene's objects are built and before they awaken; the container layer injects here.</summary>
    public event Action<Scene>? SceneBuilt;

    /// <summary>Runs after a scene's objects have awakened; the container layer starts the scene's services here.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Runs before a scene's objects are destroyed; the container layer tears its context down here.</summary>
    public event Action<Scene>? SceneUnloading;

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public Scene ActiveScene => _active ??= CreateScene("Untitled");

    internal Scene? ActiveSceneOrNull => _active;

    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
            throw new InvalidOperationException($"Scene '{scene}' is not loaded.");
        _active = scene;
    }

    /// <summary>An empty live scene, loaded additively.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(_runtime, name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        _active ??= scene;
        scene.GoLive();
        return scene;
    }

    /// <summary>Keeps the root of <paramref name="gameObject"/> alive across single-mode loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        _persistent ??= CreatePersistentScene();
        if (root.Scene == _persistent)
            return;
        var previous = root.Scene;
        previous?.RemoveRoot(root);
        _persistent.AddRoot(root);
        if (previous is not { IsLive: true })
            _runtime.Components.RefreshHierarchy(root);
    }

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>
    /// Loads a scene from the catalogue over a few frames. Progress goes from 0 to 1. A single-mode load unloads
    /// every other scene except the persistent one first.
    /// </summary>
    public Task<Scene> LoadSceneAsync(string nameOrReference, LoadSceneMode mode = LoadSceneMode.Single, IProgress<float>? progress = null) =>
        LoadSceneAsync(nameOrReference, mode, progress, null);

    /// <summary>A load whose scene carries <paramref name="loadSettings"/> from before <see cref="SceneBuilt"/>, so it reaches that scene alone.</summary>
    internal async Task<Scene> LoadSceneAsync(string nameOrReference, LoadSceneMode mode, IProgress<float>? progress, object? loadSettings)
    {
        var builder = Catalog?.Find(nameOrReference)
                      ?? throw new InvalidOperationException($"Scene '{nameOrReference}' is not in the scene catalogue.");
        progress?.Report(0f);
        await _runtime.Scheduler.NextFrame();

        if (mode == LoadSceneMode.Single)
            UnloadAllExceptPersistent();

        var scene = new Scene(_runtime, builder.Name, _nextHandle++) { LoadSettings = loadSettings };
        try
        {
            builder.Build(scene);
        }
        catch
        {
            DestroyRoots(scene);
            throw;
        }
        progress?.Report(0.9f);

        scene.IsLoaded = true;
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _active is null)
            _active = scene;
        SceneBuilt?.Invoke(scene);
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
        progress?.Report(1f);
        return scene;
    }

    /// <summary>Unloads a loaded scene: its context is torn down, then its objects destroyed. Unloading twice is a no-op.</summary>
    public async Task UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            Log.Warning($"Scene '{scene}' is not loaded; nothing to unload.");
            return;
        }
        UnloadNow(scene);
        await _runtime.Scheduler.NextFrame();
    }

    internal void UnloadAllExceptPersistent()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            if (_loaded[i] != _persistent)
                UnloadNow(_loaded[i]);
        }
    }

    /// <summary>Unloads every scene, the persistent one included, most recent first.</summary>
    internal void UnloadAll()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
            UnloadNow(_loaded[i]);
        _persistent = null;
        _active = null;
    }

    private void UnloadNow(Scene scene)
    {
        scene.IsLoaded = false;
        SceneUnloading?.Invoke(scene);
        DestroyRoots(scene);
        scene.Close();
        _loaded.Remove(scene);
        if (_active == scene)
            _active = _loaded.Find(s => s != _persistent);
    }

    private void DestroyRoots(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = roots.Count - 1; i >= 0; i--)
            _runtime.Components.DestroyNow(roots[i]);
    }

    private Scene CreatePersistentScene()
    {
        var scene = new Scene(_runtime, PERSISTENT_SCENE_NAME, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        scene.GoLive();
        return scene;
    }
}
