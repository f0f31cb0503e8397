/*
 * Follows rail grinds from the press in the air to their end: rating, touchdown, acceleration,
 * trick signals and the return of the rail to a trigger. Each test places the skater and presses
 * jump, which prepares a rail found below; tests that need a touchdown then set IsGrounded by hand
 * and step. A grind or preparation that ends while the button is held goes back to awaiting a
 * surface, while a release before touchdown or a reset leaves the state at None. Handlers on
 * TrickSignal let tests read or change the skater at the moment a grind ends.
 */
using Client.Game.Grinds;
using Client.Game.Player;
using Engine.Scenes;
using Game.Tests.run.Movement;

namespace Game.Tests.run.Grinds;

public class RailGrindTests
{
    /// <summary>
    /// 0.4 is within the 0.5 limit and 1.0 within 1.5, but 4.0 is over the largest limit of 3. That
    /// press gets no rating and yet still prepares the rail and makes it solid.
    /// </summary>
    [Theory]
    [InlineData(0.4f, LandingType.Excellent)]
    [InlineData(1.0f, LandingType.Good)]
    [InlineData(4.0f, null)]
    public void A_press_in_the_air_above_a_rail_rates_the_landing_by_the_height_and_makes_the_rail_solid(float height, LandingType? rating)
    {
        using var rig = new GrindRig();
        var rail = GrindRig.Rail(-5f, 15f);
        rig.Place(0f, height);

        rig.Press();

        Assert.Equal(rating is { } landing ? [landing] : [], rig.Landings);
        Assert.Equal(rating == LandingType.Excellent ? 1 : 0, rig.Compliments);
        Assert.Equal(["rail"], rig.Areas);
        Assert.False(rail.IsTrigger);
        Assert.Equal(GrindState.Prepare, rig.Rails.State);
    }

    [Fact]
    public void A_landing_without_a_rating_grinds_with_the_previous_rated_landings_acceleration()
    {
        using var rig = new GrindRig();
        GrindRig.Rail(-5f, 40f);
        rig.Place(0f, 0.4f);
        rig.Press();
        rig.Release();
        // The same rail is now 4 units below, too far for a rating, so the second press leaves the
        // parameters of the Excellent landing in use.
        rig.Place(2f, 4f);
        rig.Press();
        rig.Skater.IsGrounded = true;

        rig.Step();

        Assert.Equal([LandingType.Excellent], rig.Landings);
        // One frame of grinding adds 4 * 0.02 = 0.08; the Normal parameters would have given 0.02.
        Assert.Equal(GrindRig.Excellent.AddSpeed * GrindRig.STEP, rig.Rails.SpeedModifier, 5);
    }

    [Fact]
    public void A_rail_below_a_skater_on_the_ground_is_ignored()
    {
        using var rig = new GrindRig();
        var rail = GrindRig.Rail(-5f, 15f);
        rig.Place(0f, 1f);
        // Set before the press, so the press counts as one made on the ground and the rail 1 unit
        // below is neither entered nor made solid.
        rig.Skater.IsGrounded = true;

        rig.Press();

        Assert.Empty(rig.Areas);
        Assert.True(rail.IsTrigger);
        Assert.Equal(GrindState.AwaitGrindSurface, rig.Rails.State);
    }

    [Fact]
    public void One_hold_through_a_rails_end_grinds_the_next_rail_below_without_a_new_press()
    {
        using var rig = new GrindRig();
        GrindRig.Rail(0f, 6f, name: "first");
        // Overlaps the first rail between x = 5 and 6, one unit lower, so it already lies below
        // the skater where the first one ends.
        GrindRig.Rail(5f, 14f, y: -1f, name: "second");
        // Leaving the first rail's end: the skater is past it and in the air when the grind ends.
        rig.Run.Bus.Subscribe<TrickSignal>(s =>
        {
            if (s.State != TrickState.Finished)
                return;
            rig.Skater.IsGrounded = false;
            // Runs inside the finished signal. At x = 6.2 the first rail is behind, so only the
            // second lies below, at height 1.0, which rates Good.
            rig.Place(6.2f, 0f);
        });
        rig.Place(1f, 0.4f);
        rig.Press();
        rig.Skater.IsGrounded = true;

        // Release is never called, so the second landing can only come from the button still held
        // since the first press.
        Assert.True(rig.Run.Host.StepUntil(() => rig.Landings.Count == 2, 200));
        rig.Skater.IsGrounded = true;
        rig.Step();

        Assert.Equal([TrickState.Started, TrickState.Finished, TrickState.Started], rig.Run.Tricks);
        Assert.Equal([LandingType.Excellent, LandingType.Good], rig.Landings);
        Assert.Equal(["first", "second"], rig.Areas);
        Assert.Equal([RunRig.RAIL_TRICK, RunRig.RAIL_TRICK, RunRig.RAIL_TRICK], rig.Run.TrickIds);
    }

