/*
 * Starts this program repeatedly as child processes and compares the processor time they use per
 * frame. Run owns the temporary folder for the start-up record, Compare goes through the cases and
 * prints, and PerFrame turns two child runs into one figure. Children must run one after another,
 * because ChildUsage takes the difference in this process's total for finished children, and an
 * overlapping child could be counted in the wrong run.
 */
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// The game's window against a bare window under the same display: for each case, the processor time of a 2N-frame
/// run minus that of an N-frame run, over N, so start-up and loading cancel; the ratio is taken within each
/// repetition and the median reported.
/// </summary>
internal static class WindowComparison
{
    private sealed record Case(string Name, string[] Game, string[] Reference);

    public static int Run(int frames, int repeats, string quality, TextWriter output)
    {
        // The game children share this folder, so the record one leaves is there for the next; it
        // is deleted even when a case fails.
        var startupProfile = Directory.CreateTempSubdirectory("kerbline-bench-startup-");
        try
        {
            return Compare(frames, repeats, quality, startupProfile.FullName, output);
        }
        finally
        {
            startupProfile.Delete(recursive: true);
        }
    }

    private static int Compare(int frames, int repeats, string quality, string startupProfile, TextWriter output)
    {
        // Leaves out --frames, which PerFrame appends. Program tests only for --level, so --map
        // works as its absence.
        string[] Game(string scene, string q, int props = 0) =>
            ["child-game", scene, "--quality", q, "--extra-props", props.ToString(CultureInfo.InvariantCulture), "--startup-profile", startupProfile];
        string[] bareMsaa = ["child-bare"];
        string[] bareFlat = ["child-bare", "--no-msaa"];
        Case[] cases =
        [
            new("level, both multisampled (Balanced)", Game("--level", "Balanced"), bareMsaa),
            new("level, both without multisampling (Performant)", Game("--level", "Performant"), bareFlat),
            new($"level in {quality} vs multisampled bare window", Game("--level", quality), bareMsaa),
            new($"map in {quality} vs multisampled bare window", Game("--map", quality), bareMsaa),
            new($"level in {quality} with 3000 extra props vs plain level", Game("--level", quality, 3000), Game("--level", quality)),
        ];
        var ratios = cases.Select(_ => new List<double>()).ToArray();
        // Repetitions are the outer loop, so each case's samples are spread over the whole session
        // and a passing load is less likely to fall on one case alone.
        for (var r = 0; r < repeats; r++)
        {
            for (var c = 0; c < cases.Length; c++)
            {
                var game = PerFrame(cases[c].Game, frames);
                var reference = PerFrame(cases[c].Reference, frames);
                // Null means a child failed three times in a row; the whole comparison then ends
                // without medians.
                if (game is null || reference is null)
                {
                    output.WriteLine($"A run of '{cases[c].Name}' failed.");
                    return 1;
                }
                ratios[c].Add(game.Value / reference.Value);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  [{r + 1}] {cases[c].Name}: {game * 1000:F2} ms vs {reference * 1000:F2} ms per frame"));
            }
        }
        output.WriteLine($"window comparison, {frames} and {2 * frames} frames, median of {repeats}");
        for (var c = 0; c < cases.Length; c++)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {cases[c].Name,-58} {Figures.Median(ratios[c]):F2}x"));
        return 0;
    }

    /// <summary>Processor seconds per frame of a run, the N-frame run's start-up cancelled.</summary>
    private static double? PerFrame(string[] args, int frames)
    {
        var shorter = ChildUsage.RunRetried([.. args, "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
        var longer = ChildUsage.RunRetried([.. args, "--frames", (2 * frames).ToString(CultureInfo.InvariantCulture)]);
        // With 300 frames, 2.5 s for the shorter run and 3.1 s for the 600-frame run give 0.6 /
        // 300 = 0.002 s per frame.
        return shorter is null || longer is null ? null : (longer.Value.Seconds - shorter.Value.Seconds) / frames;
    }
}
