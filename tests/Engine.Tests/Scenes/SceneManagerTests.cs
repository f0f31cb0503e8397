/*
 * Checks loading, unloading and switching of scenes on a stepped headless host. Setup installs a
 * ProbeCatalog and subscribes to the scene events, so builder calls and notifications land in one
 * ordered Events list. Load starts an asynchronous load and steps the host until it completes,
 * because loads need frames to finish. Each built scene has one root with a Probe, whose flags and
 * update count show whether its objects woke, ran or were destroyed.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    private sealed class Probe : Component, IUpdate
    {
        public int Updates;
        public bool Destroyed;
        public bool Awoke;

        public void Update() => Updates++;

        protected internal override void Awake() => Awoke = true;

        protected internal override void OnDestroy() => Destroyed = true;
    }

    /// <summary>Scenes of one root object carrying a probe, named after the scene.</summary>
    private sealed class ProbeCatalog : ISceneCatalog
    {
        public readonly List<string> Events = [];

        /// <summary>
        /// Returning null tells the manager that the scene is unknown; names starting with
        /// "missing" trigger that case.
        /// </summary>
        public ISceneBuilder? Find(string nameOrReference) =>
            nameOrReference.StartsWith("missing", StringComparison.Ordinal) ? null : new Builder(nameOrReference, Events);

        private sealed class Builder(string name, List<string> events) : ISceneBuilder
        {
            public string Name => name;

            public void Build(Scene scene)
            {
                // Logged before the root exists, so a build entry precedes the built event for the
                // same scene.
                events.Add("build " + name);
                new GameObject(name + " root", scene).AddComponent<Probe>();
            }
        }
    }

    /// <summary>
    /// Returns a host that the caller must dispose, which the tests do through a using declaration.
    /// Handlers are attached before any load, so no event is missed.
    /// </summary>
    private static (HeadlessHost Host, SceneManager Scenes, ProbeCatalog Catalog) Setup()
    {
        var host = new HeadlessHost();
        var catalog = new ProbeCatalog();
        var scenes = host.Runtime.Scenes;
        scenes.Catalog = catalog;
        // Reads the probe while the event is being raised, which catches the moment when the
        // objects exist but have not yet woken.
        scenes.SceneBuilt += scene => catalog.Events.Add($"built {scene.Name}, awake: {ProbeOf(scene).Awoke}");
        scenes.SceneLoaded += scene => catalog.Events.Add($"loaded {scene.Name}, live: {scene.IsLive}");
        scenes.SceneUnloading += scene => catalog.Events.Add($"unloading {scene.Name}");
        return (host, scenes, catalog);
    }

    /// <summary>
    /// Relies on the probe's object being first among the roots, as it is in a scene fresh from the
    /// catalogue.
    /// </summary>
    private static Probe ProbeOf(Scene scene) => scene.RootObjects[0].GetComponent<Probe>()!;

    /// <summary>
    /// Allows at most 10 steps, so a stuck load fails the assertion instead of hanging the run.
    /// </summary>
    private static Scene Load(HeadlessHost host, string name, LoadSceneMode mode)
    {
        var load = host.Runtime.Scenes.LoadSceneAsync(name, mode);
        Assert.True(host.StepUntil(() => load.IsCompleted, 10));
        return load.Result;
    }

    [Fact]
    public void Additive_loads_keep_several_scenes_and_the_active_one_receives_new_roots()
    {
        var (host, scenes, catalog) = Setup();
        using var _ = host;

        var main = Load(host, "Main", LoadSceneMode.Single);
        var level = Load(host, "Level", LoadSceneMode.Additive);

        Assert.Equal([main, level], scenes.LoadedScenes);
        Assert.Same(main, scenes.ActiveScene);
        Assert.Same(main, new GameObject("spawned").Scene);

        scenes.SetActiveScene(level);

        Assert.Same(level, new GameObject("spawned").Scene);
        // A copy of a detached template follows the same rule as a new object and joins the active
        // scene.
        Assert.Same(level, EngineObject.Instantiate(new GameObject("template", null)).Scene);
        host.Step();
        Assert.True(ProbeOf(main).Updates > 0 && ProbeOf(level).Updates > 0);
        Assert.Equal(["build Main", "built Main, awake: False", "loaded Main, live: True", "build Level", "built Level, awake: False", "loaded Level, live: True"],
            catalog.Events);
    }

    [Fact]
    public void A_single_load_unloads_the_others_but_keeps_objects_marked_to_survive()
    {
        var (host, scenes, catalog) = Setup();
        using var _ = host;
        var first = Load(host, "First", LoadSceneMode.Single);
        var extra = Load(host, "Extra", LoadSceneMode.Additive);
        var dropped = ProbeOf(first);
        // First is still the active scene after the additive load, so the survivor begins in a
        // scene that is about to be unloaded.
        var survivor = new GameObject("survivor").AddComponent<Probe>();
        var child = new GameObject("child");
        child.Transform.SetParent(survivor.Transform);
        // Marks the child, not its root; the survivor above it must be kept too, since the two
        // share a hierarchy.
        scenes.DontDestroyOnLoad(child);

        var second = Load(host, "Second", LoadSceneMode.Single);
        var updatesAtLoad = survivor.Updates;
        host.Step();

        // The two are Second and the separate scene that holds the surviving objects.
        Assert.Equal(2, scenes.LoadedScenes.Count);
        Assert.Contains(second, scenes.LoadedScenes);
        Assert.Same(second, scenes.ActiveScene);
        Assert.False(first.IsLoaded || extra.IsLoaded);
        // The variable still holds a reference; a destroyed component compares equal to null, so
        // both checks look at the same object.
        Assert.True(dropped.Destroyed && dropped == null);
        Assert.True(survivor != null && child != null);
        Assert.NotSame(second, survivor.GameObject.Scene);
        // The count is taken after the load, so one step must add exactly one update, with no
        // pause or doubling for survivors.
        Assert.Equal(updatesAtLoad + 1, survivor.Updates);
        // Scenes are unloaded in the reverse of their loading order.
        Assert.Equal(["unloading Extra", "unloading First"], catalog.Events.Where(e => e.StartsWith("unloading", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_template_marked_to_survive_comes_alive()
    {
        var (host, scenes, _) = Setup();
        using var __ = host;
        var detached = new GameObject("service", null).AddComponent<Probe>();

        // The object has no scene beforehand, so this call is what brings it into the running
        // world and lets it update.
        scenes.DontDestroyOnLoad(detached.GameObject);
        host.Step();

        Assert.Equal(1, detached.Updates);
    }

    [Fact]
    public void Unloading_destroys_a_scenes_objects_and_leaves_the_scene_inert()
    {
        var (host, scenes, _) = Setup();
        using var _ = host;
        var main = Load(host, "Main", LoadSceneMode.Single);
        var level = Load(host, "Level", LoadSceneMode.Additive);
        scenes.SetActiveScene(level);
        var probe = ProbeOf(level);

        // Level is the active scene at this point, so unloading it must also hand that role back
        // to Main.
        var unload = scenes.UnloadSceneAsync(level);
        host.StepUntil(() => unload.IsCompleted, 10);
        // Adding an object to an unloaded scene does not throw, but it receives no updates.
        var late = new GameObject("late", level).AddComponent<Probe>();
        host.Step();

        Assert.True(probe.Destroyed && probe == null);
        Assert.False(level.IsLoaded);
        Assert.Equal([main], scenes.LoadedScenes);
        Assert.Same(main, scenes.ActiveScene);
        Assert.Equal(0, late.Updates);
    }

    [Fact]
    public void Loading_a_scene_the_catalogue_lacks_fails_naming_it()
    {
        var (host, scenes, _) = Setup();
        using var _ = host;

        var load = scenes.LoadSceneAsync("missing level");

        // No step is taken: the load has already failed when the call returns. The task wraps its
        // error in an AggregateException, hence InnerException.
        var error = Assert.IsType<InvalidOperationException>(load.Exception?.InnerException);
        Assert.Contains("missing level", error.Message);
    }

    [Fact]
    public void Progress_runs_from_0_to_1()
    {
        var (host, scenes, _) = Setup();
        using var _ = host;
        var reports = new List<float>();

        var load = scenes.LoadSceneAsync("Main", LoadSceneMode.Single, new SyncProgress(reports));
        host.StepUntil(() => load.IsCompleted, 10);

        Assert.Equal(0f, reports[0]);
        Assert.Equal(1f, reports[^1]);
        // Comparing the reports with their sorted copy proves that progress does not go backwards;
        // equal neighbours are allowed.
        Assert.Equal(reports.OrderBy(p => p), reports);
    }

    /// <summary>
    /// Records each value during the Report call. Progress&lt;T&gt; would post to a synchronization
    /// context or the thread pool, so values could arrive late or out of order.
    /// </summary>
    private sealed class SyncProgress(List<float> reports) : IProgress<float>
    {
        public void Report(float value) => reports.Add(value);
    }
}
