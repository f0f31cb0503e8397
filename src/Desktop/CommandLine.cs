/*
 * Turns the argument list into a LaunchOptions record, or into a single error message. TryParse
 * walks the arguments left to right: Split separates an inline value, TakesValue sorts the name
 * into flag, valued option or unknown, and flags are set on the spot while values go through
 * TryApply. Each accepted option replaces the record with a changed copy, so the last of a
 * repeated option wins. Validate checks combinations once the arguments are read. The first
 * failure ends parsing, with its message set by Fail.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record LaunchOptions
{
    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>
    /// Accepted only together with Frames and without ScreenshotPath, unless Help or Version is set
    /// too; Validate enforces it.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Null when no seed was given, which keeps that apart from an explicit 0.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Replaces the per-user data folder (preferences, saved progress).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// TryApply accepts only names ending in .png, in any letter case.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    public bool Mute { get; init; }

    /// <summary>Turns on the testers' tools: cheats panel, monitors and the locked debug console.</summary>
    public bool DevTools { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>A render quality profile to use and keep, or "auto" to let the machine decide again; null keeps the stored one.</summary>
    public string? Quality { get; init; }

    /// <summary>Where a window run keeps its record of the code start-up compiles; null keeps it in the state folder.</summary>
    public string? StartupProfileFolder { get; init; }
}

/// <summary>Parses the program's options: "--name value" or "--name=value"; anything unknown is an error.</summary>
public static class CommandLine
{
    public const string USAGE = """
        Usage: kerbline [options]

          --help               Show this help and exit.
          --version            Show the version and exit.
          --headless           Run without a window or audio (needs --frames).
          --frames N           Run N frames, then quit.
          --seed S             Seed the random generator with the integer S.
          --data-dir DIR       Keep preferences and progress in DIR (made if missing).
          --screenshot FILE    Write the last frame to FILE, a .png (window only).
          --mute               Start with sound off.
          --log-level LEVEL    Lowest level logged: info, warning or error.
          --dev-tools          Turn on the testers' tools (cheats, monitors, console on F1).
          --quality NAME       Render quality Balanced or Performant, kept for later runs;
                               auto lets the machine choose again.
        """;

    /// <summary>
    /// An empty list succeeds with the defaults. On false, options holds only what was read before
    /// the error, so use it only on true.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (!TakesValue(name, out var known))
            {
                if (!known)
                    return Fail($"Unknown option '{args[i]}'.", out error);
                // "--mute=1" is refused here rather than having its value dropped.
                if (inlineValue is not null)
                    return Fail($"{name} takes no value.", out error);
                // TakesValue lets five flags through and four are named, so the last arm is
                // --mute; a new flag needs its own arm, or it would mute.
                options = name switch
                {
                    "--help" => options with { Help = true },
                    "--version" => options with { Version = true },
                    "--headless" => options with { Headless = true },
                    "--dev-tools" => options with { DevTools = true },
                    _ => options with { Mute = true },
                };
                continue;
            }

            var value = inlineValue;
            // The next argument is used up as the value unless it starts with "--". So "--seed -5"
            // reads -5, while "--data-dir --mute" reports a missing value; a value that starts
            // with "--" has to be written after "=".
            if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            // Also catches an empty inline value, as in "--data-dir=".
            if (string.IsNullOrEmpty(value))
                return Fail($"{name} needs a value.", out error);
            if (!TryApply(name, value, ref options, out error))
                return false;
        }
        return Validate(options, out error);
    }

    private static bool TryApply(string name, string value, ref LaunchOptions options, out string error)
    {
        error = "";
        switch (name)
        {
            case "--frames":
                // NumberStyles.None admits digits only, so "-5", "+5" and "1,000" fail, as does a
                // number beyond int; 0 parses and is stopped by the second test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    return Fail($"--frames needs a whole number of at least 1, got '{value}'.", out error);
                options = options with { Frames = frames };
                return true;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    return Fail($"--seed needs a whole number, got '{value}'.", out error);
                options = options with { Seed = seed };
                return true;
            case "--log-level":
                if (!LogLevels.TryParse(value, out var level))
                    return Fail($"--log-level needs info, warning or error, got '{value}'.", out error);
                options = options with { LogLevel = level };
                return true;
            case "--data-dir":
                options = options with { DataDirectory = value };
                return true;
            // Any non-empty name passes; it is not compared with the known profiles here.
            case "--quality":
                options = options with { Quality = value };
                return true;
            // TakesValue leaves only --screenshot for this branch; a new valued option needs its
            // own case, or its value would be taken for a file name.
            default:
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return Fail($"--screenshot writes PNG; the file name must end in .png, got '{value}'.", out error);
                options = options with { ScreenshotPath = value };
                return true;
        }
    }

    private static bool Validate(LaunchOptions options, out string error)
    {
        error = "";
        // Help and version skip the combination rules, so "--help --headless" passes; a malformed
        // option has already failed in TryParse.
        if (options.Help || options.Version)
            return true;
        if (options.Headless && options.ScreenshotPath is not null)
            return Fail("--screenshot needs a window; it cannot be used with --headless.", out error);
        if (options.Headless && options.Frames is null)
            return Fail("--headless needs --frames N, or it would never end.", out error);
        return true;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Only the first "=" splits, so "--data-dir=a=b" gives the value "a=b". Its position must
        // exceed 2 to leave a name after the dashes: "--=x" stays whole and is reported as
        // unknown.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// False covers both a flag and an unknown name; known tells them apart.
    /// </summary>
    private static bool TakesValue(string name, out bool known)
    {
        known = true;
        switch (name)
        {
            case "--frames" or "--seed" or "--data-dir" or "--screenshot" or "--log-level" or "--quality":
                return true;
            case "--help" or "--version" or "--headless" or "--mute" or "--dev-tools":
                return false;
            default:
                known = false;
                return false;
        }
    }

    /// <summary>
    /// Returns false so that callers can set the message and leave in one statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
