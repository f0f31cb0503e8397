using System.Globalization;
using Client.Common.Scenes;
using Client.Game.Levels;
using Client.Services.LoadingProgress;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Game.Tests.flow;

/// <summary>The levels service on code-built scenes: signal order, progress task, serialised loads and failures.</summary>
public sealed class LevelsServiceTests : IDisposable
{
    private const string PROGRESS_KEY = "@LEVEL_SERVICE";

    private readonly HeadlessHost _host = new();
    private readonly SignalBus _bus = new();
    private readonly LoadingProgressService _progress = new();
    private readonly LevelsConfig _config = new();
    private readonly LevelsService _service;
    private readonly List<string> _trace = [];

    public LevelsServiceTests()
    {
        _host.Runtime.Scenes.Catalog = new CodeScenes();
        _host.Runtime.Scenes.SceneLoaded += scene => _trace.Add($"scene {scene.Name} loaded @{Frame}");
        _bus.Declare<LevelLoadingSignal>();
        _bus.Declare<LevelLoadedSignal>();
        _bus.Declare<LevelUnloadedSignal>();
        _bus.Subscribe<LevelLoadingSignal>(() => _trace.Add($"loading @{Frame}"));
        _bus.Subscribe<LevelLoadedSignal>(s => _trace.Add($"loaded {((LevelView)s.level).GameObject.Scene!.Name} @{Frame}"));
        _bus.Subscribe<LevelUnloadedSignal>(() => _trace.Add("unloaded"));
        _config.SetLevels(new SceneReference("level-a"), new SceneReference("level-b"), new SceneReference("no-view"), new SceneReference("missing"));
        _service = new LevelsService(_bus, new SceneLoader(new ProjectKernel(_host.Runtime.Scenes)), _progress, _config, _host.Runtime);
    }

    private int Frame => _host.Runtime.Time.FrameCount;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_load_fires_loading_at_once_and_loaded_a_frame_after_the_scene_with_the_progress_task_gone()
    {
        var load = _service.LoadScene(0);
        Assert.Equal(["loading @0"], _trace);
        Assert.Equal(0f, _progress.GetProgress(PROGRESS_KEY));

        Assert.True(Run(load));

        Assert.Equal(3, _trace.Count);
        var sceneFrame = FrameOf(_trace[1]);
        Assert.StartsWith("scene level-a loaded", _trace[1]);
        Assert.StartsWith("loaded level-a", _trace[2]);
        Assert.True(FrameOf(_trace[2]) >= sceneFrame + 1);
        Assert.Equal(1f, _progress.GetProgress(PROGRESS_KEY));
        Assert.Equal(0f, _progress.GlobalProgressValue.Value);
    }

    [Fact]
    public void The_scene_loads_progress_is_passed_on_as_the_task_until_the_level_is_in_place()
    {
        var atSceneLoaded = -1f;
        _host.Runtime.Scenes.SceneLoaded += _ => atSceneLoaded = _progress.GetProgress(PROGRESS_KEY);

        Assert.True(Run(_service.LoadScene(0)));

        // The scene manager reports 0.9 once the scene is built, just before it announces the scene.
        Assert.Equal(0.9f, atSceneLoaded);
        Assert.Equal(1f, _progress.GetProgress(PROGRESS_KEY));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_id_out_of_range_logs_and_loads_the_first_level(int sceneId)
    {
        Assert.True(Run(_service.LoadScene(sceneId)));

        Assert.Contains(_host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message == "Index out of range!");
        Assert.NotNull(_host.Runtime.Scenes.GetSceneByName("level-a"));
    }

    [Fact]
    public void A_reload_unloads_then_loads_the_same_scene_again()
    {
        Run(_service.LoadScene(1));
        var first = _host.Runtime.Scenes.GetSceneByName("level-b")!;
        _trace.Clear();

        Assert.True(Run(_service.ReloadLevel()));

        Assert.Equal(["unloaded", "loading", "scene level-b loaded", "loaded level-b"], _trace.Select(WithoutFrame));
        Assert.False(first.IsLoaded);
        Assert.Single(_host.Runtime.Scenes.LoadedScenes, s => s.Name == "level-b");
    }

    [Fact]
    public void Unloading_before_any_load_or_twice_releases_nothing_more_and_still_announces()
    {
        Run(_service.UnloadScene());
        Run(_service.LoadScene(0));
        _trace.Clear();

        var first = _service.UnloadScene();
        var second = _service.UnloadScene();
        Run(Task.WhenAll(first, second));

        Assert.Equal(["unloaded", "unloaded"], _trace);
        Assert.Null(_host.Runtime.Scenes.GetSceneByName("level-a"));
        Assert.DoesNotContain(_host.LogCapture.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_second_load_waits_for_the_first_and_unloads_it_before_loading()
    {
        var first = _service.LoadScene(0);
        var second = _service.LoadScene(1);

        Run(Task.WhenAll(first, second));

        Assert.Equal(["loading", "scene level-a loaded", "loaded level-a", "unloaded", "loading", "scene level-b loaded", "loaded level-b"],
            _trace.Select(WithoutFrame));
        Assert.Null(_host.Runtime.Scenes.GetSceneByName("level-a"));
        Assert.NotNull(_host.Runtime.Scenes.GetSceneByName("level-b"));
    }

    [Theory]
    [InlineData(2, "has no active LevelView")]
    [InlineData(3, "failed to load")]
    public void A_failed_load_logs_fires_no_loaded_and_leaves_no_progress_task(int sceneId, string error)
    {
        Assert.False(Run(_service.LoadScene(sceneId)));

        Assert.Contains(_host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(error));
        Assert.DoesNotContain(_trace, t => t.StartsWith("loaded", StringComparison.Ordinal));
        Assert.Equal(1f, _progress.GetProgress(PROGRESS_KEY));
        Assert.Null(_host.Runtime.Scenes.GetSceneByName("no-view"));
        Assert.True(Run(_service.LoadScene(0)));
    }

    [Theory]
    [InlineData(true, "level-a")]
    [InlineData(false, "Untitled")]
    public void Activation_makes_the_level_the_active_scene_only_when_configured(bool activate, string active)
    {
        _ = _host.Runtime.Scenes.ActiveScene;
        _config.activateLevelScene = activate;

        Run(_service.LoadScene(0));

        Assert.Equal(active, _host.Runtime.Scenes.ActiveScene.Name);
    }

    private T Run<T>(Task<T> task)
    {
        Assert.True(_host.StepUntil(() => task.IsCompleted, maxFrames: 30));
        return task.Result;
    }

    private void Run(Task task) => Assert.True(_host.StepUntil(() => task.IsCompleted, maxFrames: 30));

    private static int FrameOf(string line) => int.Parse(line[(line.LastIndexOf('@') + 1)..], CultureInfo.InvariantCulture);

    private static string WithoutFrame(string line) => line.Contains(" @") ? line[..line.LastIndexOf(" @", StringComparison.Ordinal)] : line;

    /// <summary>Level scenes built in code; "missing" is not in the catalogue.</summary>
    private sealed class CodeScenes : ISceneCatalog
    {
        public ISceneBuilder? Find(string nameOrReference) => nameOrReference == "missing" ? null : new Builder(nameOrReference);

        private sealed class Builder(string name) : ISceneBuilder
        {
            public string Name => name;

            public void Build(Scene scene)
            {
                var root = new GameObject("Level", scene);
                if (name != "no-view")
                    root.AddComponent<LevelView>();
            }
        }
    }
}
