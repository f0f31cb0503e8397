/*
 * Tests a countdown timer, angle, joystick and easing maths, the splitting of a count into stair
 * levels, a timed animator parameter and the copying of component state. The maths tests are plain
 * tables of inputs and results. Tests that depend on frame time or components create a
 * HeadlessHost first and step it by hand, so elapsed time is exact.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Shared.Utils;

namespace Game.Tests.core.Utils;

public class SharedUtilitiesTests
{
    [Fact]
    public void Delayer_counts_down_and_raises_once()
    {
        var delayer = new Delayer();
        var ends = 0;
        delayer.OnDelayEnd += () => ends++;

        // A delay of zero ends inside SetDelay itself, with no Update needed.
        delayer.SetDelay(0f);
        Assert.Equal(1, ends);

        delayer.SetDelay(1f);
        delayer.Update(0.4f);
        delayer.Update(0.4f);
        Assert.Equal(1, ends);
        // The third update brings the total to 1.2 s, past the delay of 1 s. The event is raised
        // once, the remaining value stops at 0 instead of going to -0.2, and later updates stay
        // silent.
        delayer.Update(0.4f);
        Assert.Equal(2, ends);
        Assert.Equal(0f, delayer.Value);
        Assert.Equal(1f, delayer.Normalized);
        delayer.Update(0.4f);
        Assert.Equal(2, ends);

        delayer.Reset();
        Assert.Equal(0f, delayer.Normalized);
    }

    [Fact]
    public void Delayer_shortened_to_nothing_by_AddDelay_never_raises()
    {
        var delayer = new Delayer();
        var ends = 0;
        delayer.OnDelayEnd += () => ends++;
        delayer.SetDelay(1f);
        // The change takes 1 s down below zero. Unlike SetDelay(0), this ends the countdown
        // without the event, both now and at the next Update.
        delayer.AddDelay(-1.5f);
        delayer.Update(0.1f);
        Assert.Equal(0, ends);
    }

    /// <summary>
    /// The result lies from 0 up to but not including 360: -30 becomes 330, and 720 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(720f, 0f)]
    [InlineData(45f, 45f)]
    public void NormalizeAngleDeg360_table(float angle, float expected) => Assert.Equal(expected, MathHelper.NormalizeAngleDeg360(angle));

    /// <summary>
    /// The range includes -180 but not 180, so both spellings of the half turn give -180.
    /// </summary>
    [Theory]
    [InlineData(180f, -180f)]
    [InlineData(-180f, -180f)]
    [InlineData(190f, -170f)]
    public void NormalizeAngleDeg180_table(float angle, float expected) => Assert.Equal(expected, MathHelper.NormalizeAngleDeg180(angle));

    /// <summary>
    /// The centre is the first angle plus half the shorter signed turn to the second: 350 + 20 / 2
    /// = 360, and 10 - 20 / 2 = 0. It is not normalized, so swapping the arguments can give a
    /// different number for the same direction.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    public void GetCenterAngleDeg_takes_the_shorter_arc(float a, float b, float expected) =>
        Assert.Equal(expected, MathHelper.GetCenterAngleDeg(a, b), 4);

    /// <summary>
    /// With fullRange the part above the deadzone is stretched to the whole range, (0.6 - 0.2) / (1
    /// - 0.2) = 0.5, and the sign is kept. Without it, values outside the deadzone pass unchanged.
    /// Inside it the result is 0.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.2f, true, 0.5f)]
    [InlineData(-0.6f, 0.2f, true, -0.5f)]
    [InlineData(0.1f, 0.2f, false, 0f)]
    [InlineData(0.6f, 0.2f, false, 0.6f)]
    [InlineData(1f, 0.2f, true, 1f)]
    public void ApplyJoystickDeadzone_table(float value, float deadzone, bool fullRange, float expected) =>
        Assert.Equal(expected, MathHelper.ApplyJoystickDeadzone(value, deadzone, fullRange), 5);

    /// <summary>
    /// The input is clamped to the range, then mapped so that its middle is 0: -3 counts as 0 and
    /// gives -1. The deadzone applies after mapping, so 6 becomes 0.2, which is under 0.5 and
    /// yields 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 0f)]
    [InlineData(10f, 0f, 10f, 0f, 1f)]
    [InlineData(-3f, 0f, 10f, 0f, -1f)]
    [InlineData(6f, 0f, 10f, 0.5f, 0f)]
    public void MapClampedJoystick_maps_onto_minus_one_to_one(float value, float from, float to, float deadzone, float expected) =>
        Assert.Equal(expected, MathHelper.MapClampedJoystick(value, from, to, deadzone, true), 5);

    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(2f, 7.5f)]
    public void EasedLerp_covers_the_share_per_second(float deltaTime, float expected)
    {
        // Half of the remaining way is covered per second, so after t seconds the value is 10 * (1
        // - 0.5^t): 5 after one second, 7.5 after two.
        Assert.Equal(expected, MathHelper.EasedLerp(0f, 10f, 0.5f, deltaTime), 5);
        // The input 7 is clamped to 4, the end of its range, and so maps to the end of the output
        // range.
        Assert.Equal(15f, MathHelper.MapClamped(7f, 0f, 4f, 5f, 15f));
    }

    [Fact]
    public void EasedLerp_with_zero_delta_uses_the_frame_time()
    {
        using var host = new HeadlessHost(frameDelta: 1f);
        // The step gives the runtime a frame time of 1 s; a delta of 0 falls back to it and gives
        // the same 5 as an explicit 1.
        host.Step();
        Assert.Equal(5f, MathHelper.EasedLerp(0f, 10f, 0.5f, 0f), 5);
    }

    /// <summary>
    /// In each row the levels add up to the count, as in 1 + 1 + 1 + 2 + 2 + 3 = 10. Zero gives no
    /// levels, and a negative count comes back as a single level.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 1, 1, 1, 2, 2, 3 })]
    [InlineData(6, new[] { 1, 1, 2, 2 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(0, new int[0])]
    [InlineData(-4, new[] { -4 })]
    public void GetStairwayLevels_table(int count, int[] expected) => Assert.Equal(expected, StairwaysUtils.GetStairwayLevels(count));

    [Fact]
    public void DoMotionTime_writes_one_ratio_per_frame_and_calls_back_at_the_moment()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var animator = new GameObject("screen").AddComponent<Animator>();
        animator.AddParameter("MotionTime", AnimatorParameterType.Float);
        host.Step();

        var callbackRatios = new List<float>();
        var task = animator.DoMotionTime(1f, 0.5f, () => callbackRatios.Add(animator.GetFloat("MotionTime")));
        // The call itself writes the first ratio, 0.25, before another frame runs, so it is read
        // ahead of the loop.
        var written = new List<float> { animator.GetFloat("MotionTime") };
        for (var frame = 1; frame <= 4; frame++)
        {
            host.Step();
            written.Add(animator.GetFloat("MotionTime"));
            Assert.False(task.IsCompleted);
        }
        host.Step();

        // The ratio is not held at 1: one more value, 1.25, is written, and the task completes a
        // frame after that. The callback runs once, when the parameter already reads 0.5.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1.25f], written);
        Assert.Equal([0.5f], callbackRatios);
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Covers a public field, a private serialized field behind a property, and a property without
    /// a setter, which the copy has to get past.
    /// </summary>
    private sealed class Probe : Component
    {
        public int Count;
        [SerializeField] private string _label = "";
        public string Label { get => _label; set => _label = value; }
        public string ReadOnly => _label;
    }

    private sealed class OtherProbe : Component;

    [Fact]
    public void GetCopyOf_copies_own_state_between_components_of_one_type()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("a").AddComponent<Probe>();
        source.Count = 3;
        source.Label = "x";
        var copy = ComponentUtils.AddComponent(new GameObject("b"), source);
        Assert.Equal((3, "x"), (copy.Count, copy.Label));
        // Source and target must be of the same type; otherwise the result is null.
        Assert.Null(new GameObject("c").AddComponent<OtherProbe>().GetCopyOf(source));
    }

    private sealed class RefusingProbe : Component
    {
        public int Count;
        /// <summary>
        /// The getter works and the setter throws, so the copy fails only at the moment it writes
        /// this property.
        /// </summary>
        public int Locked { get => 1; set => throw new InvalidOperationException("locked"); }
    }

    [Fact]
    public void GetCopyOf_skips_a_property_that_refuses_the_copy_says_so_and_copies_the_rest()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("a").AddComponent<RefusingProbe>();
        source.Count = 3;
        var copy = new GameObject("b").AddComponent<RefusingProbe>();

        Assert.Same(copy, copy.GetCopyOf(source));

        Assert.Equal(3, copy.Count);
        // The warning names the type and property and carries the message of the setter's own
        // exception, while Count is still copied.
        Assert.True(host.LogCapture.Contains(LogLevel.Warning, "RefusingProbe.Locked refused the copy: locked"));
    }
}
