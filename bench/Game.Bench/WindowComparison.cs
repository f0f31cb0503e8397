using System.Globalization;

namespace Game.Bench;

/// <summary>
/// The game's window against a bare window under the same display: for each case, the processor time of a 2N-frame
/// run minus that of an N-frame run, over N, so start-up and loading cancel; the ratio is taken within each
/// repetition and the median reported. Start-up is the median time from launch to the first frame and to the map.
/// </summary>
internal static class WindowComparison
{
    private sealed record Case(string Name, string[] Game, string[] Reference);

    public static int Run(int frames, int repeats, string quality, TextWriter output)
    {
        var n = frames.ToString(CultureInfo.InvariantCulture);
        string[] Level(string q, int props = 0) => ["child-game", "--level", "--quality", q, "--extra-props", props.ToString(CultureInfo.InvariantCulture)];
        string[] bareMsaa = ["child-bare"];
        string[] bareFlat = ["child-bare", "--no-msaa"];
        Case[] cases =
        [
            new("level, both multisampled (Balanced)", Level("Balanced"), bareMsaa),
            new("level, both without multisampling (Performant)", Level("Performant"), bareFlat),
            new($"level in {quality} vs multisampled bare window", Level(quality), bareMsaa),
            new($"map in {quality} vs multisampled bare window", ["child-game", "--map", "--quality", quality, "--extra-props", "0"], bareMsaa),
            new($"level in {quality} with 3000 extra props vs plain level", Level(quality, 3000), Level(quality)),
        ];
        var ratios = cases.Select(_ => new List<double>()).ToArray();
        var firstFrames = new List<double>();
        var mapFrames = new List<double>();
        for (var r = 0; r < repeats; r++)
        {
            for (var c = 0; c < cases.Length; c++)
            {
                var game = PerFrame(cases[c].Game, frames, out var gameOutput);
                var reference = PerFrame(cases[c].Reference, frames, out var referenceOutput);
                if (game is null || reference is null)
                {
                    output.WriteLine($"A run of '{cases[c].Name}' failed.");
                    return 1;
                }
                ratios[c].Add(game.Value / reference.Value);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  [{r + 1}] {cases[c].Name}: {game * 1000:F2} ms vs {reference * 1000:F2} ms per frame"));
                if (c == 3)
                {
                    var bareFirst = Seconds(referenceOutput, "first-frame");
                    firstFrames.Add(Seconds(gameOutput, "first-frame") / bareFirst);
                    mapFrames.Add(Seconds(gameOutput, "map") / bareFirst);
                }
            }
        }
        output.WriteLine($"window comparison, {frames} and {2 * frames} frames, median of {repeats}");
        for (var c = 0; c < cases.Length; c++)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {cases[c].Name,-58} {Median(ratios[c]):F2}x"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"launch to first frame vs bare window",-58} {Median(firstFrames):F2}x"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"launch to map pushed vs bare window's first frame",-58} {Median(mapFrames):F2}x"));
        return 0;
    }

    /// <summary>Processor seconds per frame of a run, the N-frame run's start-up cancelled; the N-frame run's output.</summary>
    private static double? PerFrame(string[] args, int frames, out string output)
    {
        output = "";
        var shorter = RunOnceMore([.. args, "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
        var longer = RunOnceMore([.. args, "--frames", (2 * frames).ToString(CultureInfo.InvariantCulture)]);
        if (shorter is null || longer is null)
            return null;
        output = shorter.Value.Output;
        return (longer.Value.Seconds - shorter.Value.Seconds) / frames;
    }

    // A shared machine's display now and then refuses a window; more tries tell that from a real failure.
    private static (double Seconds, string Output)? RunOnceMore(string[] args) => ChildUsage.Run(args) ?? ChildUsage.Run(args) ?? ChildUsage.Run(args);

    private static double Seconds(string output, string name)
    {
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(name + " ", StringComparison.Ordinal))
                return double.Parse(line[(name.Length + 1)..], CultureInfo.InvariantCulture);
        }
        return double.NaN;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
