/*
 * Tests LevelsService from request to finished level: which signals it fires and when, how it
 * reports progress, and how it treats overlapping, repeated and failed loads. LevelsWorld wires
 * the service to a headless host and a catalogue of scenes built in code, and writes signals and
 * scene loads into Trace, most with their frame number. A test starts a load or unload, which goes
 * forward as Run() steps the host, and then compares the trace, the loaded scenes, the log or the
 * progress value. Reading World again within a test has to give the same world, since its state
 * builds up there.
 */
using System.Globalization;
using Client.Common.Scenes;
using Client.Game.Levels;
using Client.Services.LoadingProgress;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tests;

namespace Game.Tests.flow;

/// <summary>The levels service on code-built scenes: signal order, progress task, serialised loads and failures.</summary>
public class LevelsServiceTests : FrameLoopTest
{
    /// <summary>
    /// The key under which the service reports its progress task; the tests read the progress
    /// through it.
    /// </summary>
    private const string PROGRESS_KEY = "@LEVEL_SERVICE";

    /// <summary>The service over a host of its own, with every signal and scene load written into <see cref="Trace"/>.</summary>
    private sealed class LevelsWorld : IDisposable
    {
        public LevelsWorld()
        {
            // Set before the service exists, so that its loads resolve to the scenes built in
            // code.
            Host.Runtime.Scenes.Catalog = new CodeScenes();
            Host.Runtime.Scenes.SceneLoaded += scene => Trace.Add($"scene {scene.Name} loaded @{Frame}");
            Bus.Declare<LevelLoadingSignal>();
            Bus.Declare<LevelLoadedSignal>();
            Bus.Declare<LevelUnloadedSignal>();
            // The subscriptions come after the declarations and before the service is used, so the
            // trace misses no signal.
            Bus.Subscribe<LevelLoadingSignal>(() => Trace.Add($"loading @{Frame}"));
            Bus.Subscribe<LevelLoadedSignal>(s => Trace.Add($"loaded {((LevelView)s.level).GameObject.Scene!.Name} @{Frame}"));
            Bus.Subscribe<LevelUnloadedSignal>(() => Trace.Add("unloaded"));
            // The position is the scene id: 0 and 1 load, 2 has a scene without a LevelView, and 3
            // is not in the catalogue.
            Config.SetLevels(new SceneReference("level-a"), new SceneReference("level-b"), new SceneReference("no-view"), new SceneReference("missing"));
            Service = new LevelsService(Bus, new SceneLoader(new ProjectKernel(Host.Runtime.Scenes)), Progress, Config, Host.Runtime);
        }

        public HeadlessHost Host { get; } = new();

        public SignalBus Bus { get; } = new();

        public LoadingProgressService Progress { get; } = new();

        public LevelsConfig Config { get; } = new();

        public LevelsService Service { get; }

        public List<string> Trace { get; } = [];

        private int Frame => Host.Runtime.Time.FrameCount;

        public void Dispose() => Host.Dispose();
    }

    private LevelsWorld World => Fixture(static () => new LevelsWorld());

    [Fact]
    public void A_load_fires_loading_at_once_and_loaded_a_frame_after_the_scene_with_the_progress_task_gone()
    {
        var load = World.Service.LoadScene(0);
        // Nothing has been stepped yet, so the loading signal must have been fired inside the call
        // itself, at frame 0.
        Assert.Equal(["loading @0"], World.Trace);
        Assert.Equal(0f, World.Progress.GetProgress(PROGRESS_KEY));

        Assert.True(Run(load));

        Assert.Equal(3, World.Trace.Count);
        var sceneFrame = FrameOf(World.Trace[1]);
        Assert.StartsWith("scene level-a loaded", World.Trace[1]);
        Assert.StartsWith("loaded level-a", World.Trace[2]);
        // The frame numbers are compared as well as the order, because the level is announced at
        // least one frame after its scene.
        Assert.True(FrameOf(World.Trace[2]) >= sceneFrame + 1);
        // With the task gone the key reads 1, after a failed load too, while the global value is
        // back at 0.
        Assert.Equal(1f, World.Progress.GetProgress(PROGRESS_KEY));
        Assert.Equal(0f, World.Progress.GlobalProgressValue.Value);
    }

    [Fact]
    public void The_scene_loads_progress_is_passed_on_as_the_task_until_the_level_is_in_place()
    {
        // -1 is no possible progress, so a scene event that never came would not pass for a
        // progress of 0.
        var atSceneLoaded = -1f;
        World.Host.Runtime.Scenes.SceneLoaded += _ => atSceneLoaded = World.Progress.GetProgress(PROGRESS_KEY);

        Assert.True(Run(World.Service.LoadScene(0)));

        // The scene manager reports 0.9 once the scene is built, just before it announces the scene.
        Assert.Equal(0.9f, atSceneLoaded);
        Assert.Equal(1f, World.Progress.GetProgress(PROGRESS_KEY));
    }

    /// <summary>
    /// The ids run from 0 to 3, so 7 and -1 fall outside on either side. The load still succeeds,
    /// with level 0 in place of the one asked for.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_id_out_of_range_logs_and_loads_the_first_level(int sceneId)
    {
        Assert.True(Run(World.Service.LoadScene(sceneId)));

        Assert.Contains(World.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message == "Index out of range!");
        Assert.NotNull(World.Host.Runtime.Scenes.GetSceneByName("level-a"));
    }

