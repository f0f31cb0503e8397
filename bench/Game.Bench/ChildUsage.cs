using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Bench;

/// <summary>Runs this program again as a child and reports the processor time (user + system) the child used.</summary>
internal static partial class ChildUsage
{
    private const int RUSAGE_CHILDREN = -1;

    /// <summary>The child's processor seconds and what it wrote, or null when it failed.</summary>
    public static (double Seconds, string Output)? Run(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(ChildUsage).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var before = ChildrenSeconds();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var seconds = ChildrenSeconds() - before;
        if (process.ExitCode == 0)
            return (seconds, output);
        Console.Error.WriteLine($"{string.Join(' ', args)}: exit status {process.ExitCode}");
        return null;
    }

    // A shared machine's display now and then refuses a window; more tries tell that from a real failure.
    public static (double Seconds, string Output)? RunRetried(string[] args) => Run(args) ?? Run(args) ?? Run(args);

    // Children are counted once they have been waited for, so the difference around one run is that run.
    private static double ChildrenSeconds()
    {
        if (GetRusage(RUSAGE_CHILDREN, out var usage) != 0)
            throw new InvalidOperationException("getrusage failed.");
        return usage.UserSeconds + usage.UserMicroseconds / 1e6 + usage.SystemSeconds + usage.SystemMicroseconds / 1e6;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetRusage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        // The counters after the two times; unread, but the call writes them.
        public unsafe fixed long Counters[14];
    }
}
