/*
 * Checks when points move from the current chain into the total, and what the multiplier, a
 * penalty, a deactivation or a new start does to them. Each test activates the service, fires
 * trick, grind or hit signals through ScoreRig and steps exact frame counts of 1/128 s. AllPoints
 * is the banked total, CurrentPoints the chain still open, and Multiply the factor used when
 * banking. Values are copied into locals between steps because the properties keep changing.
 */
using Client.Game;
using Client.Game.Map;
using Client.Game.Player;
using Client.Game.Quests;
using Client.Game.Score;
using static Game.Tests.run.Score.ScoreRig;

namespace Game.Tests.run.Score;

/// <summary>Banking the chain into the total, at ×1 after the bank delay and at a higher multiplier on base ground.</summary>
public class ScoreBankTests
{
    private static ScoreConfig JumpScores(int score) =>
        new() { JumpScoreConfig = { JumpParams = [new JumpScoreParams(0, score)] }, RotationScoreConfig = { TurnScore = 20 } };

    // The ramp's first step comes at 1 s (20 points) and its next at 2 s.
    [Fact]
    public void At_x1_an_apply_is_banked_on_the_first_frame_after_the_delay_and_a_live_ramp_never()
    {
        using var rig = new ScoreRig(new TricksScoreConfig(10, 110, 10f, 0.1f), JumpScores(50));
        rig.Service.Activate();

        rig.Trick(JUMP_TRICK, TrickState.Started);
        // 32 frames are exactly 0.25 s and leave the 50 unbanked; frame 33 is the first past the
        // delay.
        rig.Steps(32);
        var beforeDelay = rig.Service.AllPointsRxProperty.Value;
        rig.Steps(1);
        var banked = rig.Service.AllPointsRxProperty.Value;
        // This makes 233 frames in all, past the ramp's step at frame 128 but short of the one at
        // 256. The live score is thus 20, and it stays out of the total.
        rig.Steps(200);

        Assert.Equal((0, 50), (beforeDelay, banked));
        Assert.Equal((50, 20), (rig.Service.AllPointsRxProperty.Value, rig.Service.CurrentPointsRxProperty.Value));
    }

    // 13 frames of 1/128 s use up the 0.1 s grace; the 14th banks.
    [Fact]
    public void A_grind_at_x2_is_banked_doubled_after_a_tenth_of_a_second_on_base_ground_and_never_in_the_air()
    {
        using var rig = new ScoreRig();
        rig.Service.Activate();
        rig.Stand(grounded: true, baseGround: false, grinding: true);
        // The ramp goes from 20 to 30 in a single step at 0.25 s, so the 40 frames that follow
        // complete it. Finishing the grind raises the multiplier to 2, and 30 × 2 = 60 is banked
        // later.
        rig.StartGrind(Wall(new WallsGrindScoreConfig(20, 30, 0.25f, 1f, 0f)), WALL_TRICK);
        rig.Steps(40);
        rig.Trick(WALL_TRICK, TrickState.Finished);

        rig.Stand(grounded: false);
        rig.Steps(100);
        var inAir = (rig.Service.AllPointsRxProperty.Value, rig.Service.CurrentPointsRxProperty.Value, rig.Service.MultiplyRxProperty.Value);
        rig.Stand(grounded: true);
        rig.Steps(13);
        var inGrace = rig.Service.AllPointsRxProperty.Value;
        rig.Steps(1);

        Assert.Equal((0, 30, 2), inAir);
        Assert.Equal(0, inGrace);
        Assert.Equal((60, 1), (rig.Service.AllPointsRxProperty.Value, rig.Service.MultiplyRxProperty.Value));
    }

    [Fact]
    public void A_chain_of_minus_40_on_a_total_of_25_banks_to_0()
    {
        using var rig = new ScoreRig(score: JumpScores(25));
        // The penalty is the top gap over the reduce multiplier times the obstacles: (40 - 0) / (1
        // × 1) = 40.
        rig.Run.Map.CurrentLevel = new LevelParams(0, quest: new QuestConfig("quest", new TargetScores([0, 40], 1f)));
        rig.Run.Obstacles.CountOfObstacles = 1;
        rig.Service.Activate();
        rig.Trick(JUMP_TRICK, TrickState.Started);
        rig.Steps(40);
        var before = rig.Service.AllPointsRxProperty.Value;

        rig.Run.Triggers.HitNonLethal();
        // The hit is applied on frame 33, so after 40 frames the chain holds -40 but its own bank
        // delay is still running. The next 40 frames bank it, and 25 - 40 = -15 is held at 0.
        rig.Steps(40);
        var chain = rig.Service.CurrentPointsRxProperty.Value;
        rig.Steps(40);

        Assert.Equal((25, -40), (before, chain));
        Assert.Equal(0, rig.Service.AllPointsRxProperty.Value);
    }

