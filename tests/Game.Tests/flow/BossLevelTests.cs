/*
 * Tests the shipped boss level at three depths: the scene loaded alone in a headless host, the
 * content validator run over a broken copy, and a full run in the game scene. The first test
 * supplies the bindings the level needs through BossLevelInstaller and loads the scene with Load.
 * The second edits a temporary copy of the level's text and looks for the reported error. The
 * third loads the level from the map and compares the boss with the skater frame by frame.
 */
using Client.Game;
using Client.Game.Boss;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Skins;
using Client.Startup;
using Client.UI.Screens;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.core;
using Game.Tests.run;

namespace Game.Tests.flow;

/// <summary>The shipped boss level: its pieces, what content validation refuses in it, and the boss in a real run.</summary>
public class BossLevelTests
{
    /// <summary>
    /// The same level under two names: the asset id that the loader and the levels config use, and
    /// the file path that validation errors report.
    /// </summary>
    private const string LEVEL = "scenes/levels/level-boss";
    private const string LEVEL_FILE = "scenes/levels/level-boss.scene.json";

    [Fact]
    public void The_boss_level_loads_with_a_bodiless_boss_on_its_own_spline_two_driven_curves_and_a_clip_driven_spawner()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(host.Runtime));
        // The catalog and the installers must be in place before Load, because the scene is looked
        // up by id and its objects take their services while it loads.
        host.Runtime.Scenes.Catalog = content.Scenes;
        var project = ProjectContext.For(host.Runtime);
        project.Installers.Add(new SignalBusInstaller());
        project.Installers.Add(new BossLevelInstaller());
        var scene = Load(host);

        Assert.Single(scene.RootObjects, o => o.GetComponent<LevelView>() is not null);
        var boss = Assert.Single(scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<BossBehaviour>()));
        var chase = boss.ChasingComponent!;
        var follower = chase.Follower!;
        Assert.Null(follower.GetComponent<Rigidbody2D>());
        Assert.NotNull(follower.Spline);
        var spawner = Assert.Single(scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<ObjectSpawner>()));
        // The pool is expected to be full as soon as the scene has loaded, before anything is
        // spawned.
        Assert.Equal(spawner.PoolSize, spawner.PooledObjects.Count);
        var clip = spawner.GetComponent<Engine.Animation.Animator>()!.Controller!.states[0].clip!;
        Assert.True(clip.IsLooping);
        // The clip calls the spawner by method name, so renaming Spawn without changing the clip's
        // event would break the link, and this line would catch it.
        Assert.Contains(clip.Events, e => e.FunctionName == nameof(ObjectSpawner.Spawn));

        Assert.True(content.Assets.TryGet<LevelsConfig>("configs/game/levels", out var levels));
        Assert.Contains(levels!.Levels, l => l.assetId == LEVEL);
        Assert.Equal(0, host.LogCapture.Count(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// The two rows cover zero and a negative length, one on each axis.
    /// </summary>
    [Theory]
    [InlineData("\"_duration\": 2", "\"_duration\": 0", "_trajectoryX._duration")]
    [InlineData("\"_duration\": 1", "\"_duration\": -1", "_trajectoryY._duration")]
    public void A_driven_axis_whose_loop_has_no_length_is_rejected_naming_it(string from, string to, string field)
    {
        // The replacement matches the file's exact text and spacing. If the shipped value or its
        // formatting changes, nothing is edited and the expected error does not appear.
        using var copy = new ContentCopy().Edit(LEVEL_FILE, text => text.Replace(from, to, StringComparison.Ordinal));

        var errors = copy.Library().ValidateAll();

        Assert.Contains(errors, e => e.File == LEVEL_FILE && e.Path.EndsWith(field, StringComparison.Ordinal) && e.Message == "must be above 0 on a driven axis");
    }

    [Fact]
    public void On_the_boss_level_the_boss_keeps_pace_with_the_skater()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();
        var map = game.MainContainer.Resolve<IMapService>();
        // The boss level is reached as the last level of the second biome, which the type check
        // below confirms.
        game.LoadLevel(map.Biomes[1].Levels[^1]);
        game.StepUntilTop<GameScreen>();
        Assert.Equal(LevelType.Boss, map.CurrentLevel!.LevelType);
        Assert.Same(map.Biomes[1].Levels[^1], map.CurrentLevel);
        var skater = game.MainContainer.Resolve<ISkinsController>().Skater.Value!;
        var chase = game.Host.Runtime.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<BossChasingComponent>()).Single();
        // Both must already be moving, otherwise the start positions would include the time before
        // the chase.
        game.StepUntil(() => chase.IsChasing && skater.Body.Velocity.X > 1f);
        var bossStart = chase.Transform.Position.X;
        var skaterStart = skater.Body.Position.X;

        for (var frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            // Read as each step begins, so it trails the skater's speed by at most one step's change.
            Assert.Equal(skater.Body.Velocity.X, chase.Follower!.FollowSpeed, 0.5f);
        }

        var skaterRun = skater.Body.Position.X - skaterStart;
        // Without this check, a boss and a skater that both stood still would pass the comparison
        // below.
        Assert.True(skaterRun > 5f, $"the skater rode only {skaterRun}");
        // Distances are compared, not positions, so the gap between the two at the start does not
        // matter.
        Assert.Equal(skaterRun, chase.Transform.Position.X - bossStart, 0.5f);
    }

    /// <summary>
    /// Completion is asserted before Result is read, so a load that takes more than five frames
    /// fails at the assert.
    /// </summary>
    private static Scene Load(HeadlessHost host)
    {
        var load = host.Runtime.Scenes.LoadSceneAsync(LEVEL);
        Assert.True(host.StepUntil(() => load.IsCompleted, maxFrames: 5));
        return load.Result;
    }

    /// <summary>
    /// Supplies what the level's objects ask for outside the full game: a levels config, a fake
    /// skins controller and the three signals, which are declared here because no game installer
    /// does it.
    /// </summary>
    private sealed class BossLevelInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(new LevelsConfig { activateLevelScene = false });
            Container.Bind<ISkinsController>().FromInstance(new FakeSkins());
            Container.DeclareSignal<LevelFinishedSignal>();
            Container.DeclareSignal<GameReviveSignal>();
            Container.DeclareSignal<GameStartSignal>();
        }
    }
}
