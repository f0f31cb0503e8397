using Engine.Injection;
using Engine.Scenes;

namespace Client.Common.Scenes;

/// <summary>Where a loaded scene's container hangs, relative to the container of the loader's scene.</summary>
public enum SceneContainerMode
{
    /// <summary>Directly below the project container.</summary>
    None = 0,

    /// <summary>Below the loader's scene container, so the scene resolves that scene's services.</summary>
    Child = 1,

    /// <summary>Beside the loader's scene container, below its parent.</summary>
    Sibling = 2,
}

/// <summary>
/// Loads scenes and decides beforehand how the new scene's container hangs in the container tree and what it
/// installs around its own installers; those settings go with that load alone. A single-mode load tears every scene
/// container down first.
/// </summary>
public sealed class SceneLoader
{
    private readonly ProjectKernel _projectKernel;
    private readonly Container? _sceneContainer;

    /// <param name="projectKernel">The kernel every load goes through.</param>
    /// <param name="sceneRoot">The context of the scene that owns the loader; none when the project container owns it.</param>
    public SceneLoader(ProjectKernel projectKernel, SceneContext? sceneRoot = null)
    {
        _projectKernel = projectKernel;
        _sceneContainer = sceneRoot?.Container;
    }

    /// <summary>Starts loading a scene by reference; the task gives the loaded scene, <paramref name="progress"/> hears its progress.</summary>
    public Task<Scene> LoadSceneAsync(SceneReference sceneReference, LoadSceneMode loadMode = LoadSceneMode.Single,
        Action<Container>? extraBindings = null, SceneContainerMode containerMode = SceneContainerMode.None,
        Action<Container>? extraBindingsLate = null, IProgress<float>? progress = null)
    {
        var settings = PrepareForLoadScene(loadMode, extraBindings, extraBindingsLate, containerMode);
        return _projectKernel.LoadSceneAsync(sceneReference.assetId, loadMode, settings, progress);
    }

    /// <summary>Starts loading a scene by its name in the scene catalogue; the task gives the loaded scene.</summary>
    public Task<Scene> LoadSceneAsync(string sceneName, LoadSceneMode loadMode = LoadSceneMode.Single,
        Action<Container>? extraBindings = null, SceneContainerMode containerMode = SceneContainerMode.None,
        Action<Container>? extraBindingsLate = null)
    {
        var settings = PrepareForLoadScene(loadMode, extraBindings, extraBindingsLate, containerMode);
        return _projectKernel.LoadSceneAsync(sceneName, loadMode, settings);
    }

    /// <summary>Tears down scene containers for a single-mode load and gives the settings the load's scene context is made with.</summary>
    public SceneContainerSettings PrepareForLoadScene(LoadSceneMode loadMode, Action<Container>? extraBindings = null,
        Action<Container>? extraBindingsLate = null, SceneContainerMode containerMode = SceneContainerMode.None)
    {
        if (loadMode == LoadSceneMode.Single)
        {
            if (containerMode != SceneContainerMode.None)
                throw new InvalidOperationException($"A single-mode load replaces every scene; its container cannot be a {containerMode} of one.");
            _projectKernel.TearDownSceneContainers();
        }
        return new SceneContainerSettings
        {
            Parent = ParentFor(containerMode),
            ExtraBindings = extraBindings,
            ExtraBindingsLate = extraBindingsLate,
        };
    }

    private Container? ParentFor(SceneContainerMode containerMode) => containerMode switch
    {
        SceneContainerMode.Child => _sceneContainer,
        SceneContainerMode.Sibling => (_sceneContainer
                                       ?? throw new InvalidOperationException("A sibling scene cannot be loaded from the project container.")).Parent,
        _ => null,
    };
}
