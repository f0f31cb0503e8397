/*
 * Checks the frame-rate counter and the profiler monitor of the dev-tools template by setting the
 * host's frame length, stepping it and reading the texts on screen. Frame lengths are chosen so
 * that the expected numbers can be worked out by hand. Two tests bypass the screen and format a
 * recorder's value directly through ProfilerMonitor.AppendValue. The last measures the memory that
 * a settled frame allocates.
 */
using System.Text;
using Client.Common;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Tests;
using Engine.UI;

namespace Game.Tests.debug;

public sealed class MonitorsTests : FrameLoopTest
{
    private const string VALUES = "ProfilerMonitor/Values";
    private static readonly Color FullColor = new(0.2f, 1f, 0.35f);

    /// <summary>
    /// Tests set state through one read of this property and check it through the next, so repeated
    /// reads must yield the same world. The lambda is static and captures nothing, so its delegate
    /// is cached; that matters where the property is read inside the allocation measurement.
    /// </summary>
    private DevToolsWorld World => Fixture(static () => new DevToolsWorld());

    /// <summary>
    /// The counter divides frames by real seconds in a window of 0.3 s: 37 / 0.3 is 123.3 and shows
    /// 123, 18 / 0.3 shows 60. The rows with a time scale of 0.5 and 0 must show the same 60, so
    /// scaled time may not enter the sum.
    /// </summary>
    [Theory]
    [InlineData(37, 1f, "123")]
    [InlineData(18, 1f, "60")]
    [InlineData(18, 0.5f, "60")]
    [InlineData(18, 0f, "60")]
    public void The_frame_rate_counts_real_time_over_each_window(int frames, float timeScale, string shown)
    {
        // A hair over the window, so the last of the frames closes it.
        World.Host.FrameDelta = 0.3f / frames + 1e-6f;
        World.Host.Runtime.Time.TimeScale = timeScale;
        var counter = World.Tools.GetComponentInChildren<FpsCounter>()!;
        World.Host.Step(frames);

        Assert.Equal(shown, World.Find<Text>("FpsCounter/Current").Value);
        Assert.Equal("max: " + shown, World.Find<Text>("FpsCounter/Max").Value);
        // MaxFps follows the screen's 60 Hz even when the label's highest reading is 123.
        Assert.Equal(60, counter.MaxFps);
    }

    [Fact]
    public void Sixty_on_a_60_Hz_screen_shows_in_the_gradients_end_colour_and_the_button_shows_the_targets()
    {
        World.Host.FrameDelta = 1f / 60f + 1e-6f;
        World.Host.Step(18);
        World.Find<Button>("FpsCounter").OnClick.Invoke();

        var color = World.Find<Text>("FpsCounter/Current").Color;
        // At 60 of 60 the ratio is 1, the end of the gradient. The comparer absorbs the rounding
        // left by the slightly longer frame.
        Assert.Equal(FullColor.ToVector4(), color.ToVector4(), new ApproximateVectorComparer());
        Assert.Equal("min: 60", World.Find<Text>("FpsCounter/Min").Value);
        Assert.True(World.Tools.Transform.Find("FpsCounter/AdditionalInfo")!.GameObject.ActiveSelf);
        Assert.Equal($"target: {World.Application.TargetFrameRate}\nscreen: 60\n", World.Find<Text>("FpsCounter/AdditionalInfo/Static").Value);
    }

