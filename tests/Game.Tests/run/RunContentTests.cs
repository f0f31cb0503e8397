/*
 * Loads the shipped game configuration through GameContent.Open and checks that it is complete and
 * linked together, then damages copies of it to check what gets rejected. Each rejection test
 * edits one JSON file in a ContentCopy, opens the copy with Library() and asks for an asset with
 * TryGet. That lookup must fail, and Errors must hold an entry with the exact file, the path
 * inside it and the message. Assets are asked for by id without an extension, while edits and
 * errors use the file path with .json.
 */
using Client.Game;
using Client.Game.Boosters;
using Client.Game.Grinds;
using Client.Game.Player;
using Client.Game.Quests;
using Client.Game.Score;
using Client.Game.Tricks;
using Client.Startup;
using Engine.Content;
using Engine.Scenes;
using Game.Tests.core;

namespace Game.Tests.run;

public class RunContentTests
{
    private const string TRICKS_FILE = "configs/game/tricks.json";
    private const string PLAYER_FILE = "configs/game/player.json";
    private const string RAIL_SCORE_FILE = "configs/game/score/rail-grind-score.json";
    /// <summary>
    /// Search text for the kickflip entry with its score config. It has to match tricks.json
    /// character for character, because one row below swaps it for the same entry cut off after the
    /// animation id.
    /// </summary>
    private const string KICKFLIP_RAMP = "\"_id\": \"kickflip\", \"_animationTrickId\": 0, \"_scoreConfig\": { \"_scoreMin\": 10, \"_scoreMax\": 100, \"_duration\": 1, \"_updateRate\": 0.1 }";

    [Fact]
    public void The_shipped_run_configuration_loads_and_is_the_game_configs()
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

