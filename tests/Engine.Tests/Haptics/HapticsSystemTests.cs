/*
 * Checks that HapticsSystem hands presets and stops to the device, that its Enabled switch holds
 * them back, and that LoggingHapticsDevice writes at debug level. Two tests go through a headless
 * host, whose device keeps what it was told to play; the third needs only a captured log.
 */
using Engine.Diagnostics;
using Engine.Haptics;
using Engine.Hosting;

namespace Engine.Tests.Haptics;

public class HapticsSystemTests
{
    [Fact]
    public void Play_and_stop_reach_the_headless_hosts_device_in_order()
    {
        using var host = new HeadlessHost();
        var haptics = HapticsSystem.For(host.Runtime);

        haptics.Play(HapticPreset.LightImpact);
        // None never reaches the device, so two presets are expected from three calls.
        haptics.Play(HapticPreset.None);
        haptics.Play(HapticPreset.Success);
        haptics.Stop();

        Assert.Equal([HapticPreset.LightImpact, HapticPreset.Success], host.Haptics.Played);
        Assert.Equal(1, host.Haptics.StopCount);
    }

    [Fact]
    public void The_switch_off_plays_nothing_and_stops_what_plays_until_it_is_on_again()
    {
        using var host = new HeadlessHost();
        var haptics = HapticsSystem.For(host.Runtime);

        haptics.Enabled = false;
        haptics.Play(HapticPreset.HeavyImpact);

        Assert.Empty(host.Haptics.Played);
        // This stop comes from setting Enabled to false, as the test itself never calls Stop.
        Assert.Equal(1, host.Haptics.StopCount);
        haptics.Enabled = true;
        haptics.Play(HapticPreset.HeavyImpact);
        Assert.Equal([HapticPreset.HeavyImpact], host.Haptics.Played);
    }

    [Fact]
    public void The_desktop_device_logs_at_debug_level_only()
    {
        var log = new EngineLog { MinimumLevel = LogLevel.Debug };
        var capture = new MemoryLogSink();
        log.AddSink(capture);
        using (Log.Use(log))
            new LoggingHapticsDevice().Play(HapticPreset.Warning);

        Assert.True(capture.Contains(LogLevel.Debug, "Warning"));
        Assert.Equal(0, capture.Count(LogLevel.Info));
    }
}
