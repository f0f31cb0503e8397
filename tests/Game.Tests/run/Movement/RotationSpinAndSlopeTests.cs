/*
 * Steps the rotation, half-turn and slope behaviour frame by frame on a headless host and compares
 * angles, signals and modifiers with worked values. The rotation tests use a RunRig, whose
 * container supplies the movement logics, and tune its config before the frames that read it. The
 * slope tests do without the container: Slope wires a single SlopeMovementLogic into its own
 * processor and adds that to the host's ticks, so a test just tilts the root and steps.
 */
using System.Numerics;
using Client.Common;
using Client.Game;
using Client.Game.Movement;
using Client.Game.Player;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.run.Movement;

public class RotationSpinAndSlopeTests
{
    private const int GROUND_LAYER = 12;
    private const float RAMP = 20f;

    [Fact]
    public void The_root_settles_to_the_ramp_and_keeps_its_tilt_off_the_ledge()
    {
        using var rig = new RunRig();
        rig.Config.ForwardMovementConfig.ForwardSpeed = 5f;
        rig.Config.ForwardMovementConfig.ForwardSpeedMax = 10f;
        rig.Config.RotationConfig.Speed = 0.2f;
        rig.Config.RotationConfig.GroundDetectionHeight = 1.5f;
        // The ramp runs 10 units down at 20 degrees, so it ends near (9.40, -3.42), and a root
        // lying along it has a Z angle of 340 degrees.
        var rampEnd = new Vector2(10f * MathF.Cos(RAMP * Rotations.DEG_TO_RAD), -10f * MathF.Sin(RAMP * Rotations.DEG_TO_RAD));
        Ground(new Vector2(-5f, 0f), Vector2.Zero, rampEnd);
        rig.Skater.MovementMask = 1 << GROUND_LAYER;
        rig.Skater.Root.GameObject.AddComponent<CircleCollider2D>().Radius = 0.25f;
        rig.Skater.Body.FreezeRotation = true;
        // Starts on the flat part, which spans x from -5 to 0, with the 0.25 circle 0.01 above the
        // ground.
        rig.Skater.PlaceInPosition(new Vector3(-3f, 0.26f, 0f));
        rig.Bus.Fire<GameStartSignal>();

        Assert.True(rig.Host.StepUntil(() => rig.Skater.Body.Position.X >= 6f, maxFrames: 300));
        // The last argument is an int, so it is a number of decimals: the difference must round to
        // 0 whole degrees.
        Assert.Equal(0f, Angles.DeltaAngle(rig.Skater.Root.EulerAngles.Z, 360f - RAMP), 0);

        // The collider ends at rampEnd, so two units further on there is no ground below and the
        // tilt has to be the one kept from the ramp.
        Assert.True(rig.Host.StepUntil(() => rig.Skater.Body.Position.X >= rampEnd.X + 2f, maxFrames: 300));
        Assert.Equal(0f, Angles.DeltaAngle(rig.Skater.Root.EulerAngles.Z, 360f - RAMP), 0);
    }

    [Fact]
    public void A_first_run_with_no_ground_below_turns_the_root_upright()
    {
        using var rig = new RunRig();
        rig.Config.RotationConfig.Speed = 0.5f;
        rig.Config.RotationConfig.GroundDetectionHeight = 1.5f;
        rig.Skater.Root.Rotation = Rotations.AngleAxis(30f, Vector3.UnitZ);

        rig.Host.Step(30);

        Assert.True(Rotations.Angle(rig.Skater.Root.Rotation, Quaternion.Identity) < 0.01f, $"root at {rig.Skater.Root.Rotation}");
    }

    [Theory]
    [InlineData(90f, 180f)]
    [InlineData(120f, 0f)]
    public void An_unfinished_spin_completes_past_the_minimum_angle_and_turns_back_short_of_it(float minAngle, float facing)
    {
        using var rig = new RunRig();
        // Sixty frames at 100 degrees per second turn the pivot by 100 degrees. That is past a
        // minimum of 90, so the spin goes on to 180, but short of 120, so it goes back to 0.
        rig.Config.RotationAroundItselfConfig.Speed = 100f;
        rig.Config.RotationAroundItselfConfig.MinAngleRotation = minAngle;

        rig.Script.Press(Key.RightArrow);
        rig.Host.Step(60);
        rig.Script.Release(Key.RightArrow);
        Assert.Equal(0f, Angles.DeltaAngle(Yaw(rig), 100f), 0);
        rig.Host.Step(120);
        // Here the last argument is a float, so it is a tolerance in degrees: 4 before landing,
        // then 0.1 once the skater has been on base ground for 60 frames.
        Assert.Equal(0f, Angles.DeltaAngle(Yaw(rig), facing), 4f);

        rig.Skater.OnBaseGround = true;
        rig.Host.Step(60);

        Assert.Equal(0f, Angles.DeltaAngle(Yaw(rig), facing), 0.1f);
        Assert.DoesNotContain(rig.HalfTurns, t => !t.ApplyRotation);
    }