        Assert.True(content.Assets.TryGet<GameConfig>("configs/game/game", out var game));
        Assert.True(content.Assets.TryGet<PlayerConfig>("configs/game/player", out var player));
        Assert.True(content.Assets.TryGet<TricksConfig>("configs/game/tricks", out var tricks));
        // Same compares references: the game config must hold the very objects the library hands
        // out under their own ids, so an equal copy would fail.
        Assert.Same(player, game.PlayerConfig);
        Assert.Same(tricks, game.TricksConfig);
        Assert.True(tricks.BaseTricks.Count >= 3);
        // Read after the lookups, so an error recorded while they load counts too.
        Assert.Empty(content.Errors);
    }

    [Theory]
    [InlineData("configs/game/boosts/speed-boost", typeof(ForwardSpeedBoostProcess))]
    [InlineData("configs/game/boosts/jump-boost", typeof(JumpBoostProcess))]
    public void The_shipped_boosts_name_the_process_that_handles_them(string asset, Type process)
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

        Assert.True(content.Assets.TryGet<BoostConfig>(asset, out var boost));
        // Single also fails when a boost lists no booster or several, so each of these assets must
        // carry exactly one.
        Assert.Equal(process, Assert.Single(boost.Boosters).BoosterType);
    }

    /// <summary>
    /// Each row gives the file, the text to find, its replacement, and the path and message of the
    /// expected error. Paths count from zero: a bad name put in front of kickflip is reported at
    /// BaseTricks[0]. Limits are tested at or just past the edge, such as a duration of 0 or an
    /// update rate of 1.5 where (0, 1] is allowed.
    /// </summary>
    [Theory]
    [InlineData(TRICKS_FILE, "\"BaseTricks\": [\"kickflip\",", "\"BaseTricks\": [\"no_such_trick\", \"kickflip\",", "BaseTricks[0]", "names trick 'no_such_trick', which is not in Tricks")]
    [InlineData(TRICKS_FILE, "\"GrindByRailsTricks\": [\"fifty_fifty\", \"boardslide\", \"nosegrind\"]", "\"GrindByRailsTricks\": []", "GrindByRailsTricks", "lists no trick")]
    [InlineData(TRICKS_FILE, "\"GrindByWallTrick\": \"wallride\"", "\"GrindByWallTrick\": \"\"", "GrindByWallTrick", "is not set")]
    [InlineData(TRICKS_FILE, KICKFLIP_RAMP, "\"_id\": \"kickflip\", \"_animationTrickId\": 0", "BaseTricks[0]", "names jump trick 'kickflip', which has no score config")]
    [InlineData(TRICKS_FILE, "\"_duration\": 1.2,", "\"_duration\": 0,", "Tricks[2]._scoreConfig._duration", "must be above 0")]
    [InlineData(TRICKS_FILE, "\"_duration\": 1.4, \"_updateRate\": 0.1", "\"_duration\": 1.4, \"_updateRate\": 1.5", "Tricks[3]._scoreConfig._updateRate", "must lie in (0, 1]")]
    [InlineData(PLAYER_FILE, "\"GravityScale\": 2", "\"GravityScale\": 0", "JumpConfig.GravityScale", "must be greater than 0 (is 0)")]
    [InlineData(PLAYER_FILE, "\"JumpPowers\": [\n      { \"_layer\": 12, \"Power\": [2, 9] },\n      { \"_layer\": 13, \"Power\": [2.5, 8] },\n      { \"_layer\": 10, \"Power\": [2.5, 8] }\n    ]", "\"JumpPowers\": []", "JumpConfig.JumpPowers", "lists no jump power")]
    [InlineData(PLAYER_FILE, "\"ChangeWaySpeed\": 12", "\"ChangeWaySpeed\": 0", "WaySwitcherConfig.ChangeWaySpeed", "must be greater than 0 (is 0)")]
    [InlineData(PLAYER_FILE, "\"keyData\": [\"Excellent\", \"Good\", \"Normal\"]", "\"keyData\": [\"Excellent\", \"Good\"]", "GrindByRailsConfig.GrindParams", "has no entry for landing type Normal")]
    public void Run_configuration_that_would_break_a_draw_a_jump_or_a_lane_change_is_rejected_naming_it(string file, string from, string to, string path, string message)
    {
        // Replace leaves the text as it was when nothing matches. A row whose search text no
        // longer fits the shipped file, line breaks and indentation included, therefore fails at
        // the next check because the config still loads.
        using var copy = new ContentCopy().Edit(file, text => text.Replace(from, to, StringComparison.Ordinal));
        var content = copy.Library();

        // The edit is in the tricks or player file, yet the game config is what must fail to load:
        // a bad part takes down the config that refers to it.
        Assert.False(content.Assets.TryGet<GameConfig>("configs/game/game", out _));

        Assert.Contains((file, path, message), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    [Fact]
    public void The_shipped_grind_ramps_rate_every_landing_and_the_first_levels_quest_has_three_thresholds()
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

        Assert.True(content.Assets.TryGet<RailsGrindScoreConfig>("configs/game/score/rail-grind-score", out var rail));
        Assert.True(content.Assets.TryGet<WallsGrindScoreConfig>("configs/game/score/wall-grind-score", out _));
        Assert.True(content.Assets.TryGet<QuestConfig>("configs/game/quests/quest-city-1", out var quest));
        // Enum.GetValues returns sorted values, so the keys are sorted as well before the
        // comparison. Equality then means one bonus for each landing type, with none missing.
        Assert.Equal(Enum.GetValues<LandingType>(), rail.LandingScores.Keys.Order());
        Assert.Equal(3, quest.TargetScores.MaxRewardCount);
    }

    [Fact]
    public void A_rail_ramp_without_a_landing_type_is_rejected_naming_its_asset()
    {
        // Normal goes from the keys and its 0 from the values, so both lists keep equal length and
        // the missing landing type is the only thing wrong.
        using var copy = new ContentCopy().Edit(RAIL_SCORE_FILE,
            text => text.Replace("[\"Excellent\", \"Good\", \"Normal\"], \"valueData\": [30, 15, 0]", "[\"Excellent\", \"Good\"], \"valueData\": [30, 15]", StringComparison.Ordinal));
        var content = copy.Library();

        Assert.False(content.Assets.TryGet<RailsGrindScoreConfig>("configs/game/score/rail-grind-score", out _));

        Assert.Contains((RAIL_SCORE_FILE, "_landingScores", "has no bonus for landing type Normal"), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }
}
