/*
 * Checks which pooled instances outlive a scene load that replaces what is loaded. One pool is
 * resolved from a container made on top of the fixture's project container, the other is the
 * fixture's own. Both clone the same template, then a single-mode load runs and the survivors are
 * examined.
 */
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Engine.Injection;
using Engine.Scenes;

namespace Game.Tests.core.Pool;

public class PoolLifetimeTests
{
    /// <summary>
    /// One object plays both catalog and builder: Find answers any name with itself and Build adds
    /// nothing, so loads give empty scenes.
    /// </summary>
    private sealed class EmptyScenes : ISceneCatalog, ISceneBuilder
    {
        public string Name => "Level";

        public ISceneBuilder? Find(string nameOrReference) => this;

        public void Build(Scene scene)
        {
        }
    }

    [Fact]
    public void A_project_pool_survives_a_single_mode_scene_load_while_a_scene_pool_goes_with_its_scene()
    {
        using var fixture = new PoolFixture();
        var scenes = fixture.Host.Runtime.Scenes;
        scenes.Catalog = new EmptyScenes();
        scenes.LoadSceneAsync("Level");
        fixture.Host.Step();
        using var sceneContainer = new Container(fixture.Container);
        sceneContainer.Install(new Client.Game.Pool.PoolInstaller());
        sceneContainer.Build();
        var scenePool = sceneContainer.Resolve<IPool>();
        var sceneInstance = scenePool.Spawn(fixture.Template);
        var projectInstance = fixture.Pool.Spawn(fixture.Template);
        fixture.Pool.Initialize(fixture.Template, 1);

        var load = scenes.LoadSceneAsync("Level", LoadSceneMode.Single);
        Assert.True(fixture.Host.StepUntil(() => load.IsCompleted, 5));

        Assert.False(sceneInstance.Exists());
        Assert.True(projectInstance.Exists());
        Assert.True(projectInstance.GameObject.ActiveInHierarchy);
        Assert.Equal("DontDestroyOnLoad", fixture.Pool.ContainerTransform.GameObject.Scene!.Name);
        var projectMemoryPool = (MemoryPool)fixture.Pool.GetPool(fixture.Template);
        // The spawned instance is still out, so this one is the idle instance from Initialize,
        // which has to survive the load as well.
        Assert.Equal(1, projectMemoryPool.PooledCount);
        Assert.True(fixture.Pool.Spawn(fixture.Template).GameObject.ActiveInHierarchy);
    }
}