    /// <summary>
    /// Counts stay whole up to 1000 and turn into rounded thousands above it, so 1999 reads 2.0 k.
    /// Memory is cut down to whole megabytes: 1572864 bytes are 1.5 MB and read 1, and one byte
    /// short of a megabyte reads 0.
    /// </summary>
    [Theory]
    [InlineData(ProfilerCategory.Render, 1000L, "1000")]
    [InlineData(ProfilerCategory.Render, 1001L, "1.0 k")]
    [InlineData(ProfilerCategory.Render, 1999L, "2.0 k")]
    [InlineData(ProfilerCategory.Memory, 1572864L, "1 MB")]
    [InlineData(ProfilerCategory.Memory, 1048575L, "0 MB")]
    public void Counts_and_memory_show_as_the_monitor_writes_them(ProfilerCategory category, long value, string shown)
    {
        var name = category == ProfilerCategory.Memory ? ProfilerStats.videoUsedMemory : ProfilerStats.drawCallsCount;
        PerformanceCounters.For(World.Host.Runtime).Set(name, () => value);
        using var recorder = ProfilerRecorder.StartNew(category, name);
        World.Host.Step();

        var text = new StringBuilder();
        ProfilerMonitor.AppendValue(text, name, recorder);

        Assert.Equal(shown, text.ToString());
    }

    [Fact]
    public void The_monitor_starts_its_recorders_in_order_lists_its_labels_and_shows_none_for_missing_counters()
    {
        PerformanceCounters.For(World.Host.Runtime).Set(ProfilerStats.trianglesCount, () => 12);
        World.Host.Step(2);

        Assert.Equal(
            ["Main Thread", "PlayerLoop", "Batches Count", "SetPass Calls Count", "Vertices Count", "Draw Calls Count", "Triangles Count",
             "Total Used Memory", "System Used Memory", "GC Reserved Memory", "Video Reserved Memory", "Video Used Memory",
             "Audio Reserved Memory", "Audio Used Memory"],
            ProfilerMonitor.StartOrder);
        Assert.Equal(string.Concat(ProfilerMonitor.DisplayOrder.Select(n => n + "\n")), World.Find<Text>("ProfilerMonitor/Labels").Value);
        // Values has one line per counter in display order, so an index in DisplayOrder is also
        // the index of its line here.
        var values = World.Find<Text>(VALUES).Value.Split('\n');
        Assert.Equal($"{HeadlessFrameMilliseconds():F1} ms", values[0]);
        // Batches Count was given no source above, unlike Triangles Count, so its line falls back
        // to none.
        Assert.Equal("none", values[ProfilerMonitor.DisplayOrder.ToList().IndexOf(ProfilerStats.batchesCount)]);
        Assert.Equal("12", values[ProfilerMonitor.DisplayOrder.ToList().IndexOf(ProfilerStats.trianglesCount)]);
    }

    [Fact]
    public void The_main_thread_timing_averages_only_the_samples_present()
    {
        World.Host.FrameDelta = 0.01f;
        using var recorder = ProfilerRecorder.StartNew(ProfilerCategory.Internal, ProfilerStats.mainThread, 15);
        World.Host.Step(3);

        var text = new StringBuilder();
        ProfilerMonitor.AppendValue(text, ProfilerStats.mainThread, recorder);

        Assert.Equal(3, recorder.Count);
        // Three samples of 10 ms in a recorder with room for 15 must give 10.0; dividing by the
        // capacity would give 2.0.
        Assert.Equal("10.0 ms", text.ToString());
    }

    [Fact]
    public void A_steady_frame_of_both_monitors_allocates_nothing()
    {
        var counters = PerformanceCounters.For(World.Host.Runtime);
        // Steady readings: the real heap and frame work change with whatever else the process runs.
        counters.Set(PerformanceCounters.PLAYER_LOOP, static () => 400_000);
        counters.Set(PerformanceCounters.TOTAL_USED_MEMORY, static () => 64L << 20);
        // These frames let first-time work and text changes settle before the measurement starts.
        World.Host.Step(40);

        // The count covers the calling thread, so work done on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Host.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class ApproximateVectorComparer : IEqualityComparer<System.Numerics.Vector4>
    {
        public bool Equals(System.Numerics.Vector4 x, System.Numerics.Vector4 y) => System.Numerics.Vector4.Distance(x, y) < 1e-5f;

        /// <summary>
        /// Approximate equality has no matching hash, so one constant keeps equal vectors from
        /// getting different codes.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector4 obj) => 0;
    }

    private double HeadlessFrameMilliseconds() => World.Host.FrameDelta * 1000.0;
}
