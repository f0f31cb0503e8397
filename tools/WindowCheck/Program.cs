/*
 * Turns a script and an output folder into one scripted run of the game and an exit code. Run
 * refuses bad arguments, a bad script or an unusable folder through Usage before the launcher is
 * called. It then hands a ScriptedWindowRun to DesktopLauncher, which collects a ShotReport for
 * each picture while the game runs. Once the launcher returns, Report sets those against the
 * script's screenshots, prints the verdict and decides between 0 and EXIT_FAILED.
 */
using Desktop;
using Engine.Diagnostics;

namespace WindowCheck;

/// <summary>
/// The scripted window check: runs the game in a real window exactly as the player's run starts it, plays a script's
/// input over the window's own and fails when a screenshot misses what it must show. A CI step, not a player option.
/// </summary>
public static class Program
{
    public const int EXIT_FAILED = 1;
    public const int EXIT_USAGE = 2;

    public const string USAGE = """
        Usage: window-check SCRIPT OUTPUT_FOLDER

        Runs the game in a 540x960 window, plays the input of SCRIPT (a JSON window script) at its frames with a fixed
        frame step, saves each of its screenshots as OUTPUT_FOLDER/<name>.png and checks them. The run keeps its data
        in OUTPUT_FOLDER/data, so OUTPUT_FOLDER must be new or empty. Exits with 0 when every check holds, 1 when one
        fails, 2 when the script or the folder cannot be used.
        """;

    private const string PREFIX = "window check: ";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Count != 2)
            return Usage(errors, "needs a script and an output folder.");
        // The script is read before the folder is made, so a mistake in it leaves no new folder
        // behind.
        if (!WindowScriptReader.TryLoad(args[0], out var script, out var error))
            return Usage(errors, error);
        var outputFolder = Path.GetFullPath(args[1]);
        if (PrepareFolder(outputFolder) is { } problem)
            return Usage(errors, problem);

        // The run stops at the script's last frame: with input at frame 10 and a screenshot at 30,
        // Frames is 30. The data folder lies inside the output folder, which PrepareFolder has
        // just found empty or made, so each run starts without saved progress.
        var options = new LaunchOptions
        {
            Frames = script.LastFrame,
            Seed = script.Seed,
            DataDirectory = Path.Combine(outputFolder, "data"),
            Mute = true,
            LogLevel = LogLevel.Warning,
            DevTools = script.DevTools,
        };
        var run = new ScriptedWindowRun(script, outputFolder);
        var status = DesktopLauncher.Launch(options, output, errors, run);
        // A launcher status other than 0 is not passed on: a status of 3 is printed by Report and
        // becomes EXIT_FAILED, which keeps 2 for usage errors.
        return Report(script, run.Reports, status, outputFolder, output) ? 0 : EXIT_FAILED;
    }

    /// <summary>
    /// Walks the script's screenshots rather than the reports, so a picture that was never taken
    /// counts as a failure instead of going unnoticed.
    /// </summary>
    private static bool Report(WindowScript script, IReadOnlyList<ShotReport> reports, int status, string outputFolder, TextWriter output)
    {
        var passed = status == 0;
        foreach (var shot in script.Screenshots)
        {
            var path = ScriptedWindowRun.PicturePath(outputFolder, shot);
            // The folder held nothing before the run, so a file found here comes from this run.
            var saved = File.Exists(path) ? $", saved as {path}" : "";
            output.WriteLine($"{PREFIX}screenshot '{shot.Name}' at frame {shot.Frame}{saved}");
            if (FindReport(reports, shot) is not { } report)
            {
                output.WriteLine($"  FAILED: never taken; the run ended before frame {shot.Frame}");
                passed = false;
                continue;
            }
            foreach (var line in report.Lines)
                output.WriteLine("  " + line);
            passed &= report.Passed;
        }
        if (status != 0)
            output.WriteLine($"{PREFIX}FAILED: the game ended with status {status}");
        output.WriteLine(PREFIX + (passed ? "passed" : "FAILED"));
        return passed;
    }

    private static ShotReport? FindReport(IReadOnlyList<ShotReport> reports, Screenshot shot)
    {
        foreach (var report in reports)
        {
            // Compares instances, not record values: ColourCheck puts the script's own Screenshot
            // object into its report.
            if (ReferenceEquals(report.Shot, shot))
                return report;
        }
        return null;
    }

    /// <summary>Makes the output folder, or says why it cannot be used.</summary>
    private static string? PrepareFolder(string folder)
    {
        if (File.Exists(folder))
            return $"the output folder '{folder}' is a file.";
        // An earlier run's saved progress would change what this one shows.
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            return $"the output folder '{folder}' is not empty; give a new or empty one.";
        try
        {
            // Makes missing parent folders too and does nothing when the folder exists already.
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the output folder '{folder}' cannot be made: {e.Message}";
        }
    }

    private static int Usage(TextWriter errors, string error)
    {
        errors.WriteLine(PREFIX + error);
        errors.WriteLine();
        errors.WriteLine(USAGE);
        return EXIT_USAGE;
    }
}