    [Fact]
    public void A_spin_through_540_degrees_reports_the_two_half_turns_that_the_input_went_past()
    {
        using var rig = new RunRig();
        // One second at 540 degrees per second carries the input past 180 and 360 and up to 540,
        // and two signals are expected, not three.
        rig.Config.RotationAroundItselfConfig.Speed = 540f;

        rig.Script.Press(Key.RightArrow);
        rig.Host.Step(60);
        rig.Script.Release(Key.RightArrow);
        rig.Host.Step(60);

        Assert.Equal([false, false], rig.HalfTurns.Select(t => t.ApplyRotation));
    }

    [Theory]
    [InlineData(false, 180f, false, true)]
    [InlineData(true, 0f, false, true)]
    [InlineData(false, 180f, true, false)]
    [InlineData(false, 0f, false, false)]
    public void Facing_against_the_stance_on_base_ground_asks_for_a_turn_at_most_every_half_second(
        bool mirror, float yaw, bool isTurning, bool asks)
    {
        // 24 frames of 0.05 s make 1.2 s, long enough for two requests that are at least 0.5 s
        // apart.
        using var rig = new RunRig(frameDelta: 0.05f);
        rig.Skater.OnBaseGround = true;
        // Without Mirror the stance faces yaw 0 and with it yaw 180, so the first two rows face
        // the wrong way. The third does too, but IsTurning holds the request back.
        rig.Skater.Pivot.LocalRotation = Rotations.AngleAxis(yaw, Vector3.UnitY);
        rig.Skater.AnimationStateMachine.SetBool("Mirror", mirror);
        rig.Skater.AnimationStateMachine.SetBool("IsTurning", isTurning);

        rig.Host.Step(24);

        Assert.All(rig.HalfTurns, t => Assert.True(t.ApplyRotation));
        var times = rig.HalfTurns.Select(t => t.Time).ToList();
        Assert.Equal(asks, times.Count >= 2);
        for (var i = 1; i < times.Count; i++)
            Assert.True(times[i] - times[i - 1] >= 0.5f, $"turns asked at {times[i - 1]} and {times[i]}");
    }

    [Fact]
    public void On_level_ground_a_slope_modifier_of_3_fades_at_2_per_second_to_exactly_0()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        // A SpeedModifier of 100 brings the value to its cap of 3 within the 20 tilted frames,
        // which gives the fade a known start.
        var (slope, skater) = Slope(new SlopeMovementConfig { SpeedModifier = 100f, MaxSlopeSpeed = 3f, MinSlopeSpeed = -3f, SpeedFading = 2f }, host);
        skater.Root.Rotation = Rotations.AngleAxis(-30f, Vector3.UnitZ);
        host.Step(20);
        Assert.Equal(3f, slope.SpeedModifier);
        skater.Root.Rotation = Quaternion.Identity;
        host.Step();

        var modifiers = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            host.Step();
            modifiers.Add(slope.SpeedModifier);
        }

        // Each frame fades 2 * 0.02 = 0.04, so 3 takes 75 frames. Index 73 is the 74th frame, with
        // 0.04 left; index 74 may differ from 0 by float rounding, but index 75 has to be exactly
        // 0.
        Assert.True(modifiers[73] > 0f, "still fading at 1.48 s");
        Assert.Equal(0f, modifiers[74], 4);
        Assert.Equal(0f, modifiers[75]);
        Assert.All(modifiers, m => Assert.True(m >= 0f));
        Assert.Equal(slope.SpeedModifier, slope.MaxSpeedModifier);
    }

    [Theory]
    [InlineData(-30f, 5f)]
    [InlineData(30f, -2f)]
    [InlineData(-5.74f, 0f)]
    public void A_long_slope_holds_the_modifier_at_its_bound_and_a_slight_tilt_counts_as_level(float tilt, float held)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (slope, skater) = Slope(new SlopeMovementConfig { SpeedModifier = 4f, MaxSlopeSpeed = 5f, MinSlopeSpeed = -2f, SpeedFading = 2f }, host);
        skater.Root.Rotation = Rotations.AngleAxis(tilt, Vector3.UnitZ);

        host.Step(500);

        Assert.Equal(held, slope.SpeedModifier);
    }

    /// <summary>
    /// Activity turns true after the subscription because the processor reacts to changes, not to a
    /// value already set. The body is not simulated, so the tilt stays as the test sets it.
    /// </summary>
    private static (SlopeMovementLogic, FakeSkater) Slope(SlopeMovementConfig config, HeadlessHost host)
    {
        var slope = new SlopeMovementLogic(config, host.Runtime);
        var skater = new FakeSkater();
        skater.Body.Simulated = false;
        var processor = new MovementProcessor([slope]);
        var activity = new RxProperty<bool>();
        processor.SubscribeOnActivity(activity);
        activity.Value = true;
        processor.UpdateSkater(skater);
        host.Runtime.Ticks.Add(processor);
        return (slope, skater);
    }

    private static float Yaw(RunRig rig) => rig.Skater.Pivot.EulerAngles.Y;

    /// <summary>
    /// The points are joined in the order given. The layer has to match the skater's MovementMask,
    /// which the ramp test sets to 1 &lt;&lt; GROUND_LAYER.
    /// </summary>
    private static void Ground(params Vector2[] points)
    {
        var ground = new GameObject("ground") { Layer = GROUND_LAYER };
        ground.AddComponent<EdgeCollider2D>().SetPoints(points);
    }
}
