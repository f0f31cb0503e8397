/*
 * Steps the score ramps of tricks, wall grinds and rail grinds frame by frame and checks the live
 * score at exact frames. A ramp shows 0 until its first step, then climbs from its minimum by its
 * rate times the range. Most checks read the process directly; those that look at the chain or the
 * multiplier activate the score service first. Rail grinds also add a bonus for the landing type
 * sent with PrepareToRailsGrind.
 */
using Client.Game.Grinds;
using Client.Game.Movement;
using Client.Game.Player;
using Client.Game.Score;
using Engine.Diagnostics;
using static Game.Tests.run.Score.ScoreRig;

namespace Game.Tests.run.Score;

/// <summary>The ramps of the trick and grind processes, on frames of 1/128 s; the score service stays off.</summary>
public class ScoreRampTests
{
    private static readonly Dictionary<LandingType, int> Landings = new()
    {
        [LandingType.Excellent] = 5,
        [LandingType.Good] = 2,
        [LandingType.Normal] = 0,
    };

    // 32 frames are 0.25 s; frame 127 is the first after 0.99 s. The processor is paused: the score runs on.
    [Theory]
    [InlineData(31, 0)]
    [InlineData(32, 35)]
    [InlineData(63, 35)]
    [InlineData(64, 60)]
    [InlineData(96, 85)]
    [InlineData(126, 85)]
    [InlineData(127, 110)]
    public void A_ramp_steps_by_its_rate_and_reaches_its_maximum_after_099_s(int frames, int live)
    {
        using var rig = new ScoreRig();
        rig.Process<IMovementProcessor>().Pause();
        rig.StartGrind(Wall(new WallsGrindScoreConfig(10, 110, 1f, 0.25f, 0f)), WALL_TRICK);

        rig.Steps(frames);

        Assert.Equal(live, rig.Process<WallsGrindScoreProcess>().CurrentScoreRxProperty.Value);
    }

    // Single precision: nine steps of 0.1 leave 0.0999999, short of one more step.
    [Theory]
    [InlineData(0.1f, 100)]
    [InlineData(0.2f, 90)]
    [InlineData(0.125f, 110)]
    public void A_ramp_ends_where_its_last_whole_step_lands(float rate, int end)
    {
        using var rig = new ScoreRig();
        rig.StartGrind(Wall(new WallsGrindScoreConfig(10, 110, 1f, rate, 0f)), WALL_TRICK);

        // About 2.3 s, well past the ramp's 1 s, so the value read is the final one.
        rig.Steps(300);

        Assert.Equal(end, rig.Process<WallsGrindScoreProcess>().CurrentScoreRxProperty.Value);
    }

    [Fact]
    public void A_trick_that_reaches_its_maximum_in_flight_is_applied_then_and_its_landing_adds_nothing()
    {
        using var rig = new ScoreRig(new TricksScoreConfig(10, 110, 1f, 0.25f));
        rig.Service.Activate();
        rig.Trick(JUMP_TRICK, TrickState.Started);

        rig.Steps(127);
        // On frame 127 the ramp reaches 110 and is applied at once: the process falls back to 0
        // and the chain takes the points.
        var inFlight = (rig.Process<TricksScoreProcess>().CurrentScoreRxProperty.Value, rig.Service.CurrentPointsRxProperty.Value);
        rig.Trick(JUMP_TRICK, TrickState.Finished);

        Assert.Equal((0, 110), inFlight);
        // No frame runs after the landing, so the 110 is still in the chain and not yet banked.
        Assert.Equal(110, rig.Service.CurrentPointsRxProperty.Value);
    }

    [Fact]
    public void A_grind_that_ends_before_its_delay_applies_nothing_but_counts_its_combo_step()
    {
        using var rig = new ScoreRig();
        rig.Service.Activate();
        rig.StartGrind(Rail(new RailsGrindScoreConfig(10, 110, 1f, 0.25f, 0.5f, Landings)), RAIL_TRICK);
        rig.Run.Bus.Fire(new PrepareToRailsGrind(LandingType.Excellent));

        // The delay of 0.5 s is 64 frames, so the grind ends four frames early. Neither the ramp
        // nor the Excellent bonus gives points, but the multiplier still goes to 2.
        rig.Steps(60);
        rig.Trick(RAIL_TRICK, TrickState.Finished);

        Assert.Equal((0, 2), (rig.Service.CurrentPointsRxProperty.Value, rig.Service.MultiplyRxProperty.Value));
    }

    // 40 frames reach the first step (0.25); back on the same rail the next step (0.5) comes 24 frames in.
    [Fact]
    public void The_same_rail_resumes_its_progress_and_keeps_its_landing_bonus()
    {
        using var rig = new ScoreRig();
        var rail = Rail(new RailsGrindScoreConfig(10, 110, 1f, 0.25f, 0f, Landings));
        var process = rig.Process<RailsGrindScoreProcess>();
        // Written out instead of calling StartGrind, because the landing signal has to come
        // between entering the area and starting the trick.
        rig.Run.Bus.Fire(new EnterGrindAreaSignal(rail));
        rig.Run.Bus.Fire(new PrepareToRailsGrind(LandingType.Excellent));
        rig.Trick(RAIL_TRICK, TrickState.Started);
        rig.Steps(40);
        var first = process.CurrentScoreRxProperty.Value;
        rig.Trick(RAIL_TRICK, TrickState.Finished);

        // No landing is sent this time, so a bonus in the next score must come from the first one.
        rig.StartGrind(rail, RAIL_TRICK);
        rig.Steps(23);
        var beforeNextStep = process.CurrentScoreRxProperty.Value;
        rig.Steps(1);

        // The first step gives 10 + 25 + 5 = 40. Eight frames of the next step were already
        // ridden, so 24 more make up its 32, and the score becomes 10 + 50 + 5 = 65.
        Assert.Equal((40, 0, 65), (first, beforeNextStep, process.CurrentScoreRxProperty.Value));
    }

    // Content rejects a rail without a bonus for every landing; one made in code logs its gap once and adds 0.
    [Fact]
    public void A_rail_landing_without_a_bonus_is_logged_once_however_often_it_is_landed()
    {
        using var rig = new ScoreRig();
        var rail = Rail(new RailsGrindScoreConfig(10, 110, 1f, 0.25f, 0f, new Dictionary<LandingType, int> { [LandingType.Excellent] = 5 }));
        for (var grind = 0; grind < 2; grind++)
        {
            rig.Run.Bus.Fire(new EnterGrindAreaSignal(rail));
            rig.Run.Bus.Fire(new PrepareToRailsGrind(LandingType.Good));
            rig.Trick(RAIL_TRICK, TrickState.Started);
            // Runs past the first step at frame 32 in both grinds.
            rig.Steps(40);
            rig.Trick(RAIL_TRICK, TrickState.Finished);
        }

        // The filter ignores other log entries; two matches would fail as surely as none.
        Assert.Single(rig.Run.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no bonus for landing type Good", StringComparison.Ordinal));
    }
}
