using System.Globalization;

namespace Game.Bench;

/// <summary>
/// Launch to the first frame and to the map screen's push, against the bare window's first frame, in interleaved
/// runs under one display: a later start (the start-up compilation record of the runs before), a first start
/// (no record) and the bare window, in turn, so a change in the machine's load falls on all three. Medians reported.
/// </summary>
internal static class StartupComparison
{
    private const string FRAMES = "30";

    public static int Run(int repeats, string quality, TextWriter output)
    {
        var startupProfile = Directory.CreateTempSubdirectory("kerbline-bench-startup-");
        try
        {
            string[] game = ["child-game", "--map", "--quality", quality, "--frames", FRAMES];
            string[] laterStart = [.. game, "--startup-profile", startupProfile.FullName];
            // The record is written when a run ends, so the first later start needs one run before it.
            if (ChildUsage.RunRetried(laterStart) is null)
                return Failed(output);
            var later = new Starts();
            var first = new Starts();
            for (var r = 0; r < repeats; r++)
            {
                var laterRun = ChildUsage.RunRetried(laterStart);
                var firstRun = ChildUsage.RunRetried(game);
                var bareRun = ChildUsage.RunRetried(["child-bare", "--frames", FRAMES]);
                if (laterRun is null || firstRun is null || bareRun is null)
                    return Failed(output);
                var bare = Figures.Seconds(bareRun.Value.Output, "first-frame");
                later.Add(laterRun.Value.Output, bare);
                first.Add(firstRun.Value.Output, bare);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  [{r + 1}] bare window first frame {bare:F3} s; later start {later.Last}; first start {first.Last}"));
            }
            output.WriteLine($"start-up against the bare window's first frame, median of {repeats}");
            later.Report("later start", output);
            first.Report("first start", output);
            return 0;
        }
        finally
        {
            startupProfile.Delete(recursive: true);
        }
    }

    private static int Failed(TextWriter output)
    {
        output.WriteLine("A start-up run failed.");
        return 1;
    }

    private sealed class Starts
    {
        private readonly List<double> _firstFrames = [];
        private readonly List<double> _maps = [];

        public string Last { get; private set; } = "";

        public void Add(string output, double bareFirstFrame)
        {
            var firstFrame = Figures.Seconds(output, "first-frame");
            var map = Figures.Seconds(output, "map");
            _firstFrames.Add(firstFrame / bareFirstFrame);
            _maps.Add(map / bareFirstFrame);
            Last = string.Create(CultureInfo.InvariantCulture, $"first frame {firstFrame:F3} s, map {map:F3} s");
        }

        public void Report(string name, TextWriter output)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name + ", launch to first frame",-40} {Figures.Median(_firstFrames):F2}x"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name + ", launch to map pushed",-40} {Figures.Median(_maps):F2}x"));
        }
    }
}