    [Fact]
    public void A_reload_unloads_then_loads_the_same_scene_again()
    {
        Run(World.Service.LoadScene(1));
        // Holds on to the first scene, since the reload brings another of the same name; the old
        // one must be unloaded and a single level-b remain.
        var first = World.Host.Runtime.Scenes.GetSceneByName("level-b")!;
        World.Trace.Clear();

        Assert.True(Run(World.Service.ReloadLevel()));

        Assert.Equal(["unloaded", "loading", "scene level-b loaded", "loaded level-b"], World.Trace.Select(WithoutFrame));
        Assert.False(first.IsLoaded);
        Assert.Single(World.Host.Runtime.Scenes.LoadedScenes, s => s.Name == "level-b");
    }

    [Fact]
    public void Unloading_before_any_load_or_twice_releases_nothing_more_and_still_announces()
    {
        Run(World.Service.UnloadScene());
        Run(World.Service.LoadScene(0));
        // Drops the lines of the first unload and the load, so that the trace holds the two
        // unloads below alone.
        World.Trace.Clear();

        // Both are started before the host is stepped. The level goes once, yet each call
        // announces itself, and the log stays free of warnings.
        var first = World.Service.UnloadScene();
        var second = World.Service.UnloadScene();
        Run(Task.WhenAll(first, second));

        Assert.Equal(["unloaded", "unloaded"], World.Trace);
        Assert.Null(World.Host.Runtime.Scenes.GetSceneByName("level-a"));
        Assert.DoesNotContain(World.Host.LogCapture.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_second_load_waits_for_the_first_and_unloads_it_before_loading()
    {
        // The second load is requested while the first is still under way. The trace shows them in
        // sequence, with level-a finished and unloaded before level-b reports loading.
        var first = World.Service.LoadScene(0);
        var second = World.Service.LoadScene(1);

        Run(Task.WhenAll(first, second));

        Assert.Equal(["loading", "scene level-a loaded", "loaded level-a", "unloaded", "loading", "scene level-b loaded", "loaded level-b"],
            World.Trace.Select(WithoutFrame));
        Assert.Null(World.Host.Runtime.Scenes.GetSceneByName("level-a"));
        Assert.NotNull(World.Host.Runtime.Scenes.GetSceneByName("level-b"));
    }

    [Theory]
    [InlineData(2, "has no active LevelView")]
    [InlineData(3, "failed to load")]
    public void A_failed_load_logs_fires_no_loaded_and_leaves_no_progress_task(int sceneId, string error)
    {
        Assert.False(Run(World.Service.LoadScene(sceneId)));

        Assert.Contains(World.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(error));
        // A line such as "scene no-view loaded" does not count here, because the check looks at
        // the start of the line.
        Assert.DoesNotContain(World.Trace, t => t.StartsWith("loaded", StringComparison.Ordinal));
        Assert.Equal(1f, World.Progress.GetProgress(PROGRESS_KEY));
        Assert.Null(World.Host.Runtime.Scenes.GetSceneByName("no-view"));
        // A further load must still succeed, which shows that the failure has not blocked the
        // queue of loads.
        Assert.True(Run(World.Service.LoadScene(0)));
    }

    [Theory]
    [InlineData(true, "level-a")]
    [InlineData(false, "Untitled")]
    public void Activation_makes_the_level_the_active_scene_only_when_configured(bool activate, string active)
    {
        // Read for its effect, not its value: a scene is active before the level loads, the
        // "Untitled" expected when activation is off.
        _ = World.Host.Runtime.Scenes.ActiveScene;
        World.Config.activateLevelScene = activate;

        Run(World.Service.LoadScene(0));

        Assert.Equal(active, World.Host.Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Steps the host until the task is done, for at most 30 frames, so a load that hangs fails the
    /// test instead of blocking it. Result does not wait at that point, and it throws if the task
    /// failed.
    /// </summary>
    private T Run<T>(Task<T> task)
    {
        Assert.True(World.Host.StepUntil(() => task.IsCompleted, maxFrames: 30));
        return task.Result;
    }

    private void Run(Task task) => Assert.True(World.Host.StepUntil(() => task.IsCompleted, maxFrames: 30));

    private static int FrameOf(string line) => int.Parse(line[(line.LastIndexOf('@') + 1)..], CultureInfo.InvariantCulture);

    private static string WithoutFrame(string line) => line.Contains(" @") ? line[..line.LastIndexOf(" @", StringComparison.Ordinal)] : line;

    /// <summary>Level scenes built in code; "missing" is not in the catalogue.</summary>
    private sealed class CodeScenes : ISceneCatalog
    {
        /// <summary>
        /// Null stands for an unknown scene and leads to the "failed to load" case; any other name
        /// gets a builder.
        /// </summary>
        public ISceneBuilder? Find(string nameOrReference) => nameOrReference == "missing" ? null : new Builder(nameOrReference);

        private sealed class Builder(string name) : ISceneBuilder
        {
            public string Name => name;

            public void Build(Scene scene)
            {
                var root = new GameObject("Level", scene);
                // Leaving the view out gives a scene that loads but holds no level, for the "has
                // no active LevelView" case.
                if (name != "no-view")
                    root.AddComponent<LevelView>();
            }
        }
    }
}
