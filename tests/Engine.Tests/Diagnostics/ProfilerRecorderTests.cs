/*
 * Checks ProfilerRecorder over the frames of a headless host: how it samples a counter, which
 * samples it keeps, and when it counts as valid.
 */
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Diagnostics;

public class ProfilerRecorderTests
{
    [Fact]
    public void A_recorder_keeps_its_latest_samples_oldest_first_and_is_valid_only_while_the_counter_exists()
    {
        using var host = new HeadlessHost();
        var value = 0L;
        using var recorder = ProfilerRecorder.StartNew(ProfilerCategory.Render, "Draw Calls Count", 3);
        Assert.False(recorder.Valid);

        // The counter goes up at each read, so a last value of 5 after five steps means one read
        // per frame; with room for three samples, 3, 4 and 5 remain.
        PerformanceCounters.For(host.Runtime).Set("Draw Calls Count", () => ++value);
        host.Step(5);

        Assert.True(recorder.Valid);
        Assert.Equal((3, 5L), (recorder.Count, recorder.LastValue));
        Assert.Equal([3L, 4L, 5L], Enumerable.Range(0, recorder.Count).Select(recorder.GetSample));
        recorder.Dispose();
        host.Step();
        Assert.Equal((false, 5L), (recorder.Valid, recorder.LastValue));
    }

    [Fact]
    public void The_engine_offers_the_frame_time_in_nanoseconds()
    {
        using var host = new HeadlessHost(frameDelta: 0.025f);
        using var recorder = ProfilerRecorder.StartNew(ProfilerCategory.Internal, PerformanceCounters.MAIN_THREAD);
        host.Step();

        // 0.025 s is 25,000,000 ns; the tolerance absorbs float rounding.
        Assert.Equal(25_000_000L, recorder.LastValue, tolerance: 10);
    }
}
