/*
 * Runs BoosterService and its modifiers out of the player installer's container. A test makes a
 * boost area, starts the service, sends the area's collider through the fixture's triggers, and
 * reads the forward speed or jump modifier that results. Start has to come before an area is
 * entered, since entries made earlier are ignored. The forward boost changes over frames, so
 * Record steps the host and samples it, while the jump boost is read straight after the triggers
 * and the trick signal.
 */
using System.Numerics;
using Client.Game.Boosters;
using Client.Game.Movement;
using Client.Game.Player;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Tests;

namespace Game.Tests.run;

/// <summary>The boosts as the player installer composes them, on 0.1 s frames, with areas the tests enter and leave.</summary>
public class BoosterTests : FrameLoopTest
{
    private const float FRAME = 0.1f;

    private PlayerInstallerFixture Run => Fixture(static () => new PlayerInstallerFixture(FRAME));

    /// <summary>A test area: the service reaches areas through their contract.</summary>
    [Theory]
    [InlineData(6, 0, "2 4 6 8 10 10")]
    [InlineData(3, 4, "2 4 6 4 2 0 0")]
    public void The_forward_boost_builds_up_inside_the_area_and_fades_from_where_it_was_after_leaving(
        int framesInside, int framesOutside, string expected)
    {
        // Each recorded frame adds 2 up to the limit of 10, so six frames inside give 2 4 6 8 10
        // 10. Leaving after three frames starts from 6 and takes 2 off per frame, giving 4 2 0 0
        // without going below zero.
        var area = Area(new ForwardSpeedBoostConfig { SpeedModificator = 10f, IncreaseModificatorValue = 2f, DecreaseModificatorValue = 2f });
        // The forward boost is picked as the last speed modifier; binding another one after it
        // makes this cast fail.
        var boost = (ForwardSpeedBoostProcess)Run.Container.Resolve<IReadOnlyList<ISpeedModifier>>()[^1];
        var values = new List<string>();
        Start();

        Run.Triggers.Enter(area);
        Record(framesInside, boost, values);
        Run.Triggers.Exit(area);
        Record(framesOutside, boost, values);

        Assert.Equal(expected, string.Join(' ', values));
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 0f)]
    public void The_jump_gravity_is_kept_by_a_landing_inside_the_area_and_cleared_by_one_after_leaving(bool leaveFirst, float gravity)
    {
        var area = Area(new JumpBoostConfig { PowerModificator = new Vector2(1f, 3f), GravityModificator = 2f });
        var jump = Run.Container.Resolve<IReadOnlyList<IJumpModifer>>()[0];
        Start();

        Run.Triggers.Enter(area);
        if (leaveFirst)
            Run.Triggers.Exit(area);
        // A finished jump trick stands for the landing. With the area already left it clears
        // gravity and power; while still inside, both stay at the configured values.
        Run.Bus.Fire(new TrickSignal(PlayerInstallerFixture.JUMP_TRICK, TrickState.Finished));

        Assert.Equal(gravity, jump.GravityScaleModifier);
        Assert.Equal(leaveFirst ? Vector2.Zero : new Vector2(1f, 3f), jump.PowerModifier);
    }

    [Fact]
    public void Areas_do_nothing_before_the_run_starts_and_the_run_end_resets_every_boost()
    {
        var area = Area(new JumpBoostConfig { PowerModificator = Vector2.One, GravityModificator = 2f });
        var jump = Run.Container.Resolve<IReadOnlyList<IJumpModifer>>()[0];

        Run.Triggers.Enter(area);
        Assert.Equal(0f, jump.GravityScaleModifier);

        Start();
        // The area has to be entered again, because the entry made before the start was ignored
        // and is not replayed.
        Run.Triggers.Enter(area);
        Run.Container.Resolve<BoosterService>().Deactivate();
        Assert.Equal((0f, Vector2.Zero), (jump.GravityScaleModifier, jump.PowerModifier));
    }

    private void Start() => Run.Container.Resolve<BoosterService>().Activate();

    /// <summary>
    /// Steps before sampling, so the first value is the one after a full frame. The invariant
    /// culture keeps the text the same on any machine.
    /// </summary>
    private void Record(int frames, ForwardSpeedBoostProcess boost, List<string> values)
    {
        for (var i = 0; i < frames; i++)
        {
            Run.Host.Step();
            Assert.Equal(boost.SpeedModifier, boost.MaxSpeedModifier);
            values.Add(boost.SpeedModifier.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The collider sits on the same object as the boost area and is what the trigger calls take.
    /// </summary>
    private static BoxCollider2D Area(IBoostConfig booster)
    {
        var area = new GameObject("boost area");
        area.AddComponent<TestBoostArea>().Config = new BoostConfig { Boosters = [booster] };
        return area.AddComponent<BoxCollider2D>();
    }
}
