/*
 * Runs the game from its boot scene to the main scene on a headless host, one frame at a time, and
 * checks what exists at each stage. Both tests reach the game through the Game property, and
 * Scenes and Manager read its runtime afresh at each use, so they show the state of the current
 * frame. The long test depends on its order: loading screen first, then the project container,
 * then the main scene, then the Plyx wrapper.
 */
using System.Text.RegularExpressions;
using Client.Game.Loading;
using Client.Services.LoadingProgress;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests;
using Plyx.Wrapper;

namespace Game.Tests.boot;

/// <summary>From the boot scene to the main scene, as the desktop program starts the game.</summary>
public sealed partial class StartupRoadTests : FrameLoopTest
{
    private const string PROGRESS_KEY = "MAIN_LOADING";

    /// <summary>
    /// Matches the text while the second time is still unknown, for example "version: 1.2.3 |
    /// startup: 0.42(...) sec".
    /// </summary>
    [GeneratedRegex(@"^version: 1\.2\.3 \| startup: \d+\.\d\d\(\.\.\.\) sec$")]
    private static partial Regex CreatedAppInfo();

    /// <summary>
    /// Matches the same text once the dots have given way to a second time, for example "version:
    /// 1.2.3 | startup: 0.42(1.37) sec".
    /// </summary>
    [GeneratedRegex(@"^version: 1\.2\.3 \| startup: \d+\.\d\d\(\d+\.\d\d\) sec$")]
    private static partial Regex InitializedAppInfo();

    private GameStartupFixture Game => Fixture(static () => new GameStartupFixture());

    private SceneManager Scenes => Game.Host.Runtime.Scenes;

    /// <summary>
    /// Null until the persistent scene exists and one of its root objects carries a LoadingManager,
    /// which makes it usable as a wait condition.
    /// </summary>
    private LoadingManager? Manager => Scenes.GetSceneByName("DontDestroyOnLoad")?.RootObjects
        .Select(o => o.GetComponent<LoadingManager>()).FirstOrDefault(m => m is not null);

    [Fact]
    public void Start_up_installs_the_asset_catalogue_over_the_game_content()
    {
        var host = Game.Host;
        var load = Engine.Content.AssetCatalog.Current.LoadAsync("audio/sources/button_click");

        Assert.True(host.StepUntil(() => load.IsDone, maxFrames: 5));
        Assert.NotNull(load.Value);
    }

    [Fact]
    public void The_boot_scene_builds_the_project_and_loads_the_main_scene_in_single_mode_under_its_loading_screen()
    {
        Assert.True(Game.Host.StepUntil(() => Manager is not null, maxFrames: 5));
        Assert.Null(Game.Project.Container);
        Assert.Matches(CreatedAppInfo(), Manager!.LoadingView.AppInfo!.Value);
        // The loading screen is drawn once before the project's services are built.
        Game.Host.Step();
        Assert.Null(Game.Project.Container);
        Game.Host.Step();
        Assert.NotNull(Game.Project.Container);
        var progress = Game.Project.Container!.Resolve<ILoadingProgressService>();
        // Seeded with the value found right after the build, so the list starts at 1 and grows
        // only when a frame shows a different value.
        var seen = new List<float> { progress.GetProgress(PROGRESS_KEY) };

        Assert.True(Game.Host.StepUntil(() =>
        {
            if (progress.GetProgress(PROGRESS_KEY) != seen[^1])
                seen.Add(progress.GetProgress(PROGRESS_KEY));
            return Scenes.GetSceneByName("main") is { IsLive: true } && seen.Count == 3;
        }, maxFrames: 60));

        // Progress stands at 1 before the load, drops to 0 and ends at 1. A value seen in between,
        // such as 0.5, would take the third place and fail here.
        Assert.Equal([1f, 0f, 1f], seen);
        var main = Scenes.GetSceneByName("main")!;
        Assert.Same(main, Scenes.ActiveScene);
        Assert.Null(Scenes.GetSceneByName("boot"));
        var context = Assert.Single(Game.Project.Kernel.SceneContexts);
        Assert.Same(main.Context, context);
        Assert.Same(Game.Project.Container, context.Container!.Parent);
        var manager = Manager;
        Assert.NotNull(manager);
        // The wrapper may finish up to 40 frames after the main scene is live, and only then is
        // the second startup time checked.
        Assert.True(Game.Host.StepUntil(() => PlyxWrapper.IsInitialized, maxFrames: 40));
        Assert.Contains(Scenes.GetSceneByName("DontDestroyOnLoad")!.RootObjects, o => o.Name == PlyxWrapper.OBJECT_NAME);
        Assert.Matches(InitializedAppInfo(), manager.LoadingView.AppInfo!.Value);
        Assert.Equal(0, Game.Host.LogCapture.Count(LogLevel.Error));
    }
}
