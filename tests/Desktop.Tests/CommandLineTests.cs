using Engine.Diagnostics;

namespace Desktop.Tests;

public class CommandLineTests
{
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", new LaunchOptions() },
        { "--help", new LaunchOptions { Help = true } },
        { "--version", new LaunchOptions { Version = true } },
        { "--headless --frames 10", new LaunchOptions { Headless = true, Frames = 10 } },
        { "--frames=300 --screenshot out/shot.png", new LaunchOptions { Frames = 300, ScreenshotPath = "out/shot.png" } },
        { "--seed -42 --mute", new LaunchOptions { Seed = -42, Mute = true } },
        { "--seed=7", new LaunchOptions { Seed = 7 } },
        { "--data-dir /tmp/k --log-level WARNING", new LaunchOptions { DataDirectory = "/tmp/k", LogLevel = LogLevel.Warning } },
        { "--log-level error --frames 1 --frames 2", new LaunchOptions { LogLevel = LogLevel.Error, Frames = 2 } },
        { "--screenshot=a=b.PNG", new LaunchOptions { ScreenshotPath = "a=b.PNG" } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Valid_command_lines_parse_to_their_options(string line, LaunchOptions expected)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var options, out var error), error);
        Assert.Equal(expected, options);
    }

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
    [InlineData("--screenshot shot.jpg", "--screenshot writes PNG; the file name must end in .png, got 'shot.jpg'.")]
    [InlineData("--mute=yes", "--mute takes no value.")]
    [InlineData("--headless", "--headless needs --frames N, or it would never end.")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs a window; it cannot be used with --headless.")]
    public void Invalid_command_lines_are_refused_with_a_reason(string line, string expectedError)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out var error));
        Assert.Equal(expectedError, error);
    }

    [Fact]
    public void Usage_lists_every_option()
    {
        foreach (var option in new[] { "--help", "--version", "--headless", "--frames", "--seed", "--data-dir", "--screenshot", "--mute", "--log-level" })
            Assert.Contains(option, CommandLine.USAGE);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
