/*
 * Installs the audio service through dependency injection and checks when it is created and what
 * outlives a scene change. Build prepares a container from the fixture's preferences and
 * configuration, and PersistentRoot looks for the sources container among the roots of the
 * persistent scene. The fixture supplies the host, but the installer creates its own pool and
 * sources container, and the tests keep the two sets apart.
 */
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Client.Services.Audio;
using Engine.Injection;
using Engine.Preferences;
using Engine.Scenes;

namespace Game.Tests.core.Audio;

public class AudioInstallerTests
{
    private const string PERSISTENT_SCENE = "DontDestroyOnLoad";

    /// <summary>
    /// Serves as both catalogue and builder: it finds itself under the name "Next" and nothing
    /// under another name.
    /// </summary>
    private sealed class OneSceneCatalog : ISceneCatalog, ISceneBuilder
    {
        public string Name => "Next";

        public ISceneBuilder? Find(string nameOrReference) => nameOrReference == Name ? this : null;

        public void Build(Scene scene) => _ = new GameObject("Level", scene);
    }

    /// <summary>
    /// The caller owns the container. Declared after the fixture with using, it is disposed before
    /// the host it runs on.
    /// </summary>
    private static Container Build(AudioFixture fixture)
    {
        // The installer makes its own container object; the fixture's must not stand in for it.
        fixture.SourcesContainer.Name = "FixtureContainer";
        var container = new Container(fixture.Host.Runtime);
        // The installer gets no arguments, so the preferences and configuration reach the service
        // through these bindings.
        container.Bind<IPreferences>().FromInstance(fixture.Preferences);
        container.BindInstance(fixture.Config);
        container.Install<AudioInstaller>();
        container.Build();
        return container;
    }

    /// <summary>
    /// Null when either the scene or a root of that name is missing.
    /// </summary>
    private static GameObject? PersistentRoot(AudioFixture fixture, string name)
    {
        var scene = fixture.Host.Runtime.Scenes.GetSceneByName(PERSISTENT_SCENE);
        return scene?.RootObjects.FirstOrDefault(root => root.Name == name);
    }

    [Fact]
    public void The_service_comes_from_its_sub_container_on_first_use_with_its_sources_container_kept_across_loads()
    {
        using var fixture = new AudioFixture();
        using var container = Build(fixture);
        // Installing and building alone must not create the sources container; the first resolve
        // does.
        Assert.Null(PersistentRoot(fixture, AudioInstaller.SOURCES_CONTAINER_NAME));

        var service = container.Resolve<IAudioService>();

        Assert.Same(service, container.Resolve<IAudioService>());
        Assert.IsType<AudioService>(service);
        Assert.NotNull(PersistentRoot(fixture, AudioInstaller.SOURCES_CONTAINER_NAME));
        var pool = container.Resolve<PrefabPool<MemoryPool>>();
        Assert.Same(pool, container.Resolve<IPool>());
        Assert.NotSame(fixture.Pool, pool);
        Assert.Equal(PERSISTENT_SCENE, pool.ContainerTransform.GameObject.Scene!.Name);
        // The fixture's own object was renamed in Build, so this name can only come from the
        // installer's.
        Assert.Equal(AudioInstaller.SOURCES_CONTAINER_NAME, service.Play(AudioSourceType.ButtonClick)!.Transform.Parent!.Name);
    }

    [Fact]
    public void Playing_held_and_idle_sources_survive_a_single_mode_scene_load()
    {
        using var fixture = new AudioFixture();
        using var container = Build(fixture);
        var runtime = fixture.Host.Runtime;
        // Set before the load so that the host can find and build the scene "Next".
        runtime.Scenes.Catalog = new OneSceneCatalog();
        var service = container.Resolve<IAudioService>();
        // Three states to carry across the load: a playing track, a held view that is silent, and
        // a copy already back in its pool.
        var music = service.Play(BackgroundSourceType.Game_default)!;
        var held = service.GetSourceView(AudioSourceType.Grind)!;
        var idle = service.GetSourceView(AudioSourceType.ButtonClick)!;
        service.Stop(idle);
        // The control object: its destruction proves that the old scene really was unloaded.
        var before = new GameObject("OldSceneObject");

        var load = runtime.Scenes.LoadSceneAsync("Next", LoadSceneMode.Single);
        Assert.True(fixture.Host.StepUntil(() => load.IsCompleted, 10));
        // One more frame, so that objects destroyed late by the load show as destroyed in the
        // checks.
        fixture.Host.Step();

        Assert.True(before.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.True(music.Source!.IsPlaying);
        Assert.True(held.IsSpawned);
        Assert.False(idle.IsDestroyed);
        // Being alive is not enough: the pool must still know the copy and hand it out.
        Assert.Same(idle, service.Play(AudioSourceType.ButtonClick));
        Assert.NotNull(PersistentRoot(fixture, AudioInstaller.SOURCES_CONTAINER_NAME));
    }
}
