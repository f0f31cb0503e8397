using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// The composition root of one runtime. The game's start-up fills <see cref="Installers"/> and
/// <see cref="InstallerTypes"/>; the project container is built from them once, the first time a scene context runs,
/// and every scene container hangs below it. It runs each scene's <see cref="SceneContext"/> when the scene is built,
/// starts its services once the scene has awakened and tears it down when the scene unloads.
/// </summary>
public sealed class ProjectContext
{
    // Scene contexts are made by content, so they find their project through the runtime they live in.
    private static readonly ConditionalWeakTable<EngineRuntime, ProjectContext> Contexts = new();

    private readonly EngineRuntime _runtime;

    private ProjectContext(EngineRuntime runtime)
    {
        _runtime = runtime;
        Kernel = new ProjectKernel(runtime.Scenes);
        runtime.Scenes.SceneBuilt += OnSceneBuilt;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
        runtime.Scenes.SceneUnloading += OnSceneUnloading;
        runtime.Stopped += TearDown;
    }

    /// <summary>The project context of <paramref name="runtime"/>, made on first use; make it before the first scene loads.</summary>
    public static ProjectContext For(EngineRuntime runtime) => Contexts.GetValue(runtime, static r => new ProjectContext(r));

    /// <summary>The project container's installers, in order: configuration-asset installers before component installers.</summary>
    public List<Installer> Installers { get; } = [];

    /// <summary>The installers scene contexts may name.</summary>
    public InstallerRegistry InstallerTypes { get; } = new();

    public ProjectKernel Kernel { get; }

    /// <summary>The project container, or null until the first scene context runs.</summary>
    public Container? Container { get; private set; }

    public Container EnsureBuilt()
    {
        if (Container is not null)
            return Container;
        var container = new Container(_runtime);
        container.BindInstance(Kernel);
        try
        {
            foreach (var installer in Installers)
                container.Install(installer);
            container.Build();
        }
        catch
        {
            container.Dispose();
            throw;
        }
        Container = container;
        return container;
    }

    /// <summary>An orderly quit: every scene container, most recent first, then the project container.</summary>
    public void TearDown()
    {
        Kernel.TearDownSceneContainers();
        Container?.Dispose();
        _runtime.Scenes.SceneBuilt -= OnSceneBuilt;
        _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        _runtime.Scenes.SceneUnloading -= OnSceneUnloading;
        _runtime.Stopped -= TearDown;
        Contexts.Remove(_runtime);
    }

    private static void OnSceneBuilt(Scene scene)
    {
        var contexts = new List<SceneContext>();
        foreach (var root in scene.RootObjects)
            root.GetComponentsInChildren(contexts, includeInactive: true);
        if (contexts.Count == 0)
        {
            SceneContainerSettings.DropUntaken(scene, "has no scene context");
            return;
        }
        if (contexts.Count > 1)
            Log.Error($"Scene '{scene}' has {contexts.Count} scene contexts; only the first runs.", contexts[1]);
        if (contexts[0].AutoRun)
            contexts[0].Run();
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Context is SceneContext context)
            context.StartServices();
    }

    private static void OnSceneUnloading(Scene scene)
    {
        SceneContainerSettings.DropUntaken(scene, "unloads before its scene context ran");
        if (scene.Context is SceneContext context)
            context.TearDown();
    }
}
