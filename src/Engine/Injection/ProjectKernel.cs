using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// The project container's hold on the scene containers: it loads scenes with the settings their containers are made
/// with and can tear down every scene container, most recent first (before a single-mode load).
/// </summary>
public sealed class ProjectKernel
{
    private readonly SceneManager _scenes;
    private readonly List<SceneContext> _sceneContexts = [];

    public ProjectKernel(SceneManager scenes) => _scenes = scenes;

    /// <summary>The running scene contexts, oldest first.</summary>
    public IReadOnlyList<SceneContext> SceneContexts => _sceneContexts;

    /// <summary>
    /// Starts loading a scene whose context is made as <paramref name="settings"/> say; the settings go with this load
    /// alone, however many loads start before it is built.
    /// </summary>
    public Task<Scene> LoadSceneAsync(string nameOrReference, LoadSceneMode mode, SceneContainerSettings settings,
        IProgress<float>? progress = null) =>
        _scenes.LoadSceneAsync(nameOrReference, mode, progress, settings);

    public void TearDownSceneContainers()
    {
        for (var i = _sceneContexts.Count - 1; i >= 0; i--)
        {
            if (i < _sceneContexts.Count)
                _sceneContexts[i].TearDown();
        }
    }

    internal void Add(SceneContext context) => _sceneContexts.Add(context);

    internal void Remove(SceneContext context) => _sceneContexts.Remove(context);
}
