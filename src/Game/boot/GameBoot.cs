using System.Runtime.CompilerServices;
using Client.Services.AppSession;
using Client.Services.Publisher;
using Engine;
using Engine.Application;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Preferences;
using Engine.Scenes;

namespace Client.Startup;

/// <summary>
/// Starts the game on a runtime, the same way for the desktop program and for tests: reads the content with the
/// game's registry, fills the project context from content, runs the publisher kit's start-up hook and loads the
/// boot scene, whose loading manager takes over from there.
/// </summary>
public sealed class GameBoot
{
    public const string PROJECT_CONTEXT_ID = "configs/project-context";
    public const string BOOT_SCENE_ID = "scenes/boot";

    // One game per runtime.
    private static readonly ConditionalWeakTable<EngineRuntime, GameBoot> Boots = new();

    private GameBoot(EngineRuntime runtime, IPreferences preferences, IApplicationInfo application, DataFolders folders, ContentLibrary content)
    {
        Runtime = runtime;
        Preferences = preferences;
        Application = application;
        Folders = folders;
        Content = content;
    }

    public EngineRuntime Runtime { get; }

    public IPreferences Preferences { get; }

    public IApplicationInfo Application { get; }

    public DataFolders Folders { get; }

    public ContentLibrary Content { get; }

    /// <summary>The boot scene's load; it ends when the boot scene is live, or with its failure logged.</summary>
    public Task BootSceneLoad { get; private set; } = Task.CompletedTask;

    public static GameBoot? Of(EngineRuntime runtime) => Boots.TryGetValue(runtime, out var boot) ? boot : null;

    /// <summary>
    /// Starts the game on <paramref name="runtime"/>, which must have no project container yet; null (logged) when the
    /// project context's content cannot be read.
    /// </summary>
    public static GameBoot? Start(EngineRuntime runtime, IPreferences preferences, IApplicationInfo application, DataFolders folders,
        string contentRoot)
    {
        if (Of(runtime) is not null)
            throw new InvalidOperationException("The game is already started on this runtime.");
        var content = new ContentLibrary(contentRoot, GameContentTypes.Register(new TypeRegistry()));
        if (!content.Assets.TryGet<ProjectContextConfig>(PROJECT_CONTEXT_ID, out var projectConfig))
        {
            Log.Error($"Project context '{PROJECT_CONTEXT_ID}' cannot be read from '{contentRoot}'; the game does not start.");
            return null;
        }

        var boot = new GameBoot(runtime, preferences, application, folders, content);
        var project = ProjectContext.For(runtime);
        GameContentTypes.RegisterInstallers(project.InstallerTypes);
        project.Installers.Add(new GameHostInstaller(boot));
        project.Installers.AddRange(projectConfig.configInstallers);
        foreach (var name in projectConfig.installers)
        {
            if (project.InstallerTypes.Create(name) is { } installer)
                project.Installers.Add(installer);
        }
        runtime.Scenes.Catalog = content.Scenes;
        AssetCatalog.Install(runtime, content.Templates);
        Boots.Add(runtime, boot);
        ApplicationFacts.Attach(runtime, application);
        PlyxWrapperApp.Init(runtime);
        boot.BootSceneLoad = boot.LoadBootScene();
        return boot;
    }

    private async Task LoadBootScene()
    {
        try
        {
            await Runtime.Scenes.LoadSceneAsync(BOOT_SCENE_ID, LoadSceneMode.Single);
        }
        catch (Exception exception)
        {
            Log.Error($"Boot scene '{BOOT_SCENE_ID}' failed to load: {exception}");
        }
    }
}
