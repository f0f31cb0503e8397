/*
 * Boots the game on a headless host, steps it until LevelDriver reports the first level running,
 * lets it settle, then times one uninterrupted stretch and prints averages per frame. The host's
 * stepping drives everything: the driver does its work from a frame-end hook while the host steps.
 * Program uses the result of Run as its exit status: 0 after a measurement, 1 when the game, the
 * quality or the level did not come up.
 */
using System.Diagnostics;
using Client.Common;
using Client.Game.Performance;
using Client.Startup;
using Engine.Application;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Preferences;
using Engine.Rendering;

namespace Game.Bench;

/// <summary>The game on a headless host, driven into its first level, then measured frame by frame.</summary>
internal static class HeadlessLevelRun
{
    // Past the start countdown and its speed ramp; the default measured stretch then ends before the road's first
    // obstacle, which a run without input hits.
    private const int WARM_FRAMES = 240;
    /// <summary>
    /// Upper limit for StepUntil, so a level that never starts ends the run with status 1 instead
    /// of stepping forever.
    /// </summary>
    private const int MAX_START_FRAMES = 3000;

    public static int Run(int frames, int extraProps, string quality, TextWriter output)
    {
        var renderer = new NullRenderer();
        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        using var host = new HeadlessHostBuilder().WithLog(log).WithInput(new ScriptedInput()).WithRenderer(renderer).Build();
        var data = Directory.CreateTempSubdirectory("kerbline-bench-");
        try
        {
            var application = new ApplicationInfo(GameInfo.IDENTIFIER, "bench");
            var boot = GameBoot.Start(host.Runtime, new InMemoryPreferences(), application, host.Input,
                DataFolders.Resolve(GameInfo.IDENTIFIER, data.FullName), ContentLibrary.DefaultRoot, new LaunchSettings { Quality = quality });
            // One message covers three failures: no boot, no quality asset, or no profile by the
            // given name.
            if (boot is null || !boot.Content.Assets.TryGet<RenderQualityConfig>(RenderQualityConfig.ASSET_ID, out var config)
                || config.Find(quality) is not { } profile)
            {
                output.WriteLine($"The game or quality '{quality}' could not be started.");
                return 1;
            }
            profile.ApplyTo(RenderWorld.Of(host.Runtime).Settings);
            var driver = new LevelDriver(level: true, extraProps);
            // Added before stepping, since the driver asks for the level and notices its start
            // only in its OnFrame.
            host.Runtime.AddFrameEndHook(driver);
            if (!host.StepUntil(() => driver.Measuring, MAX_START_FRAMES))
            {
                output.WriteLine("The level did not start.");
                return 1;
            }
            host.Step(WARM_FRAMES);

            // Counts this thread's allocations only, and is read outside the clock so that the
            // reading is not timed.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.Step(frames);
            clock.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

            output.WriteLine($"headless level, quality {profile.name}, {extraProps} extra props, {frames} frames");
            // Milliseconds times 1000 over frames: 60 frames in 30 ms print 500.0 us.
            output.WriteLine($"  time per frame      {clock.Elapsed.TotalMilliseconds * 1000 / frames,10:F1} us");
            output.WriteLine($"  bytes per frame     {(double)bytes / frames,10:F1}");
            output.WriteLine($"  renderers drawn     {renderer.LastDrawCount,10} of {renderer.LastPresentCount} present");
            output.WriteLine($"  batches             {renderer.DrawList.Opaque.Count,10} opaque, {renderer.DrawList.Transparent.Count} see-through");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
