/*
 * Checks where a wall grind attaches, where it ends, how far down a wall is found, and in which
 * order one button event reaches the jump, rail and wall logics. The tests give a wall's collider
 * and its spline different ranges: the collider decides whether there is a wall below the skater,
 * and the spline decides where the ride begins. The grinds start and end without a test touching
 * IsGrounded.
 */
using System.Reflection;
using Client.Game.Grinds;
using Client.Game.Inputs;
using Client.Game.Movement;
using Client.Game.Player;
using Game.Tests.run.Movement;

namespace Game.Tests.run.Grinds;

public class WallGrindTests
{
    [Fact]
    public void A_skater_prepared_before_the_walls_first_point_rides_unattached_until_it_reaches_it()
    {
        using var rig = new GrindRig();
        // The collider starts at -2 but the spline only at 1, so a skater at x = 0 is above the
        // wall with one unit to go before the first point.
        GrindRig.Wall(1f, 8f, -2f, 8f);
        rig.Place(0f, 0.05f);
        rig.Press();

        Assert.Equal(GrindState.Prepare, rig.Walls.State);
        // The spline is already assigned while following is still off, so the body moves by its
        // own velocity until the start.
        Assert.False(rig.Skater.Follower.Follow);
        Assert.NotNull(rig.Skater.Follower.Spline);
        Assert.Equal(["wall"], rig.Areas);

        Assert.True(rig.Run.Host.StepUntil(() => rig.Run.Tricks.Count > 0, 100));
        Assert.InRange(rig.Skater.Body.Position.X, 1f, 1.2f);
        Assert.Equal([TrickState.Started], rig.Run.Tricks);
        Assert.Equal([RunRig.WALL_TRICK], rig.Run.TrickIds);
        Assert.True(rig.Skater.Follower.Follow);
        rig.Step();
        // The skater keeps the height above the spline it had when the grind started.
        Assert.True(rig.Skater.Follower.MotionOffset.Y > 0f);
        // The spline lies at y = 0, so the skater's height equals the offset itself.
        Assert.Equal(rig.Skater.Follower.MotionOffset.Y, rig.Skater.Body.Position.Y, 3);
    }

    [Fact]
    public void Where_the_walls_collider_ends_before_its_spline_the_grind_finishes_in_the_first_frame_that_misses_it()
    {
        using var rig = new GrindRig();
        // The spline runs on to 10 but the solid part stops at 4, so an end near 4 can only come
        // from losing the collider.
        GrindRig.Wall(0f, 10f, 0f, 4f);
        var missedAt = float.NaN;
        rig.Run.Bus.Subscribe<TrickSignal>(s =>
        {
            if (s.State == TrickState.Finished)
                missedAt = rig.Skater.Body.Position.X;
        });
        rig.Place(0.5f, 0.05f);
        rig.Press();

        // NaN marks a grind not yet finished; it has to be tested with IsNaN because NaN is
        // unequal even to itself.
        Assert.True(rig.Run.Host.StepUntil(() => !float.IsNaN(missedAt), 200));

        Assert.InRange(missedAt, 4f, 4.2f);
        Assert.Equal([TrickState.Started, TrickState.Finished], rig.Run.Tricks);
        Assert.Equal(GrindState.AwaitGrindSurface, rig.Walls.State);
    }

    [Theory]
    [InlineData(0.05f, GrindState.Prepare)]
    [InlineData(0.15f, GrindState.AwaitGrindSurface)]
    public void A_wall_is_in_reach_within_0_1_units_below_the_skater(float height, GrindState state)
    {
        using var rig = new GrindRig();
        GrindRig.Wall(0f, 10f, -2f, 10f);
        // x = -1 is above the collider but before the spline's start at 0, so a wall that is found
        // stays in Prepare and does not start grinding in the same frame.
        rig.Place(-1f, height);

        rig.Press();

        Assert.Equal(state, rig.Walls.State);
    }

    [Fact]
    public void One_jump_button_event_reaches_the_jump_logic_then_the_rail_grind_then_the_wall_grind()
    {
        using var rig = new GrindRig();
        var keyboard = rig.Run.Container.Resolve<IReadOnlyList<IPlayerInput>>()[0];

        foreach (var eventName in new[] { nameof(IPlayerInput.OnJumpButtonDown), nameof(IPlayerInput.OnJumpButtonUp) })
        {
            // A field-like event keeps its handlers in a private field of the same name, and their
            // invocation list is in call order. An event with custom accessors would have no such
            // field and this line would throw.
            var handlers = (Delegate)keyboard.GetType().GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(keyboard)!;
            // Other subscribers are filtered out, so they may stand anywhere in the list. Each
            // handler must have a target, so a static one would fail here.
            var movement = handlers.GetInvocationList().Select(h => h.Target!.GetType())
                .Where(t => t == typeof(JumpLogic) || t == typeof(GrindByRailsLogic) || t == typeof(GrindByWallsLogic));
            Assert.Equal([typeof(JumpLogic), typeof(GrindByRailsLogic), typeof(GrindByWallsLogic)], movement);
        }
    }
}
