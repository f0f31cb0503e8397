using System.Globalization;
using Desktop;
using Engine.Raylib;

namespace Game.Bench;

/// <summary>
/// One measured window run, as a child process: the game as the player starts it, quitting after N frames on the
/// map or in the level, or the bare window for N frames. It prints when its first frame ended (and the map's push).
/// The game's data folder is new each time; its start-up compilation record is kept in the given folder, so runs
/// sharing one start as a player's later starts do, and a run without one as a first start after a build.
/// </summary>
internal static class WindowChild
{
    public static int RunGame(bool level, int frames, int extraProps, string quality, string? startupProfile, TextWriter output)
    {
        var data = Directory.CreateTempSubdirectory("kerbline-bench-");
        try
        {
            var run = new MeasuredRun(new LevelDriver(level, extraProps), frames);
            var options = new LaunchOptions
            {
                DataDirectory = data.FullName,
                StartupProfileFolder = startupProfile,
                Quality = quality,
                Mute = true,
                LogLevel = Engine.Diagnostics.LogLevel.Error,
            };
            var status = DesktopLauncher.Launch(options, TextWriter.Null, Console.Error, run);
            var driver = run.Driver;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame {driver.FirstFrame ?? -1}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"map {driver.MapPushed ?? -1}"));
            if (status != 0 || driver.MeasuredFrames < frames)
            {
                Console.Error.WriteLine($"The game ended with status {status} after {driver.MeasuredFrames} of {frames} measured frames.");
                return 1;
            }
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public static int RunBare(int frames, bool multisampling, TextWriter output)
    {
        var firstFrame = BareWindow.Run(new WindowOptions { Title = "bare", Multisampling = multisampling }, frames);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame {firstFrame ?? -1}"));
        return firstFrame is null ? 1 : 0;
    }

    private sealed class MeasuredRun(LevelDriver driver, int frames) : IWindowRunExtension, Engine.IFrameHook
    {
        private WindowHost? _host;

        public LevelDriver Driver => driver;

        public WindowOptions Configure(WindowOptions options) => options;

        public void Attach(WindowHost host)
        {
            _host = host;
            host.Runtime.AddFrameEndHook(driver);
            host.Runtime.AddFrameEndHook(this);
            host.Runtime.AddRenderHook(driver.FirstFrameMark);
        }

        public void OnFrame(Engine.EngineRuntime runtime)
        {
            if (driver.MeasuredFrames >= frames)
                _host!.RequestQuit();
        }
    }
}
