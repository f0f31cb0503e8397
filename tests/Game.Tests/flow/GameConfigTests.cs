/*
 * Checks how GameConfig flattens its nested settings into one ordered list, and the array joining
 * helper it offers. NewConfig fills each section with defaults so that the list can be built, and
 * the tests compare the result by type, position and identity.
 */
using Client.Game;
using Client.Game.Chests;
using Client.Game.Effects;
using Client.Game.Player;
using Client.Game.Score;
using Client.Game.Tricks;
using Client.Game.Tutorial;

namespace Game.Tests.flow;

public class GameConfigTests
{
    internal static GameConfig NewConfig() => new()
    {
        PlayerConfig = new PlayerConfig(),
        TricksConfig = new TricksConfig(),
        ScoreConfig = new ScoreConfig(),
        EffectsConfig = new EffectsConfig(),
        ChestsConfig = new ChestsConfig(),
        TutorialConfig = new TutorialConfig(),
    };

    /// <summary>
    /// Order and completeness are both fixed here: a record added, dropped or moved in GetConfigs
    /// needs the same change in this list. No entry may be null, since GetType is called on each.
    /// </summary>
    [Fact]
    public void GetConfigs_lists_effects_movement_score_then_the_game_records_in_order()
    {
        var config = NewConfig();

        var configs = config.GetConfigs();

        Type[] expected =
        [
            typeof(EffectsAudioConfig), typeof(VibrationConfig), typeof(ParticleConfig), typeof(EffectsCameraConfig),
            typeof(AnimationConfig), typeof(UIConfig), typeof(BillboardDrawingConfig),
            typeof(ForwardMovementConfig), typeof(JumpConfig), typeof(RotationConfig), typeof(RotationAroundItselfConfig),
            typeof(SlopeMovementConfig), typeof(GrindByRailsConfig), typeof(GrindByWallsConfig), typeof(WaySwitcherConfig),
            typeof(JumpScoreConfig), typeof(RotationScoreConfig),
            typeof(GameConfig), typeof(TricksConfig), typeof(ChestsConfig), typeof(TutorialConfig),
        ];
        Assert.Equal(expected, configs.Select(c => c.GetType()));
        // Seven effects, eight movement and two score records come first, so the config itself
        // sits at index 17; UIConfig is the sixth effects record, index 5.
        Assert.Same(config, configs[17]);
        Assert.Same(config.EffectsConfig.UIConfig, configs[5]);
        // These three sections contribute their parts but must not be listed themselves.
        Assert.DoesNotContain(configs, c => c is PlayerConfig or ScoreConfig or EffectsConfig);
    }

    [Fact]
    public void ConcatArrays_joins_parts_in_order_and_skips_empty_ones()
    {
        Assert.Empty(GameConfig.ConcatArrays<int>());
        Assert.Equal([1, 2, 3, 4], GameConfig.ConcatArrays([1], [], [2, 3], [], [4]));
    }
}
