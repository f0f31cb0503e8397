using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// The container of one loaded scene. When the scene is built, before its objects awaken, it builds a child of the
/// container its load's settings name (the project container by default), running the extra bindings, the
/// configuration-asset installers, the named installers and the late extra bindings in that order, and injects every
/// component of the scene. Initialisation and ticking start once the scene's objects have awakened, so services see
/// the scene as it runs. The container is torn down when the scene unloads. An installer that content could not make
/// leaves its entry empty and is logged, so the scene still gets its container.
/// </summary>
[HandlesMissingValues]
public sealed class SceneContext : Component
{
    [SerializeField] private List<Installer?> _configInstallers = [];
    [SerializeField] private List<string> _installers = [];
    [SerializeField] private bool _autoRun = true;

    private ProjectKernel? _kernel;

    /// <summary>Configuration-asset installers, run first.</summary>
    public List<Installer?> ConfigInstallers
    {
        get => _configInstallers;
        set => _configInstallers = value;
    }

    /// <summary>Short type names from <see cref="ProjectContext.InstallerTypes"/>, run after the asset installers.</summary>
    public List<string> Installers
    {
        get => _installers;
        set => _installers = value;
    }

    /// <summary>When false the context waits for a component of the scene to call <see cref="Run"/> by hand.</summary>
    public bool AutoRun
    {
        get => _autoRun;
        set => _autoRun = value;
    }

    public Container? Container { get; private set; }

    /// <summary>
    /// Builds the scene's container and injects the scene; the project container is built first if needed. Its services
    /// start at once when the scene is already live (a context run by hand from Start), else when the scene has
    /// awakened. Runs once.
    /// </summary>
    public void Run()
    {
        if (Container is not null)
            return;
        var scene = GameObject.Scene ?? throw new InvalidOperationException("A scene context runs only inside a scene.");
        var project = ProjectContext.For(scene.Runtime);
        var projectContainer = project.EnsureBuilt();
        var settings = SceneContainerSettings.TakeFrom(scene);

        var container = new Container(settings.Parent ?? projectContainer);
        // Set before the build so services made during it can already reach the scene's container through this context.
        Container = container;
        try
        {
            container.BindInstance(this);
            settings.ExtraBindings?.Invoke(container);
            InstallOwnInstallers(container, project.InstallerTypes, scene);
            settings.ExtraBindingsLate?.Invoke(container);
            container.BuildWithoutStarting();
            InjectScene(container, scene);
        }
        catch
        {
            Container = null;
            container.Dispose();
            throw;
        }
        _kernel = project.Kernel;
        _kernel.Add(this);
        scene.Context = this;
        if (scene.IsLive)
            StartServices();
    }

    /// <summary>Initialises the container's services and joins them to the tick lists, once the scene has awakened.</summary>
    internal void StartServices() => Container?.StartServices();

    /// <summary>Disposes the scene's container and everything it made; torn down once.</summary>
    public void TearDown()
    {
        if (_kernel is null)
            return;
        _kernel.Remove(this);
        _kernel = null;
        Container!.Dispose();
    }

    protected internal override void OnDestroy() => TearDown();

    private void InstallOwnInstallers(Container container, InstallerRegistry registry, Scene scene)
    {
        for (var i = 0; i < _configInstallers.Count; i++)
        {
            if (_configInstallers[i] is { } installer)
                container.Install(installer);
            else
                Log.Error($"Scene '{scene.Name}': configuration installer {i} of its scene context is empty.", this);
        }
        foreach (var name in _installers)
        {
            if (registry.Create(name) is { } installer)
                container.Install(installer);
        }
    }

    private static void InjectScene(Container container, Scene scene)
    {
        foreach (var root in scene.RootObjects)
            container.InjectGameObject(root);
    }
}
