/*
 * Loads the shipped game content, and altered copies of it, and checks what the content library
 * accepts, reports and binds. The tests ask the library for the levels configuration by id, which
 * is the moment its scenes are checked, and only then read the collected errors. The last test
 * goes further and installs the configs installer asset into a bare container, to see which
 * configuration objects can be resolved from it.
 */
using Client.Game;
using Client.Game.Levels;
using Client.Startup;
using Engine.Content;
using Engine.Scenes;
using Game.Tests.core;

namespace Game.Tests.flow;

public class GameContentFlowTests
{
    private static ContentLibrary Shipped() => GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

    private const string LEVELS_ID = "configs/game/levels";
    private const string LEVELS_FILE = "configs/game/levels.json";

    [Fact]
    public void Every_configured_level_scene_has_a_level_view()
    {
        var content = Shipped();

        Assert.True(content.Assets.TryGet<LevelsConfig>(LEVELS_ID, out var levels));

        Assert.NotEmpty(levels.Levels);
        // Read after the TryGet above, because loading the levels is what checks their scenes and
        // adds to the errors.
        Assert.Empty(content.Errors);
    }

    // Loading the levels configuration checks its scenes, so the content test and a player's start both report them.
    [Fact]
    public void A_level_scene_without_a_level_view_or_file_is_rejected_when_the_levels_load()
    {
        // Entry 0 names a scene that exists but lacks the view, entry 1 names no file, and entry 2
        // is valid, so exactly two errors are due.
        using var copy = new ContentCopy().Write(LEVELS_FILE,
            """{ "$type": "LevelsConfig", "_levels": [{ "assetId": "scenes/map" }, { "assetId": "scenes/levels/absent" }, { "assetId": "scenes/levels/level-01" }] }""");
        var content = copy.Library();

        // One bad entry rejects the whole configuration, although entry 2 is good.
        Assert.False(content.Assets.TryGet<LevelsConfig>(LEVELS_ID, out _));

        Assert.Equal([(LEVELS_FILE, "_levels[0]", "scene 'scenes/map' has no LevelView"),
                (LEVELS_FILE, "_levels[1]", "scene 'scenes/levels/absent' is not in the content")],
            content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    [Fact]
    public void A_level_scene_that_is_not_valid_json_is_reported_not_thrown()
    {
        // The roots array is never closed, so parsing the scene fails while the levels file itself
        // stays readable.
        using var copy = new ContentCopy()
            .Write("scenes/broken.scene.json", "{ \"roots\": [")
            .Write(LEVELS_FILE, """{ "$type": "LevelsConfig", "_levels": [{ "assetId": "scenes/broken" }] }""");
        var content = copy.Library();

        Assert.False(content.Assets.TryGet<LevelsConfig>(LEVELS_ID, out _));

        var error = Assert.Single(content.Errors);
        Assert.Equal("_levels[0]", error.Path);
        Assert.StartsWith("scene 'scenes/broken' is not valid JSON: ", error.Message);
    }

    [Fact]
    public void The_game_configs_installer_asset_binds_each_record_once_and_not_the_grouping_assets()
    {
        var content = Shipped();
        Assert.True(content.Assets.TryGet<GameConfigsInstaller>("configs/game/game-configs-installer", out var installer));
        Assert.True(content.Assets.TryGet<GameConfig>("configs/game/game", out var game));
        using var host = new Engine.Hosting.HeadlessHost();
        var container = new Engine.Injection.Container(host.Runtime);

        container.Install(installer);
        container.Build();

        Assert.Same(game, container.Resolve<GameConfig>());
        // Each config is looked up by its runtime type, so two different instances sharing one
        // type would fail here.
        foreach (var config in game.GetConfigs())
            Assert.Same(config, container.Resolve(config.GetType()));
        // Position 1 matters: reordering the camera's configs breaks this line.
        Assert.Same(container.Resolve<Client.Game.Camera.CameraConfig>().GetConfigs()[1], container.Resolve<Client.Game.Camera.DistanceEffectConfig>());
        Assert.NotNull(container.Resolve<LevelsConfig>());
        Assert.NotNull(container.Resolve<Client.Game.Map.MapConfig>());
        Assert.NotNull(container.Resolve<List<Client.Game.Skins.SkinsConfig>>());
        Assert.False(container.HasBinding(typeof(Client.Game.Player.PlayerConfig)));
        Assert.False(container.HasBinding(typeof(Client.Game.Score.ScoreConfig)));
        Assert.False(container.HasBinding(typeof(Client.Game.Effects.EffectsConfig)));
    }
}
