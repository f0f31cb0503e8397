/*
 * Drives a run through LaneRig: a test enters branch triggers, swipes or resets the run, then
 * reads LanesOn for the lane that is on. The tests cover how long the slide to a lane of another
 * depth takes, which branch a swipe follows, which lane a reset turns on, and the signals raised
 * on entering and leaving a branch. A branch acts on a swipe once its trigger has been entered, so
 * Enter comes before Swipe throughout.
 */
using System.Numerics;
using Client.Game.Inputs;
using Client.Game.Player;
using Engine.Scenes;

namespace Game.Tests.run.Ways;

public class WaysSwitcherTests
{
    /// <summary>
    /// At depth 3 and speed 6 the slide lasts 3 / 6 = 0.5 s, which 25 frames cover at 0.02 s each.
    /// At depth 0 there is no distance to cover, so the switch is over within the swipe.
    /// </summary>
    [Theory]
    [InlineData(3f, 6f, 25)]
    [InlineData(0f, 6f, 0)]
    public void A_swipe_switches_the_colliders_in_its_frame_and_the_slide_reaches_the_roads_depth_at_the_configured_speed(
        float depth, float speed, int slideFrames)
    {
        using var lanes = new LaneRig(speed);
        var target = lanes.Lane("D", depth, isStart: false);
        lanes.Lanes["D"] = target;
        var branch = lanes.Branch("D Up");

        lanes.Run.Triggers.Enter(branch);
        lanes.Swipe(SwipeDirection.Up);

        // Checked before the test steps the host, so the trigger flag, the layer and the lane must
        // have changed with the swipe and not at the end of the slide.
        Assert.True(branch.IsTrigger);
        Assert.Equal(PlayerInstallerFixture.INTERACT_LAYER, branch.GameObject.Layer);
        Assert.Equal("D", lanes.LanesOn);
        Assert.Equal(slideFrames > 0, lanes.Run.Skater.IsSwitchingWay);
        // Stops one frame short: for 25 frames it steps 24 times, reaching about 24 × 0.12 = 2.88,
        // and the step after the loop lands on 3. With 0 frames the loop is skipped.
        for (var frame = 1; frame < slideFrames; frame++)
        {
            lanes.Run.Host.Step();
            Assert.True(lanes.Run.Skater.IsSwitchingWay);
            Assert.InRange(lanes.SkaterZ, 0f, depth - 0.01f);
        }
        lanes.Run.Host.Step();
        Assert.False(lanes.Run.Skater.IsSwitchingWay);
        Assert.Equal(depth, lanes.SkaterZ, 4);
    }

    // Branch specs: "B Up" leads to B on an upward swipe, "B auto" changes to B on entry.
    [Theory]
    [InlineData("B Up", null, false, false, false, SwipeDirection.Up, "B")]
    [InlineData("B Up", null, false, false, false, SwipeDirection.Left, "A")]
    [InlineData("B Up", null, false, false, true, SwipeDirection.Up, "B")]
    [InlineData("B Up", null, false, true, false, SwipeDirection.Up, "A")]
    [InlineData("B auto", null, false, true, false, null, "B")]
    [InlineData("B Up", "C Up", false, false, false, SwipeDirection.Up, "B")]
    [InlineData("C Up", "B Up", false, false, false, SwipeDirection.Up, "C")]
    [InlineData("B Up", "C Up", true, false, false, SwipeDirection.Up, "A")]
    public void Branches_change_the_lane_by_a_swipe_in_their_direction_or_by_themselves(string first, string? second,
        bool leaveFirst, bool grinding, bool paused, SwipeDirection? swipe, string lanesOn)
    {
        using var lanes = new LaneRig();
        var firstBranch = lanes.Branch(first);
        // Grinding blocks the swipe, so "B Up" stays on A, but it does not block "B auto".
        lanes.Run.Skater.IsGrinding = grinding;
        if (paused)
            lanes.Run.Processor.Pause();

        lanes.Run.Triggers.Enter(firstBranch);
        // Entered while the first branch is still occupied. The first one keeps the swipe: B then
        // C gives B, and C then B gives C.
        if (second is not null)
            lanes.Run.Triggers.Enter(lanes.Branch(second));
        // Leaving the first branch does not hand the swipe to the second, although that one is
        // still occupied, so the run stays on A.
        if (leaveFirst)
            lanes.Run.Triggers.Exit(firstBranch);
        if (swipe is { } direction)
            lanes.Swipe(direction);

        Assert.Equal(lanesOn, lanes.LanesOn);
    }

    [Theory]
    [InlineData("checkpoint on B", "B")]
    [InlineData("checkpoint on B, B disabled", "A")]
    [InlineData("checkpoint on B, B destroyed", "A")]
    [InlineData("restart without a checkpoint", "A")]
    public void A_death_leaves_only_the_checkpoint_lane_on_or_the_start_lane_when_that_is_gone(string story, string lanesOn)
    {
        using var lanes = new LaneRig();
        if (story.StartsWith("checkpoint", StringComparison.Ordinal))
        {
            lanes.Run.Triggers.Enter(lanes.Branch("B auto"));
            lanes.Run.Checkpoints.CheckPointPosition.Value = new Vector3(10f, 0f, 3f);
            // Moves on to A after the checkpoint was taken on B, so that ending on B can only come
            // from the reset.
            lanes.Run.Triggers.Enter(lanes.Branch("A auto"));
        }
        if (story.EndsWith("disabled", StringComparison.Ordinal))
            lanes.Lanes["B"].GameObject.SetActive(false);
        if (story.EndsWith("destroyed", StringComparison.Ordinal))
        {
            EngineObject.Destroy(lanes.Lanes["B"].GameObject);
            // The destroyed lane is taken out of the rig's table as well, so no entry for it
            // remains there.
            lanes.Lanes.Remove("B");
        }
        if (story.StartsWith("restart", StringComparison.Ordinal))
        {
            // Leaves the start lane with no checkpoint set, then rebuilds the lanes; the reset
            // must still end on A.
            lanes.Run.Triggers.Enter(lanes.Branch("B auto"));
            lanes.BuildLanes();
        }
        lanes.Run.Host.Step();

        lanes.Run.Processor.Reset();

        Assert.Equal(lanesOn, lanes.LanesOn);
        Assert.False(lanes.Run.Skater.IsSwitchingWay);
    }

    [Fact]
    public void Each_branch_entered_and_left_is_told_to_the_hint_auto_changing_ones_too()
    {
        using var lanes = new LaneRig();
        List<string> hints = [];
        // Subscribed before the trigger is entered, because an auto branch changes the lane on
        // entry without waiting for a swipe.
        lanes.Run.Bus.Subscribe<EnterBranchSignal>(s => hints.Add("enter " + s.branch.TargetWay!.Name));
        lanes.Run.Bus.Subscribe<ExitBranchSignal>(() => hints.Add("exit"));
        var branch = lanes.Branch("B auto");

        lanes.Run.Triggers.Enter(branch);
        lanes.Run.Triggers.Exit(branch);

        Assert.Equal(["enter lane B", "exit"], hints);
    }
}
