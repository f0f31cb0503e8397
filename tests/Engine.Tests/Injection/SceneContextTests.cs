/*
 * Checks how scenes get their containers: a loaded scene's SceneContext builds a child of the
 * project container, or of a parent given with the load, and injects the scene's components before
 * they awaken. A test catalogue builds small scenes in code, and the tests load them through the
 * host's scene system or the project kernel, stepping frames until the load completes. The probe
 * component records what it was given and when, and the shared journal records installation and
 * disposal. Installers and the catalogue have to be in place before the first load.
 */
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;

namespace Engine.Tests.Injection;

public sealed class SceneContextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Journal _journal = new();
    private readonly TestCatalog _catalog = new();
    private readonly ProjectContext _project;

    public SceneContextTests()
    {
        _host.Runtime.Scenes.Catalog = _catalog;
        _project = ProjectContext.For(_host.Runtime);
        _project.Installers.Add(new ProjectInstaller(_journal));
        // Scene contexts list their installers by name, so a type has to be registered here before
        // such a name can be found.
        _project.InstallerTypes.Register<LevelInstaller>();
        _project.InstallerTypes.Register<WatcherInstaller>();
    }

    public void Dispose() => _host.Dispose();

    public interface IProjectService;

    public interface IMarker;

    private sealed class ProjectService : IProjectService;

    /// <summary>
    /// Nothing resolves this session, yet its disposal is expected at teardown: binding its
    /// IDisposable role is enough to have it made.
    /// </summary>
    private sealed class ProjectSession(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Add("dispose ProjectSession");
    }

    private sealed class ExtraMarker : IMarker;

    private sealed class InstalledMarker : IMarker;

    private sealed class LateMarker : IMarker;

    /// <summary>A scene service that records when it is made and disposed, under the scene it belongs to.</summary>
    private sealed class LevelService(Journal journal, SceneContext context) : IDisposable
    {
        public SceneContext Context { get; } = context;
        /// <summary>
        /// The scene name is read at disposal, so the expected "of Level" also shows that the
        /// context still belongs to its scene when the container goes.
        /// </summary>
        public void Dispose() => journal.Add("dispose LevelService of " + Context.GameObject.Scene?.Name);
    }

    private sealed class ProjectInstaller(Journal journal) : Installer
    {
        public override void InstallBindings()
        {
            // Noted once per installation, so a second scene load that installed the project again
            // would add another line.
            journal.Add("project installed");
            Container.BindInstance(journal);
            Container.Bind<IProjectService>().To<ProjectService>();
            Container.BindInterfacesTo<ProjectSession>();
        }
    }

    private sealed class LevelInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<IMarker>().To<InstalledMarker>();
            // Lazily bound: injecting the scene's first probe creates it, and the other probe
            // shares that instance.
            Container.Bind<LevelService>();
        }
    }

    /// <summary>Records, when initialised, whether the scene's probe had already awoken.</summary>
    private sealed class AwakeWatcher(SceneContext context) : IInitializable
    {
        /// <summary>
        /// Null until Initialize has run, so the assertion fails both when the probe was still
        /// asleep and when the watcher was never initialised.
        /// </summary>
        public bool? SawProbeAwake { get; private set; }

        public void Initialize() => SawProbeAwake = ProbeOf(context.GameObject.Scene!).Awoke;
    }

    private sealed class WatcherInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInterfacesAndSelfTo<AwakeWatcher>();
    }

    /// <summary>
    /// Takes one service through a field and the rest through a method, so both ways of injection
    /// have to be finished before Awake for InjectedBeforeAwake to be true.
    /// </summary>
    private sealed class Probe : Component
    {
        [Inject] private IProjectService? _projectService = null;

        public LevelService? Level;
        public IReadOnlyList<IMarker> Markers = [];
        public bool InjectedBeforeAwake;
        public bool Awoke;

        public IProjectService? ProjectService => _projectService;

        [Inject]
        private void Construct(LevelService level, IReadOnlyList<IMarker> markers)
        {
            Level = level;
            Markers = markers;
        }

        protected internal override void Awake()
        {
            InjectedBeforeAwake = _projectService is not null && Level is not null;
            Awoke = true;
        }
    }

    /// <summary>Builds a scene context and an active probe with an inactive probe below it.</summary>
    private sealed class TestSceneBuilder(string name, Action<SceneContext>? configure, bool withContext) : ISceneBuilder
    {
        public string Name => name;

        public void Build(Scene scene)
        {
            // The order of the root objects matters: the context holder is root 0 and the probe
            // holder root 1, and the helpers and tests find them by these positions. The holder is
            // made even without a context, so the positions hold there too.
            var contextHolder = new GameObject("Context", scene);
            if (withContext)
            {
                var context = contextHolder.AddComponent<SceneContext>();
                context.Installers = [nameof(LevelInstaller)];
                // Runs after the default installer list is set, so a test can add to that list or
                // switch AutoRun off.
                configure?.Invoke(context);
            }
            var holder = new GameObject("Probe", scene);
            holder.AddComponent<Probe>();
            var inactive = new GameObject("Inactive probe", null);
            // Switched off and placed below the holder before its probe is added, so that probe
            // does not awaken; injection has to find it all the same.
            inactive.SetActive(false);
            inactive.Transform.SetParent(holder.Transform, false);
            inactive.AddComponent<Probe>();
        }
    }

    private sealed class TestCatalog : ISceneCatalog
    {
        public const string WITHOUT_CONTEXT = "Bare";

        /// <summary>
        /// Read when a scene is looked up, so a change affects later loads only. A test can load an
        /// ordinary scene first and then configure the next one.
        /// </summary>
        public Action<SceneContext>? Configure;

        public ISceneBuilder? Find(string nameOrReference) =>
            new TestSceneBuilder(nameOrReference, Configure, withContext: nameOrReference != WITHOUT_CONTEXT);
    }

    private Scene Load(string name) => Await(_host.Runtime.Scenes.LoadSceneAsync(name, LoadSceneMode.Additive));

    /// <summary>
    /// Steps the host, because a load only advances with frames. Result is read after completion
    /// and so cannot block the thread that steps; a load that takes more than ten frames fails the
    /// assertion instead of hanging.
    /// </summary>
    private Scene Await(Task<Scene> load)
    {
        Assert.True(_host.StepUntil(() => load.IsCompleted, maxFrames: 10));
        return load.Result;
    }

    private static Type[] MarkersOf(Scene scene) => ProbeOf(scene).Markers.Select(m => m.GetType()).ToArray();

    /// <summary>
    /// Root 1 is the probe holder, as laid out by TestSceneBuilder.
    /// </summary>
    private static Probe ProbeOf(Scene scene) => scene.RootObjects[1].GetComponent<Probe>()!;

    private static Probe InactiveProbeOf(Scene scene) => scene.RootObjects[1].Transform.GetChild(0).GameObject.GetComponent<Probe>()!;

    private static Container ContainerOf(Scene scene) => ((SceneContext)scene.Context!).Container!;

    [Fact]
    public void A_loaded_scene_gets_a_child_of_the_project_container_that_injects_its_components_before_they_awaken()
    {
        var scene = Load("Level");
        var probe = ProbeOf(scene);

        Assert.Same(_project.Container!.Resolve<IProjectService>(), probe.ProjectService);
        Assert.True(probe.InjectedBeforeAwake);
        Assert.Same(probe.Level, InactiveProbeOf(scene).Level);
        Assert.Same(scene.Context, probe.Level!.Context);
        Assert.Same(_project.Container, ContainerOf(scene).Parent);

        // A second scene reuses the project container, so the journal still holds a single
        // installation.
        Load("Other");
        Assert.Equal(["project installed"], _journal.Lines);
    }

    [Fact]
    public void Unloading_a_scene_tears_its_container_down()
    {
        var scene = Load("Level");
        var container = ContainerOf(scene);

        var unload = _host.Runtime.Scenes.UnloadSceneAsync(scene);
        _host.StepUntil(() => unload.IsCompleted, maxFrames: 5);

        Assert.True(container.IsDisposed);
        Assert.Equal(["project installed", "dispose LevelService of Level"], _journal.Lines);
        // The context also leaves the kernel's list, while the project container outlives the
        // scene.
        Assert.Empty(_project.Kernel.SceneContexts);
        Assert.False(_project.Container!.IsDisposed);
    }

    [Fact]
    public void Loads_started_in_one_frame_each_get_the_parent_and_bindings_they_were_started_with()
    {
        var main = Load("Main");
        var kernel = _project.Kernel;

        // All three loads start before any frame is stepped, so they are pending together. Each
        // scene must end up with its own settings, and the plain load with none.
        var level = kernel.LoadSceneAsync("Level", LoadSceneMode.Additive, new SceneContainerSettings
        {
            Parent = ContainerOf(main),
            ExtraBindings = c => c.Bind<IMarker>().To<ExtraMarker>(),
            ExtraBindingsLate = c => c.Bind<IMarker>().To<LateMarker>(),
        });
        var map = kernel.LoadSceneAsync("Map", LoadSceneMode.Additive, new SceneContainerSettings
        {
            ExtraBindings = c => c.Bind<IMarker>().To<ExtraMarker>(),
        });
        var plain = _host.Runtime.Scenes.LoadSceneAsync("Other", LoadSceneMode.Additive);

        // Waiting for the first load steps the others as well, so they may already be complete
        // when their turn comes.
        var (levelScene, mapScene, plainScene) = (Await(level), Await(map), Await(plain));

        Assert.Same(ContainerOf(main), ContainerOf(levelScene).Parent);
        // The parent's markers come first, then the scene's own in binding order: InstalledMarker
        // from Main, then ExtraMarker, InstalledMarker and LateMarker from Level. ExtraBindings
        // thus run before the installers and ExtraBindingsLate after them. Map hangs below the
        // project, which binds no marker, so its list starts with ExtraMarker.
        Assert.Equal([typeof(InstalledMarker), typeof(ExtraMarker), typeof(InstalledMarker), typeof(LateMarker)], MarkersOf(levelScene));
        Assert.Same(_project.Container, ContainerOf(mapScene).Parent);
        Assert.Equal([typeof(ExtraMarker), typeof(InstalledMarker)], MarkersOf(mapScene));
        Assert.Same(_project.Container, ContainerOf(plainScene).Parent);
        Assert.Equal([typeof(InstalledMarker)], MarkersOf(plainScene));
        Assert.Equal(0, _host.LogCapture.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Theory]
    [InlineData(TestCatalog.WITHOUT_CONTEXT, "has no scene context")]
    [InlineData("Boot", "unloads before its scene context ran")]
    public void Settings_no_scene_context_takes_are_reported_with_the_scene(string sceneName, string reason)
    {
        var main = Load("Main");
        // Set only after Main has loaded, because Main has to run its context to provide the
        // parent container. In the "Boot" case the context then never runs, and "Bare" has no
        // context for this to reach.
        _catalog.Configure = context => context.AutoRun = false;
        var scene = Await(_project.Kernel.LoadSceneAsync(sceneName, LoadSceneMode.Additive, new SceneContainerSettings { Parent = ContainerOf(main) }));

        // The "Boot" settings could still be taken until the scene unloads, so the unload is
        // needed to bring out that report. The count below makes sure that neither case reports
        // twice.
        var unload = _host.Runtime.Scenes.UnloadSceneAsync(scene);
        _host.StepUntil(() => unload.IsCompleted, maxFrames: 5);

        Assert.True(_host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, $"Scene '{scene}' {reason}"));
        Assert.Equal(1, _host.LogCapture.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_service_sees_the_scenes_woken_components_when_it_initialises(bool autoRun)
    {
        _catalog.Configure = context =>
        {
            context.AutoRun = autoRun;
            context.Installers.Add(nameof(WatcherInstaller));
        };
        var scene = Load("Level");
        var context = scene.RootObjects[0].GetComponent<SceneContext>()!;
        // With AutoRun off, the load finishes without a container, and Run builds it by hand; the
        // probe is awake before the watcher initialises either way.
        if (!autoRun)
            context.Run();

        Assert.True(context.Container!.Resolve<AwakeWatcher>().SawProbeAwake);
    }

    [Fact]
    public void The_kernel_tears_down_every_scene_container_most_recent_first_and_the_project_goes_last()
    {
        Load("Main");
        Load("Level");
        Load("Map");

        // Disposes the containers without unloading the scenes, in reverse order of loading: Map,
        // Level, Main.
        _project.Kernel.TearDownSceneContainers();

        Assert.Equal(
            ["project installed", "dispose LevelService of Map", "dispose LevelService of Level", "dispose LevelService of Main"],
            _journal.Lines);
        Assert.Empty(_project.Kernel.SceneContexts);

        // A scene loaded after the teardown gets a container again, so TearDown has one scene and
        // the project to end. Only the last two lines are compared, as the earlier ones were
        // checked above.
        Load("Main");
        _project.TearDown();
        Assert.Equal(["dispose LevelService of Main", "dispose ProjectSession"], _journal.Lines[^2..]);
    }

    [Fact]
    public void A_context_that_does_not_run_itself_waits_for_run_and_skips_unknown_installers_with_an_error()
    {
        _catalog.Configure = context =>
        {
            context.AutoRun = false;
            // Added after LevelInstaller, so the context meets one known and one unknown name.
            context.Installers.Add("NoSuchInstaller");
        };
        var scene = Load("Boot");
        var context = scene.RootObjects[0].GetComponent<SceneContext>()!;
        // The load has completed, but without AutoRun no container exists until Run is called.
        Assert.Null(context.Container);

        context.Run();

        // LevelService resolves, so the unknown name cost an error line but not the bindings of
        // the known installer.
        Assert.NotNull(context.Container!.Resolve<LevelService>());
        Assert.True(_host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "'NoSuchInstaller'"));
    }
}
