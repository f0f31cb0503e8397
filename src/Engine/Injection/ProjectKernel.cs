namespace Engine.Injection;

/// <summary>
/// The project container's hold on the scene containers: it keeps the settings for the next scene context that
/// starts and can tear down every scene container, most recent first (before a single-mode load).
/// </summary>
public sealed class ProjectKernel
{
    private readonly List<SceneContext> _sceneContexts = [];
    private NextSceneSettings? _nextScene;

    /// <summary>The running scene contexts, oldest first.</summary>
    public IReadOnlyList<SceneContext> SceneContexts => _sceneContexts;

    /// <summary>Settings for the next scene context to start; a later call before it starts replaces them.</summary>
    public void PrepareNextScene(NextSceneSettings settings) => _nextScene = settings;

    public void TearDownSceneContainers()
    {
        for (var i = _sceneContexts.Count - 1; i >= 0; i--)
        {
            if (i < _sceneContexts.Count)
                _sceneContexts[i].TearDown();
        }
    }

    internal NextSceneSettings TakeNextSceneSettings()
    {
        var settings = _nextScene ?? NextSceneSettings.Default;
        _nextScene = null;
        return settings;
    }

    internal void Add(SceneContext context) => _sceneContexts.Add(context);

    internal void Remove(SceneContext context) => _sceneContexts.Remove(context);
}
