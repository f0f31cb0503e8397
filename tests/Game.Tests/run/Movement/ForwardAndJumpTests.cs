/*
 * Checks the forward speed, the start ramp and the jump with values that can be worked out by
 * hand. The first test builds its own ForwardMovementLogic around fixed Modifier values and calls
 * the physics step directly; the others drive the whole RunRig by frames. Jump tests set
 * IsGrounded and run a frame before tapping Space, then read the body's velocity, the tricks, the
 * captured log or JumpLogic's modifiers.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Movement;
using Client.Game.Player;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.run.Movement;

public class ForwardAndJumpTests
{
    /// <summary>
    /// The speed is 8 plus both modifiers, kept between 0 and 12 plus the cap modifier: 8 - 100 =
    /// -92 gives 0, 8 stays 8, 18 is cut to 12, and with 4 more on the cap 18 is cut to 16.
    /// </summary>
    [Theory]
    [InlineData(-60f, -40f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 30f, 8f)]
    [InlineData(10f, 0f, 0f, 30f, 12f)]
    [InlineData(10f, 0f, 4f, 0f, 16f)]
    public void The_forward_velocity_is_the_tilted_right_times_the_speed_kept_between_0_and_the_raised_cap(
        float speedModifierA, float speedModifierB, float maxSpeedModifier, float tilt, float clampedSpeed)
    {
        using var rig = new RunRig();
        var config = new ForwardMovementConfig { ForwardSpeed = 8f, ForwardSpeedMax = 12f };
        // The first modifier also carries the cap value, but only the second list raises the cap.
        // If both counted, the cap would be 20 and the last case would give 18.
        var forward = new ForwardMovementLogic(config, [new Modifier(speedModifierA, maxSpeedModifier), new Modifier(speedModifierB, 0f)],
            [new Modifier(0f, maxSpeedModifier)], rig.Bus, rig.Host.Runtime);
        forward.SetSkater(rig.Skater);
        rig.Bus.Fire<GameStartSignal>();
        rig.Skater.Root.Rotation = Rotations.AngleAxis(tilt, Vector3.UnitZ);
        rig.Skater.Body.Velocity = new Vector2(3f, -2f);

        forward.ProcessPhysicsStep();

        // Only the horizontal part of the tilted direction is used: at 30 degrees a speed of 8
        // gives about 6.93, while the vertical speed stays at -2.
        Assert.Equal(MathF.Cos(tilt * Rotations.DEG_TO_RAD) * clampedSpeed, rig.Skater.Body.Velocity.X, 4);
        Assert.Equal(-2f, rig.Skater.Body.Velocity.Y);
        // The skater is given the plain maximum, even in the case where the cap is raised to 16.
        Assert.Equal(12f, rig.Skater.MaxSpeed);
        forward.Dispose();
    }

    [Fact]
    public void The_start_ramp_sets_the_speed_once_a_frame_of_scaled_time_and_the_forward_speed_takes_over_the_frame_after_its_end()
    {
        using var rig = new RunRig(frameDelta: 0.1f);
        rig.Config.ForwardMovementConfig.ForwardSpeed = 8f;
        rig.Config.ForwardMovementConfig.ForwardSpeedMax = 12f;
        rig.Config.ForwardMovementConfig.DelayBeforeStart = 0.4f;
        // Over the delay of 0.4 s the ramp multiplies ForwardSpeed by this curve: at 0.1 s the
        // curve is read at 0.25, giving 0.125 * 8 = 1, and at the end 0.5 * 8 = 4.
        rig.Config.ForwardMovementConfig.StartMovementCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
        rig.Host.Runtime.Time.TimeScale = 0.5f;
        var speeds = new List<float>();

        rig.Bus.Fire<GameStartSignal>();
        // Read before any step, so the signal's own handler must already have set the first speed
        // of the ramp.
        speeds.Add(rig.Skater.Body.Velocity.X);
        for (var i = 0; i < 9; i++)
        {
            rig.Host.Step();
            speeds.Add(rig.Skater.Body.Velocity.X);
        }

        // The first step takes the delta of the frame before the signal, at full time scale; then 0.05 s a frame.
        Assert.Equal([1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f, 4f, 8f, 8f], speeds.Select(s => MathF.Round(s, 3)));
    }

    /// <summary>
    /// The second tap comes after frames * 0.05 s * scale: 0.1 and 0.125 s are too early, 0.25 and
    /// 0.225 s are late enough. The fourth row would behave the same unscaled, but the third would
    /// not.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, 1)]
    [InlineData(5, 1f, 2)]
    [InlineData(5, 0.5f, 1)]
    [InlineData(9, 0.5f, 2)]
    public void A_press_within_the_jump_delay_of_scaled_time_after_a_take_off_does_nothing(int framesOf50Ms, float timeScale, int takeOffs)
    {
        using var rig = new RunRig(frameDelta: 0.05f);
        rig.Host.Runtime.Time.TimeScale = timeScale;
        // Stays true for the whole test, so the delay alone can stop the second jump.
        rig.Skater.IsGrounded = true;
        rig.Host.Step();
        rig.Script.Tap(Key.Space);
        rig.Host.Step();

        rig.Host.Step(framesOf50Ms - 1);
        rig.Script.Tap(Key.Space);
        rig.Host.Step();

        Assert.Equal(takeOffs, rig.Tricks.Count(t => t == TrickState.Started));
    }

    [Fact]
    public void A_take_off_keeps_the_forward_velocity_and_starts_upward_at_the_impulse_over_the_mass_whatever_it_fell_at()
    {
        using var rig = new RunRig();
        rig.Skater.IsGrounded = true;
        rig.Skater.CurrentGroundLayer = 13;
        rig.Skater.Body.Mass = 2f;
        rig.Host.Step();
        rig.Skater.Body.Velocity = new Vector2(5f, -3f);

        rig.Script.Tap(Key.Space);
        rig.Host.Step();

        // An impulse of 5 over a mass of 2 gives 2.5 upward. Added to the fall it would have been
        // -0.5, so the old vertical speed is replaced.
        Assert.Equal(new Vector2(5f, 5f / 2f), rig.Skater.Body.Velocity);
        Assert.Equal(3f, rig.Logic<JumpLogic>().MaxSpeedModifier);
    }

    [Fact]
    public void A_ground_layer_without_a_jump_power_is_logged_by_name_and_jumps_with_the_first_entry()
    {
        using var rig = new RunRig();
        // Gives layer 14 a name for the log message, while the jump config has no power for it.
        LayerTable.For(rig.Host.Runtime).TryDeclare(14, "Ragdoll");
        rig.Skater.IsGrounded = true;
        rig.Skater.CurrentGroundLayer = 14;
        rig.Host.Step();

        rig.Script.Tap(Key.Space);
        rig.Host.Step();

        Assert.Contains(rig.Host.LogCapture.Entries, e => e is { Level: LogLevel.Error, Message: "Not initialized jump power from Ragdoll surface." });
        // 9 and the cap bonus of 2 belong to the first entry; layer 13 would give 5 and 3.
        Assert.Equal(9f, rig.Skater.Body.Velocity.Y, 4);
        Assert.Equal(2f, rig.Logic<JumpLogic>().MaxSpeedModifier);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_gravity_scale_of_0_or_less_is_logged_at_the_take_off_and_grows_no_air_bonus(float gravityScale)
    {
        using var rig = new RunRig();
        rig.Config.JumpConfig.GravityScale = gravityScale;
        rig.Skater.IsGrounded = true;
        rig.Host.Step();

        rig.Script.Tap(Key.Space);
        // Long enough for a bonus to grow if the jump went on counting time in the air.
        rig.Host.Step(120);

        Assert.True(rig.Host.LogCapture.Contains(LogLevel.Error, $"Gravity scale {gravityScale} of 'skater' is not above 0"));
        Assert.Equal(0f, rig.Logic<JumpLogic>().SpeedModifier);
    }

    [Fact]
    public void A_reset_mid_jump_clears_the_bonus_and_sends_no_landing()
    {
        using var rig = new RunRig();
        rig.Skater.IsGrounded = true;
        rig.Host.Step();
        rig.Script.Tap(Key.Space);
        rig.Host.Step(10);
        // Makes sure there is a bonus to clear, or the zeros after the reset would prove nothing.
        Assert.True(rig.Logic<JumpLogic>().SpeedModifier > 0f);

        rig.Processor.Reset();
        // These frames would bring out a landing signal if the reset had left the jump running.
        rig.Host.Step(30);

        Assert.Equal([TrickState.Started], rig.Tricks);
        Assert.Equal(0f, rig.Logic<JumpLogic>().SpeedModifier);
        Assert.Equal(0f, rig.Logic<JumpLogic>().MaxSpeedModifier);
    }

    /// <summary>
    /// One object fits both modifier lists, and its values stay fixed however often they are read.
    /// </summary>
    private sealed class Modifier(float speed, float maxSpeed) : ISpeedModifier, IMaxSpeedModifier
    {
        public float SpeedModifier => speed;

        public float MaxSpeedModifier => maxSpeed;
    }
}