    [Fact]
    public void A_hold_through_a_rails_end_still_on_its_line_does_not_grind_that_rail_again()
    {
        using var rig = new GrindRig();
        GrindRig.Rail(0f, 6f, name: "first");
        // Starts 0.5 past the first rail's end, so for a while the first rail is the only one the
        // skater could meet.
        GrindRig.Rail(6.5f, 14f, y: -1f, name: "second");
        // At 0.99 the skater is still on the first rail's line, where the probe meets that rail at distance 0.
        rig.Run.Bus.Subscribe<TrickSignal>(s =>
        {
            // Only the ground flag changes here; the skater stays at about x = 5.94, on the first
            // rail's line, unlike in the test above.
            if (s.State == TrickState.Finished)
                rig.Skater.IsGrounded = false;
        });
        rig.Place(1f, 0.4f);
        rig.Press();
        rig.Skater.IsGrounded = true;
        Assert.True(rig.Run.Host.StepUntil(() => rig.Run.Tricks.Count == 2, 200));
        // Keeps the x where the grind ended, sets the height exactly on the first rail's line and
        // gives a speed of 5 to cross the gap.
        rig.Place(rig.Skater.Body.Position.X, 0f);

        Assert.True(rig.Run.Host.StepUntil(() => rig.Landings.Count == 2, 200));

        // A second grind of the first rail would show as another "first" between these two.
        Assert.Equal(["first", "second"], rig.Areas);
        Assert.Equal([TrickState.Started, TrickState.Finished], rig.Run.Tricks);
    }

    [Fact]
    public void A_release_before_touchdown_gives_no_trick_and_leaves_the_rail_passable()
    {
        using var rig = new GrindRig();
        var rail = GrindRig.Rail(-5f, 15f);
        rig.Place(0f, 1f);
        rig.Press();

        // IsGrounded was never set, so this release ends a preparation and not a grind.
        rig.Release();

        Assert.Empty(rig.Run.Tricks);
        Assert.True(rail.IsTrigger);
        Assert.Equal(GrindState.None, rig.Rails.State);
        Assert.False(rig.Skater.Follower.Follow);
    }

    [Fact]
    public void A_preparation_past_the_rails_end_is_abandoned_and_the_held_button_waits_for_the_next_surface()
    {
        using var rig = new GrindRig();
        var rail = GrindRig.Rail(0f, 6f);
        // At speed 10 a step of 0.02 s covers 0.2, more than the 0.05 left before the rail's end
        // at 6, so the skater is past it without touching down.
        rig.Place(5.95f, 1f, vx: 10f);
        rig.Press();

        rig.Step();

        Assert.Empty(rig.Run.Tricks);
        Assert.True(rail.IsTrigger);
        // The button is still held, so the logic waits for another surface; after a release it
        // would be None.
        Assert.Equal(GrindState.AwaitGrindSurface, rig.Rails.State);
    }

    [Fact]
    public void A_grind_finishes_at_0_99_of_the_rail_and_its_acceleration_then_fades_linearly_to_0()
    {
        using var rig = new GrindRig();
        var rail = GrindRig.Rail(0f, 6f);
        // Follower percentages start at 0, so -1 marks a grind that has not finished.
        var finishedAt = -1f;
        rig.Run.Bus.Subscribe<TrickSignal>(s =>
        {
            // Read inside the signal, so the value is the one at which the grind ended and not one
            // from a later frame.
            if (s.State == TrickState.Finished)
                finishedAt = rig.Skater.Follower.Percent;
        });
        rig.Place(1f, 0.4f);
        rig.Press();
        rig.Skater.IsGrounded = true;

        Assert.True(rig.Run.Host.StepUntil(() => finishedAt >= 0f, 200));
        var gained = rig.Rails.SpeedModifier;
        rig.Step(5);

        Assert.InRange(finishedAt, 0.99f, 1f);
        Assert.True(rail.IsTrigger);
        Assert.True(gained > 0f);
        // Fading takes AccelerationFading * STEP = 2 * 0.02 = 0.04 a frame, so five frames take
        // 0.2.
        Assert.Equal(gained - 5 * 2f * GrindRig.STEP, rig.Rails.SpeedModifier, 4);
        // 200 frames could take off 8 in all; the exact 0 shows that the fade stops there and does
        // not turn into braking.
        rig.Step(200);
        Assert.Equal(0f, rig.Rails.SpeedModifier);
    }

    [Fact]
    public void A_reset_while_grinding_gives_no_finished_signal_and_skips_a_rail_destroyed_with_its_level()
    {
        using var rig = new GrindRig();
        var rail = GrindRig.Rail(0f, 20f);
        rig.Place(1f, 0.4f);
        rig.Press();
        rig.Skater.IsGrounded = true;
        rig.Step();
        // The rail is gone and a frame has run before the reset, so Reset has to drop a grind
        // whose rail object no longer exists.
        GameObject.Destroy(rail.GameObject);
        rig.Step();

        rig.Run.Processor.Reset();

        Assert.Equal([TrickState.Started], rig.Run.Tricks);
        Assert.Equal(GrindState.None, rig.Rails.State);
        Assert.Equal(0f, rig.Rails.SpeedModifier);
    }

    [Fact]
    public void A_release_while_grinding_on_the_rail_jumps_with_the_rails_power_before_the_grind_lets_go()
    {
        using var rig = new GrindRig();
        GrindRig.Rail(0f, 20f);
        rig.Place(1f, 0.4f);
        rig.Press();
        rig.Skater.IsGrounded = true;
        // The jump logic picks its power by ground layer, so without this the release would not
        // jump with the rail's power.
        rig.Skater.CurrentGroundLayer = GrindRig.RAILS;
        rig.Step(2);

        rig.Release();

        // The jump logic hears the release first, while the follower still carries the skater.
        Assert.Equal([RunRig.RAIL_TRICK, "ollie", RunRig.RAIL_TRICK], rig.Run.TrickIds);
        // The middle Started belongs to the ollie: the jump begins before the rail trick is
        // finished.
        Assert.Equal([TrickState.Started, TrickState.Started, TrickState.Finished], rig.Run.Tricks);
        // The impulse for layer 13 is 5, and the grind's end must not overwrite the upward speed
        // it gave.
        Assert.Equal(5f, rig.Skater.Body.Velocity.Y, 3);
        Assert.False(rig.Skater.Follower.Follow);
    }
}
