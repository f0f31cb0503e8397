/*
 * Checks how EngineTime turns frames into scaled time, unscaled time and fixed steps. Most tests
 * step a HeadlessHost with a chosen frame delta and then read the clock along with one of two
 * counters: FixedStepCounter is registered with the runtime's Ticks, while UpdateCounter is a
 * component on a scene object. Frame deltas are given, not measured, so the expected numbers are
 * exact or nearly so.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class EngineTimeTests
{
    private sealed class FixedStepCounter : Engine.Loop.IFixedTickable
    {
        public int Steps;
        public float DeltaSeen;

        public void FixedTick()
        {
            Steps++;
            // Read from inside the step, because DeltaTime has a different value there than after
            // the frame.
            DeltaSeen = EngineRuntime.Current!.Time.DeltaTime;
        }
    }

    [Fact]
    public void Defaults_are_a_fixed_delta_of_20_ms_and_at_most_5_steps_a_frame()
    {
        var time = new EngineTime();

        Assert.Equal(0.02f, time.FixedDeltaTime);
        Assert.Equal(5, time.MaxFixedStepsPerFrame);
        Assert.Equal(1f, time.TimeScale);
    }

    /// <summary>
    /// Steps owed are scaled time / 0.02, with at most 5 run per frame. The remainder carries over:
    /// frames of 0.25 owe 12 and keep 0.01, then owe 13, so 5 + 5 run and 7 + 8 = 15 are dropped.
    /// Without the carry it would be 14.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 10, 10, 0)]
    [InlineData(0.01f, 1f, 10, 5, 0)]
    [InlineData(1f / 60f, 1f, 60, 50, 0)]
    [InlineData(0.02f, 0.5f, 10, 5, 0)]
    [InlineData(0.02f, 0f, 10, 0, 0)]
    [InlineData(0.2f, 1f, 1, 5, 5)]
    [InlineData(0.25f, 1f, 2, 10, 15)]
    public void Frames_owe_fixed_steps_of_scaled_time_and_drop_what_exceeds_the_cap(
        float frameDelta, float timeScale, int frames, int expectedSteps, long expectedDropped)
    {
        using var host = new HeadlessHost(frameDelta);
        host.Runtime.Time.TimeScale = timeScale;
        var counter = new FixedStepCounter();
        host.Runtime.Ticks.Add(counter);

        host.Step(frames);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(expectedDropped, host.Runtime.Time.DroppedFixedSteps);
        // Fixed time advances by the steps that ran, so dropped ones are lost to it: the last case
        // ends at 0.2 s although 0.5 s went by.
        Assert.Equal(expectedSteps * 0.02, host.Runtime.Time.FixedTime, 1e-6);
    }

    [Fact]
    public void Delta_time_reads_the_fixed_delta_inside_a_physics_step()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var counter = new FixedStepCounter();
        host.Runtime.Ticks.Add(counter);

        host.Step();

        Assert.Equal(0.02f, counter.DeltaSeen);
        // A frame of 0.05 s holds two fixed steps; once they are done, DeltaTime must be back at
        // the frame's own value.
        Assert.Equal(0.05f, host.Runtime.Time.DeltaTime);
        Assert.False(host.Runtime.Time.InFixedStep);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Scaled_time_follows_the_time_scale_and_unscaled_time_does_not(float timeScale)
    {
        // Four frames of 0.25 s add up to exactly 1 s in binary floating point, so total scaled
        // time equals the scale itself and needs no tolerance.
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var time = host.Runtime.Time;
        time.TimeScale = timeScale;

        host.Step(4);

        Assert.Equal(4, time.FrameCount);
        Assert.Equal(0.25f * timeScale, time.DeltaTime);
        Assert.Equal(0.25f, time.UnscaledDeltaTime);
        Assert.Equal(timeScale, time.Time);
        Assert.Equal(1f, time.UnscaledTime);
        Assert.Equal(1.0, time.RealtimeSinceStartup);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_scaled_components_but_frames_still_run()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        host.Runtime.Time.TimeScale = 0f;
        var counter = new GameObject("counter").AddComponent<UpdateCounter>();

        // Update is called on each frame even with a delta of 0, whereas no fixed step is ever
        // owed.
        host.Step(3);

        Assert.Equal(3, counter.Updates);
        Assert.Equal(0, counter.FixedUpdates);
        Assert.Equal(0f, host.Runtime.Time.Time);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var time = new EngineTime();

        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1f);
        // NaN needs its own case since a comparison such as value < 0 is false for it. Zero is a
        // valid scale, but not a valid fixed delta, as no number of steps would use up a frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.FixedDeltaTime = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.MaxFixedStepsPerFrame = 0);
    }

    private sealed class UpdateCounter : Component, IUpdate, IFixedUpdate
    {
        public int Updates;
        public int FixedUpdates;

        public void Update() => Updates++;

        public void FixedUpdate() => FixedUpdates++;
    }
}
