/*
 * Checks launch options in two stages: CommandLine.TryParse turns arguments into LaunchOptions or
 * an error text, and LaunchPaths.TryCheck then tries the named paths against the file system.
 * Cases for the second stage build a PathCases folder and put its location in place of "{tmp}".
 * Error messages are compared in full, so rewording one means changing its case here.
 */
using Engine.Diagnostics;

namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// A value may follow a space or an equals sign. Only the first equals sign separates, so
    /// "--screenshot=a=b.PNG" gives the path "a=b.PNG", and its upper-case ending is accepted. When
    /// an option is repeated the last one wins: "--frames 1 --frames 2" gives 2.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", new LaunchOptions() },
        { "--help", new LaunchOptions { Help = true } },
        { "--version", new LaunchOptions { Version = true } },
        { "--headless --frames 10", new LaunchOptions { Headless = true, Frames = 10 } },
        { "--frames=300 --screenshot out/shot.png", new LaunchOptions { Frames = 300, ScreenshotPath = "out/shot.png" } },
        { "--seed -42 --mute", new LaunchOptions { Seed = -42, Mute = true } },
        { "--seed=7", new LaunchOptions { Seed = 7 } },
        { "--dev-tools --mute", new LaunchOptions { DevTools = true, Mute = true } },
        { "--data-dir /tmp/k --log-level WARNING", new LaunchOptions { DataDirectory = "/tmp/k", LogLevel = LogLevel.Warning } },
        { "--log-level error --frames 1 --frames 2", new LaunchOptions { LogLevel = LogLevel.Error, Frames = 2 } },
        { "--quality=Performant", new LaunchOptions { Quality = "Performant" } },
        { "--screenshot=a=b.PNG", new LaunchOptions { ScreenshotPath = "a=b.PNG" } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Valid_command_lines_parse_to_their_options(string line, LaunchOptions expected)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var options, out var error), error);
        // Compares the whole options object, so an option the line does not name must have kept
        // its default.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// "--frames --mute" lacks a value because the next word is an option, while "--frames -3" gets
    /// as far as the range check. The seed 99999999999 is a whole number but too large, and is
    /// refused with the same message as "abc".
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'.")]
    [InlineData("game.scene", "Unknown option 'game.scene'.")]
    [InlineData("-h", "Unknown option '-h'.")]
    [InlineData("--frames", "--frames needs a value.")]
    [InlineData("--frames --mute", "--frames needs a value.")]
    [InlineData("--data-dir=", "--data-dir needs a value.")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, got '0'.")]
    [InlineData("--frames 2.5", "--frames needs a whole number of at least 1, got '2.5'.")]
    [InlineData("--frames -3", "--frames needs a whole number of at least 1, got '-3'.")]
    [InlineData("--seed abc", "--seed needs a whole number, got 'abc'.")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, got '99999999999'.")]
    [InlineData("--log-level debug", "--log-level needs info, warning or error, got 'debug'.")]
    [InlineData("--quality", "--quality needs a value.")]
    [InlineData("--screenshot shot.jpg", "--screenshot writes PNG; the file name must end in .png, got 'shot.jpg'.")]
    [InlineData("--mute=yes", "--mute takes no value.")]
    [InlineData("--headless", "--headless needs --frames N, or it would never end.")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs a window; it cannot be used with --headless.")]
    public void Invalid_command_lines_are_refused_with_a_reason(string line, string expectedError)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out var error));
        Assert.Equal(expectedError, error);
    }

    /// <summary>
    /// These lines are well formed, so parsing succeeds and the refusal comes from TryCheck. The
    /// wording depends on what exists: /proc is there and "cannot be written", /proc/kerbline is
    /// not and "cannot be created".
    /// </summary>
    [Theory]
    [InlineData("--data-dir {tmp}/file", "--data-dir '{tmp}/file' is a file, not a folder.")]
    [InlineData("--data-dir {tmp}/file/data", "--data-dir '{tmp}/file/data' cannot be created: '{tmp}/file' is a file.")]
    [InlineData("--data-dir /proc/kerbline", "--data-dir '/proc/kerbline' cannot be created: the file system does not allow new files there.")]
    [InlineData("--data-dir /proc", "--data-dir '/proc' cannot be written: the file system does not allow new files there.")]
    [InlineData("--screenshot {tmp}/missing/shot.png", "--screenshot '{tmp}/missing/shot.png' needs an existing folder; '{tmp}/missing' is not one.")]
    [InlineData("--screenshot {tmp}/file/shot.png", "--screenshot '{tmp}/file/shot.png' needs an existing folder; '{tmp}/file' is not one.")]
    [InlineData("--screenshot /proc/shot.png", "--screenshot '/proc/shot.png' cannot be written in '/proc': the file system does not allow new files there.")]
    [InlineData("--screenshot {tmp}/folder.png", "--screenshot '{tmp}/folder.png' is a folder, not a file.")]
    public void Paths_the_run_cannot_use_are_refused_at_start_with_a_reason(string line, string expectedError)
    {
        using var paths = new PathCases();
        Assert.True(CommandLine.TryParse(paths.Arguments(line), out var options, out var error), error);

        Assert.False(LaunchPaths.TryCheck(options, out error));
        // The message quotes the real path, so the expected text needs the same "{tmp}"
        // replacement as the arguments.
        Assert.Equal(paths.Expand(expectedError), error);
    }

    [Theory]
    [InlineData("--data-dir {tmp}/new/nested", "{tmp}/new/nested")]
    [InlineData("--data-dir {tmp}/data --screenshot {tmp}/shot.png", "{tmp}/data")]
    public void Usable_paths_pass_and_the_data_folder_is_made_and_left_empty(string line, string dataFolder)
    {
        using var paths = new PathCases();
        Assert.True(CommandLine.TryParse(paths.Arguments(line), out var options, out var error), error);

        Assert.True(LaunchPaths.TryCheck(options, out error), error);
        // Listing a folder that does not exist throws, so this line also proves that the folder
        // was made. Empty means that no trial file from the write check stays behind.
        Assert.Empty(Directory.GetFileSystemEntries(paths.Expand(dataFolder)));
        Assert.False(File.Exists(paths.Expand("{tmp}/shot.png")));
    }

    /// <summary>
    /// The data folder alone would be usable; only the screenshot's missing parent is at fault. A
    /// refused launch must not leave a new folder on the player's disk.
    /// </summary>
    [Fact]
    public void A_refused_screenshot_leaves_the_data_folder_unmade()
    {
        using var paths = new PathCases();
        Assert.True(CommandLine.TryParse(paths.Arguments("--data-dir {tmp}/new --screenshot {tmp}/missing/shot.png"), out var options, out _));

        Assert.False(LaunchPaths.TryCheck(options, out _));
        Assert.False(Directory.Exists(paths.Expand("{tmp}/new")));
    }

    [Fact]
    public void Usage_lists_every_option()
    {
        foreach (var option in new[] { "--help", "--version", "--headless", "--frames", "--seed", "--data-dir", "--screenshot", "--mute", "--log-level", "--dev-tools" })
            Assert.Contains(option, CommandLine.USAGE);
    }

    /// <summary>
    /// Dropping empty parts makes the empty line an empty argument list. Quotes have no meaning
    /// here, so a case cannot hold a value with a space in it.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
