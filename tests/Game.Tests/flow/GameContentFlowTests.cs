using Client.Common.Scenes;
using Client.Game;
using Client.Game.Levels;
using Client.Startup;
using Engine.Content;
using Engine.Scenes;

namespace Game.Tests.flow;

public class GameContentFlowTests
{
    private static ContentLibrary Shipped() => GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

    [Fact]
    public void Every_configured_level_scene_has_a_level_view()
    {
        var content = Shipped();
        Assert.True(content.Assets.TryGet<LevelsConfig>("configs/game/levels", out var levels));

        Assert.Empty(LevelScenesValidator.Validate(content, levels));
    }

    [Fact]
    public void A_level_scene_without_a_level_view_or_file_is_rejected()
    {
        var content = Shipped();
        var levels = new LevelsConfig();
        levels.SetLevels(new SceneReference("scenes/map"), new SceneReference("scenes/levels/absent"), new SceneReference("scenes/levels/level-01"));

        Assert.Equal(["Level 0: scene 'scenes/map' has no LevelView.", "Level 1: scene 'scenes/levels/absent' is not in the content."],
            LevelScenesValidator.Validate(content, levels));
    }

    [Fact]
    public void A_level_scene_that_is_not_valid_json_is_reported_not_thrown()
    {
        using var folder = new Game.Tests.core.TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "scenes"));
        File.WriteAllText(Path.Combine(folder.Path, "scenes", "broken.scene.json"), "{ \"roots\": [");
        var content = new ContentLibrary(folder.Path, GameContentTypes.Register(new TypeRegistry()));
        var levels = new LevelsConfig();
        levels.SetLevels(new SceneReference("scenes/broken"));

        var error = Assert.Single(LevelScenesValidator.Validate(content, levels));
        Assert.StartsWith("Level 0: scene 'scenes/broken' is not valid JSON: ", error);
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
        foreach (var config in game.GetConfigs())
            Assert.Same(config, container.Resolve(config.GetType()));
        Assert.Same(container.Resolve<Client.Game.Camera.CameraConfig>().DistanceEffectConfig, container.Resolve<Client.Game.Camera.DistanceEffectConfig>());
        Assert.NotNull(container.Resolve<LevelsConfig>());
        Assert.NotNull(container.Resolve<Client.Game.Map.MapConfig>());
        Assert.NotNull(container.Resolve<List<Client.Game.Skins.SkinsConfig>>());
        Assert.False(container.HasBinding(typeof(Client.Game.Player.PlayerConfig)));
        Assert.False(container.HasBinding(typeof(Client.Game.Score.ScoreConfig)));
        Assert.False(container.HasBinding(typeof(Client.Game.Effects.EffectsConfig)));
    }
}
