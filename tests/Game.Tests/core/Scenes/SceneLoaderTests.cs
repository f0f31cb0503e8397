/*
 * Checks how SceneLoader gives each loaded scene a container with the right parent and bindings,
 * and how scene containers are torn down. The constructor sets up a project context and a catalog
 * of three scenes whose contexts name the same installer. A test loads Main through the engine,
 * makes a SceneLoader from a scene's container and loads further scenes with it, stepping the host
 * until each load is done. The shared journal records installs and disposals, so order can be
 * compared as a list of strings.
 */
using Client.Common.Scenes;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;

namespace Game.Tests.core.Scenes;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];
    private readonly ProjectContext _project;

    public SceneLoaderTests()
    {
        _project = ProjectContext.For(_host.Runtime);
        _project.Installers.Add(new ProjectInstaller(_journal));
        // Scene contexts refer to installers by name, so the name must be registered before a
        // scene that uses it loads. The factory makes a new installer on each call, all writing to
        // one journal.
        _project.InstallerTypes.Register(nameof(SceneServiceInstaller), () => new SceneServiceInstaller(_journal));
        _host.Runtime.Scenes.Catalog = new CodeSceneCatalog()
            .AddWithContext("Main", nameof(SceneServiceInstaller))
            .AddWithContext("Level", nameof(SceneServiceInstaller))
            .AddWithContext("Other", nameof(SceneServiceInstaller));
    }

    public void Dispose() => _host.Dispose();

    private sealed class ProjectService;

    private sealed class Marker(string name)
    {
        public string Name { get; } = name;
    }

    /// <summary>One per scene container; says which scene it belongs to when disposed.</summary>
    private sealed class SceneService(List<string> journal, SceneContext context) : IDisposable
    {
        public SceneContext Context { get; } = context;

        /// <summary>
        /// Reads the scene's name while disposing, so the context must still be attached to its
        /// scene when the container is torn down.
        /// </summary>
        public void Dispose() => journal.Add("dispose " + Context.GameObject.Scene!.Name);
    }

    private sealed class ProjectInstaller(List<string> journal) : Installer
    {
        public override void InstallBindings()
        {
            // SceneService takes this list in its constructor; a scene container gets it from the
            // project container above it.
            Container.BindInstance(journal);
            Container.Bind<ProjectService>();
        }
    }

    private sealed class SceneServiceInstaller(List<string> journal) : Installer
    {
        public override void InstallBindings()
        {
            journal.Add("installed");
            Container.BindInterfacesAndSelfTo<SceneService>();
        }
    }

    private Scene Await(Task<Scene> load)
    {
        // Result would block if the load were unfinished, since nothing else steps the host, so
        // completion is asserted first. Ten frames is the limit, and a failed load throws from
        // Result.
        Assert.True(_host.StepUntil(() => load.IsCompleted, maxFrames: 10));
        return load.Result;
    }

    /// <summary>
    /// Holds only for a scene whose context is a SceneContext that already has its container, so
    /// the scene must have finished loading.
    /// </summary>
    private static Container ContainerOf(Scene scene) => ((SceneContext)scene.Context!).Container!;

    /// <summary>
    /// The loader is created from the scene's own container, which is what makes that scene the
    /// loading one for Child and Sibling.
    /// </summary>
    private static SceneLoader LoaderOf(Scene scene) => ContainerOf(scene).Instantiate<SceneLoader>();

    private Scene LoadMain() => Await(_host.Runtime.Scenes.LoadSceneAsync("Main"));

    [Fact]
    public void An_additive_child_load_resolves_the_loading_scene_and_the_project()
    {
        var main = LoadMain();

        var level = Await(LoaderOf(main).LoadSceneAsync(new SceneReference("Level"), LoadSceneMode.Additive, containerMode: SceneContainerMode.Child));

        var container = ContainerOf(level);
        // The new container sits under Main's. ProjectService is found through the parents as one
        // shared instance, while SceneService is bound in both scenes and each container answers
        // with its own.
        Assert.Same(ContainerOf(main), container.Parent);
        Assert.Same(_project.Container!.Resolve<ProjectService>(), container.Resolve<ProjectService>());
        Assert.Same(level.Context, container.Resolve<SceneService>().Context);
        Assert.Same(main.Context, container.Parent!.Resolve<SceneService>().Context);
    }

    [Theory]
    [InlineData(SceneContainerMode.None, "project")]
    [InlineData(SceneContainerMode.Sibling, "project")]
    [InlineData(SceneContainerMode.Child, "main")]
    public void The_container_mode_picks_the_new_scenes_parent(SceneContainerMode mode, string parent)
    {
        var main = LoadMain();
        var level = Await(LoaderOf(main).LoadSceneAsync(new SceneReference("Level"), LoadSceneMode.Additive, containerMode: mode));
        // A sibling takes the parent of the scene that loads it. When Level is a child of Main,
        // Other therefore gets Main's container as parent; in the other two rows it gets the
        // project's.
        var child = Await(LoaderOf(level).LoadSceneAsync("Other", LoadSceneMode.Additive, containerMode: SceneContainerMode.Sibling));

        var expected = parent == "main" ? ContainerOf(main) : _project.Container;
        Assert.Same(expected, ContainerOf(level).Parent);
        Assert.Same(ContainerOf(level).Parent, ContainerOf(child).Parent);
    }

    [Fact]
    public void Extra_bindings_run_before_and_late_bindings_after_the_scenes_installers()
    {
        var main = LoadMain();
        // Loading Main has already written an entry, which would spoil the comparison below.
        _journal.Clear();

        var level = Await(LoaderOf(main).LoadSceneAsync("Level", LoadSceneMode.Additive,
            extraBindings: c =>
            {
                _journal.Add("extra");
                c.BindInstance(new Marker("extra"));
            },
            containerMode: SceneContainerMode.Child,
            extraBindingsLate: _ => _journal.Add("late")));

        Assert.Equal(["extra", "installed", "late"], _journal);
        Assert.Equal("extra", ContainerOf(level).Resolve<Marker>().Name);
        // This load goes straight through the engine and shows that the parent and bindings passed
        // for Level are not carried over to a later load.
        var next = Await(_host.Runtime.Scenes.LoadSceneAsync("Other", LoadSceneMode.Additive));
        Assert.False(ContainerOf(next).HasBinding(typeof(Marker)));
        Assert.Same(_project.Container, ContainerOf(next).Parent);
    }

    [Fact]
    public void Two_loads_started_in_one_frame_each_get_their_own_parent_and_bindings()
    {
        var main = LoadMain();
        var loader = LoaderOf(main);

        // Both loads are requested before any frame runs, so settings held in one common slot
        // would be overwritten by the second request.
        var level = loader.LoadSceneAsync("Level", LoadSceneMode.Additive, c => c.BindInstance(new Marker("level")), SceneContainerMode.Child);
        var other = loader.LoadSceneAsync("Other", LoadSceneMode.Additive, extraBindingsLate: c => c.BindInstance(new Marker("other")));
        var (levelScene, otherScene) = (Await(level), Await(other));

        Assert.Same(ContainerOf(main), ContainerOf(levelScene).Parent);
        Assert.Equal("level", ContainerOf(levelScene).Resolve<Marker>().Name);
        Assert.Same(_project.Container, ContainerOf(otherScene).Parent);
        Assert.Equal("other", ContainerOf(otherScene).Resolve<Marker>().Name);
    }

    [Fact]
    public void A_single_load_tears_down_every_scene_container_newest_first_before_the_new_scene_starts()
    {
        var main = LoadMain();
        var loader = LoaderOf(main);
        Await(loader.LoadSceneAsync("Level", LoadSceneMode.Additive, containerMode: SceneContainerMode.Child));
        Await(loader.LoadSceneAsync("Other", LoadSceneMode.Additive));
        _journal.Clear();

        var load = loader.LoadSceneAsync("Main");

        // No step has run yet: the containers are torn down inside the LoadSceneAsync call. Level
        // is a child of Main, so newest first also disposes the child before its parent.
        Assert.Equal(["dispose Other", "dispose Level", "dispose Main"], _journal);
        Assert.Empty(_project.Kernel.SceneContexts);
        var fresh = Await(load);
        Assert.Equal(["dispose Other", "dispose Level", "dispose Main", "installed"], _journal);
        Assert.Equal([fresh], _host.Runtime.Scenes.LoadedScenes);
        Assert.Same(_project.Container, ContainerOf(fresh).Parent);
    }

    [Fact]
    public void Impossible_container_relations_fail_before_anything_loads()
    {
        var main = LoadMain();
        // The next line reads the project container, so it has to be built by then.
        _project.EnsureBuilt();
        var projectLoader = _project.Container!.Instantiate<SceneLoader>();

        // A single load tears down Main, which could then not be the parent. The braces make the
        // lambda an Action, so the exception must come from the call itself and not from the
        // returned task.
        Assert.Throws<InvalidOperationException>(() => { _ = LoaderOf(main).LoadSceneAsync("Level", LoadSceneMode.Single, containerMode: SceneContainerMode.Child); });
        // This loader comes from the project container and has no loading scene whose sibling the
        // new one could be.
        Assert.Throws<InvalidOperationException>(() => { _ = projectLoader.LoadSceneAsync("Level", LoadSceneMode.Additive, containerMode: SceneContainerMode.Sibling); });

        // Gives a load that had started in spite of the exception a few frames to show up.
        _host.Step(3);
        Assert.Equal([main], _host.Runtime.Scenes.LoadedScenes);
        Assert.DoesNotContain("dispose Main", _journal);
    }
}
