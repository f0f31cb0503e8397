using System.Net.NetworkInformation;
using Client.Common;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Randomness;

namespace Desktop;

/// <summary>
/// What one run of the desktop program owns outside the frame loop: the log and its sinks, the user's folders,
/// the preference store and the application facts. Disposing saves the preferences and closes the log file.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly FileLogSink? _fileLog;
    private bool _headerWritten;

    private DesktopServices(LaunchOptions options, string version, ConsoleLogSink console)
    {
        Log = new EngineLog { MinimumLevel = options.LogLevel };
        Log.HoldUntilHeader();
        Log.AddSink(console);
        Folders = DataFolders.Resolve(GameInfo.IDENTIFIER, options.DataDirectory);
        using (Engine.Diagnostics.Log.Use(Log))
        {
            _fileLog = FileLogSink.TryOpen(Folders.Logs);
            if (_fileLog is not null)
                Log.AddSink(_fileLog);
            Preferences = new FilePreferences(Folders.Data);
        }
        Application = new ApplicationInfo(GameInfo.IDENTIFIER, version, DesktopUrlOpener.FromPath());
        // The operating system's own word on whether any network interface is up; no server is asked.
        Application.SetInternetReachability(NetworkInterface.GetIsNetworkAvailable);
        if (options.Seed is { } seed)
            GameRandom.Seed(seed);
    }

    public EngineLog Log { get; }

    public DataFolders Folders { get; }

    public FilePreferences Preferences { get; }

    public ApplicationInfo Application { get; }

    public static DesktopServices Start(LaunchOptions options, string version, ConsoleLogSink console) => new(options, version, console);

    /// <summary>The render quality profile the run uses, named in the log header once chosen.</summary>
    public string? Quality { get; set; }

    /// <summary>The first line of every run's log: what ran, on what. Lines logged before it follow it.</summary>
    public void WriteHeader()
    {
        if (_headerWritten)
            return;
        _headerWritten = true;
        LogHeader.Write(Log, GameInfo.PRODUCT_NAME, Application.Version, Application.GraphicsDeviceName, Quality);
    }

    public void Dispose()
    {
        // A run that ended before it could name its graphics device still gets its header and held lines.
        WriteHeader();
        using (Engine.Diagnostics.Log.Use(Log))
            Preferences.Dispose();
        _fileLog?.Dispose();
    }
}