    [Fact]
    public void A_combo_without_points_returns_the_multiplier_to_1_and_keeps_the_total()
    {
        using var rig = new ScoreRig();
        rig.Service.Activate();
        // The last argument delays the ramp by 10 s, so the grind ends with no points but still
        // raises the multiplier to 2.
        rig.StartGrind(Wall(new WallsGrindScoreConfig(20, 30, 1f, 1f, 10f)), WALL_TRICK);
        rig.Trick(WALL_TRICK, TrickState.Finished);
        var combo = rig.Service.MultiplyRxProperty.Value;

        rig.Stand(grounded: true);
        rig.Steps(20);

        Assert.Equal((2, 1, 0), (combo, rig.Service.MultiplyRxProperty.Value, rig.Service.AllPointsRxProperty.Value));
    }

    // A half turn applies while the trick's ramp holds 35; the ramp's own apply at the landing must not count again.
    [Fact]
    public void Points_still_live_in_one_process_are_not_banked_when_another_applies()
    {
        using var rig = new ScoreRig(new TricksScoreConfig(10, 110, 4f, 0.25f), JumpScores(0));
        rig.Service.Activate();
        rig.Trick(JUMP_TRICK, TrickState.Started);
        // The ramp gains 25 a second, so it went to 35 at frame 128 and its next step is due at
        // 256. The landing comes at frame 205, with 35 still live.
        rig.Steps(141);

        rig.Run.Bus.Fire(new HalfTurnSignal(false));
        rig.Steps(64);
        var beforeLanding = rig.Service.AllPointsRxProperty.Value;
        rig.Trick(JUMP_TRICK, TrickState.Finished);
        rig.Steps(40);

        Assert.Equal(0, beforeLanding);
        // 35 from the ramp and 20 from the half turn, each counted once.
        Assert.Equal(55, rig.Service.AllPointsRxProperty.Value);
    }

    [Fact]
    public void Deactivate_drops_the_chain_and_keeps_the_total()
    {
        using var rig = new ScoreRig(score: JumpScores(50));
        rig.Service.Activate();
        rig.Trick(JUMP_TRICK, TrickState.Started);
        rig.Steps(40);
        rig.Run.Bus.Fire(new HalfTurnSignal(false));

        rig.Service.Deactivate();
        // Longer than the bank delay, so a chain that outlived Deactivate would have had time to
        // change the total.
        rig.Steps(40);

        Assert.Equal((50, 0, 1), (rig.Service.AllPointsRxProperty.Value, rig.Service.CurrentPointsRxProperty.Value, rig.Service.MultiplyRxProperty.Value));
    }

    // Each run start (a revive's included) restores the total banked when the last checkpoint was reached.
    [Theory]
    [InlineData("revive", 100)]
    [InlineData("restart", 0)]
    [InlineData("leave", 0)]
    public void A_new_start_takes_back_the_total_of_the_last_checkpoint_unless_the_level_was_restarted_or_left(string between, int total)
    {
        using var rig = new ScoreRig();
        rig.Service.Activate();
        rig.Service.AllPointsRxProperty.Value = 100;
        rig.Run.Bus.Fire<CheckPointReachedSignal>();
        rig.Service.AllPointsRxProperty.Value = 250;
        rig.Service.Deactivate();
        // The revive row matches neither condition and fires nothing, so the saved 100 comes back
        // instead of the later 250. A restart or a leave clears the saved total, and the next
        // start gives 0.
        if (between == "restart")
            rig.Run.Bus.Fire<GameRestartSignal>();
        if (between == "leave")
            rig.Run.Bus.Fire(new GameLeaveSignal("level_leave"));

        rig.Service.Activate();

        Assert.Equal(total, rig.Service.AllPointsRxProperty.Value);
    }
}
