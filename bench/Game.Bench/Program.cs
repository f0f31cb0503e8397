using System.Globalization;

namespace Game.Bench;

/// <summary>
/// The game's frame and start-up measured. <c>dotnet run -c Release --project bench/Game.Bench -- headless</c> runs the
/// first level headless (time and bytes per frame, renderers drawn of those present); <c>-- window</c>, under a
/// display, compares the game's window with a bare window of the same flags, and <c>-- startup</c> its start-up
/// (see docs/ARCHITECTURE.md, Performance).
/// </summary>
public static class Program
{
    private const string USAGE = """
        Usage: game-bench headless [--frames N] [--extra-props K] [--quality NAME]
               game-bench window [--frames N] [--repeats R] [--quality NAME]
               game-bench startup [--repeats R] [--quality NAME]
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine(USAGE);
            return 2;
        }
        // A headless run measures a short stretch of steady riding; a window run wants longer for its CPU figures.
        var frames = Option(args, "--frames", args[0] == "headless" ? 60 : 300);
        var extraProps = Option(args, "--extra-props", 0);
        var quality = Text(args, "--quality", "Performant");
        return args[0] switch
        {
            "headless" => HeadlessLevelRun.Run(frames, extraProps, quality, Console.Out),
            "window" => WindowComparison.Run(frames, Option(args, "--repeats", 3), quality, Console.Out),
            "startup" => StartupComparison.Run(Option(args, "--repeats", 5), quality, Console.Out),
            "child-game" => WindowChild.RunGame(args.Contains("--level"), frames, extraProps, quality, NullIfEmpty(Text(args, "--startup-profile", "")), Console.Out),
            "child-bare" => WindowChild.RunBare(frames, !args.Contains("--no-msaa"), Console.Out),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine(USAGE);
        return 2;
    }

    private static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;

    private static int Option(string[] args, string name, int fallback) =>
        int.TryParse(Text(args, name, ""), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static string Text(string[] args, string name, string fallback)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : fallback;
    }
}
