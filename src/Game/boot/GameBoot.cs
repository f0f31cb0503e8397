using System.Runtime.CompilerServices;
using Client.Common;
using Client.Common.Scenes;
using Client.Game.Loading;
using Client.Services.AppSession;
using Engine;
using Engine.Application;
using Engine.Async;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.Preferences;
using Engine.Scenes;
using Plyx.Wrapper;
using Plyx.Wrapper.Kit;

namespace Client.Startup;

/// <summary>
/// Starts the game on a runtime, the same way for the desktop program and for tests: reads the content with the
/// game's registry and declares the game's layers in the runtime's layer table, fills the project context from
/// content, runs the publisher kit's start-up hook and loads the boot scene, whose loading manager takes over.
/// </summary>
public sealed class GameBoot
{
    public const string PROJECT_CONTEXT_ID = "configs/project-context";
    public const string BOOT_SCENE_ID = "scenes/boot";

    /// <summary>How long a start-up failure stays on the loading screen before the program ends.</summary>
    public const float FAILURE_QUIT_DELAY = 5f;

    // One game per runtime.
    private static readonly ConditionalWeakTable<EngineRuntime, GameBoot> Boots = new();

    private GameBoot(EngineRuntime runtime, IPreferences preferences, IApplicationInfo application, IInput input, DataFolders folders,
        ContentLibrary content, LaunchSettings settings)
    {
        Settings = settings;
        Runtime = runtime;
        Preferences = preferences;
        Application = application;
        Input = input;
        Folders = folders;
        Content = content;
    }

    public EngineRuntime Runtime { get; }

    public IPreferences Preferences { get; }

    public IApplicationInfo Application { get; }

    /// <summary>The host's input, polled at the start of every frame.</summary>
    public IInput Input { get; }

    public DataFolders Folders { get; }

    public ContentLibrary Content { get; }

    public LaunchSettings Settings { get; }

    /// <summary>The boot scene's load; it ends when the boot scene is live, or with its failure logged.</summary>
    public Task BootSceneLoad { get; private set; } = Task.CompletedTask;

    /// <summary>Why the game could not start (the innermost cause), or null while it starts or runs.</summary>
    public string? Failure { get; private set; }

    public bool HasFailed => Failure is not null;

    public static GameBoot? Of(EngineRuntime runtime) => Boots.TryGetValue(runtime, out var boot) ? boot : null;

    /// <summary>
    /// Starts the game on <paramref name="runtime"/>, which must have no project container yet; null (logged) when the
    /// project context's content cannot be read.
    /// </summary>
    public static GameBoot? Start(EngineRuntime runtime, IPreferences preferences, IApplicationInfo application, IInput input,
        DataFolders folders, string contentRoot, LaunchSettings? settings = null)
    {
        ThrowIfStarted(runtime);
        return GameStartContent.Read(contentRoot, LayerTable.For(runtime)) is { } start
            ? Start(runtime, preferences, application, input, folders, start, settings)
            : null;
    }

    /// <summary>Starts the game on <paramref name="runtime"/> with content already read; its layer table becomes the runtime's.</summary>
    public static GameBoot Start(EngineRuntime runtime, IPreferences preferences, IApplicationInfo application, IInput input,
        DataFolders folders, GameStartContent start, LaunchSettings? settings = null)
    {
        ThrowIfStarted(runtime);
        LayerTable.Attach(runtime, start.Content.Layers);
        var content = start.Content;
        var projectConfig = start.ProjectConfig;
        var boot = new GameBoot(runtime, preferences, application, input, folders, content, settings ?? LaunchSettings.Player);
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
        PlyxWrapperApp.Init(new PublisherHost(runtime, preferences, PublisherSettings(content), folders.Logs, folders.Data, start.Root));
        boot.BootSceneLoad = boot.LoadBootScene();
        return boot;
    }

    private static void ThrowIfStarted(EngineRuntime runtime)
    {
        if (Of(runtime) is not null)
            throw new InvalidOperationException("The game is already started on this runtime.");
    }

    private static TelvikSettings PublisherSettings(ContentLibrary content)
    {
        if (content.Assets.TryGet<TelvikSettings>(TelvikSettings.ASSET_ID, out var settings))
            return settings;
        Log.Error($"Publisher kit settings '{TelvikSettings.ASSET_ID}' cannot be read; the kit starts with its defaults.");
        return new TelvikSettings();
    }

    private async Task LoadBootScene()
    {
        Scene scene;
        try
        {
            scene = await new SceneLoader(ProjectContext.For(Runtime).Kernel).LoadSceneAsync(BOOT_SCENE_ID, LoadSceneMode.Single);
        }
        catch (Exception exception)
        {
            Fail(exception.GetBaseException().Message);
            return;
        }
        // Awake has already moved the manager into the kept-across-loads scene.
        if (SceneQuery.FindFirst<LoadingManager>() is { } manager)
        {
            manager.MainSceneFailed += Fail;
            return;
        }
        SceneQuery.FindFirst<LoadingView>(scene)?.ShowLoadingFailed(BOOT_SCENE_ID);
        Fail($"Scene '{scene.Name}' has no {nameof(LoadingManager)}.");
    }

    // Idling on the loading screen would hide the failure, so the program ends, after the screen has shown it.
    private void Fail(string cause)
    {
        if (HasFailed)
            return;
        Failure = cause;
        Log.Error($"The game cannot start: {cause} It ends in {FAILURE_QUIT_DELAY} s.");
        QuitAfterFailure().Forget(this);
    }

    private async Task QuitAfterFailure()
    {
        await Wait.UnscaledSeconds(FAILURE_QUIT_DELAY);
        Application.Quit();
    }
}
