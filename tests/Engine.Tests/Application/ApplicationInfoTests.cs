/*
 * Checks the application object's focus and quit events, its screen and device values, and the
 * opening of addresses through both the headless opener and the desktop one. xUnit builds a new
 * instance for each test case, so the application state and the log capture start fresh and a test
 * may count events or log entries from zero. The address tests judge an opener by its return value
 * and by what reaches the host's log.
 */
using Engine.Application;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Application;

public sealed class ApplicationInfoTests : IDisposable
{
    /// <summary>
    /// DesktopUrlOpener is built in the tests without a reference to this host, yet its messages
    /// are read from this host's log capture, so the host must exist before an opener logs.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ApplicationInfo _application = new("game", "1.2.3");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Focus_changes_are_raised_once_per_change()
    {
        var seen = new List<bool>();
        _application.FocusChanged += seen.Add;

        // The application starts focused, so the first call is a change and raises false. The
        // repeat raises nothing, and the return to true gives the second entry.
        _application.SetFocused(false);
        _application.SetFocused(false);
        _application.SetFocused(true);

        Assert.Equal([false, true], seen);
        Assert.True(_application.IsFocused);
    }

    [Fact]
    public void Quit_is_requested_once()
    {
        var requests = 0;
        _application.QuitRequested += () => requests++;

        _application.Quit();
        _application.Quit();

        Assert.True(_application.IsQuitRequested);
        Assert.Equal(1, requests);
    }

    [Fact]
    public void The_safe_area_is_the_whole_screen_unless_given()
    {
        // Before any SetScreen call the screen is 540 by 960, and the safe area covers it from the
        // origin.
        Assert.Equal(new ScreenRect(0, 0, 540, 960), _application.SafeArea);

        _application.SetScreen(1080, 1920, new ScreenRect(0, 60, 1080, 1800));

        Assert.Equal((1080, 1920), (_application.ScreenWidth, _application.ScreenHeight));
        Assert.Equal(new ScreenRect(0, 60, 1080, 1800), _application.SafeArea);
    }

    [Fact]
    public void Headless_values_are_plausible()
    {
        Assert.Equal(ApplicationInfo.HEADLESS_DEVICE, _application.GraphicsDeviceName);
        Assert.True(_application.SystemMemoryMegabytes > 0);
        Assert.Equal(60, _application.RefreshRate);
    }

    [Theory]
    [InlineData("https://example.com/game?id=1&x=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("amzn://apps/android?p=game", false)]
    [InlineData("--help", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened_and_the_headless_opener_logs_them(string url, bool opened)
    {
        // The return value and the log level go together: an accepted address is logged at Info, a
        // refused one at Warning.
        Assert.Equal(opened, _application.OpenUrl(url));

        Assert.True(_host.LogCapture.Contains(opened ? LogLevel.Info : LogLevel.Warning, url));
    }

    /// <summary>
    /// An accepted address is logged in its normalised form: scheme and host in lower case, %41
    /// decoded to A, é written as its UTF-8 bytes %C3%A9, and a newline as %0A. A refused one is
    /// not normalised, so its newline appears as a backslash and an n. Either way the text cannot
    /// start a new log line.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b", "OpenUrl: https://example.com/a%20b")]
    [InlineData("https://example.com/x\n12:00:00.000 [Error] forged", "OpenUrl: https://example.com/x%0A12:00:00.000%20[Error]%20forged")]
    [InlineData("HTTPS://Example.COM/%41?q=é", "OpenUrl: https://example.com/A?q=%C3%A9")]
    [InlineData("javascript:\n[Error] forged", "OpenUrl refused 'javascript:\\n[Error] forged'")]
    public void The_opener_logs_the_normalised_address_and_a_refused_one_escaped(string url, string logged)
    {
        _application.OpenUrl(url);

        // Single also proves that neither building the host nor opening the address logged
        // anything else.
        var line = Assert.Single(_host.LogCapture.Entries).Message;
        Assert.StartsWith(logged, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_desktop_opener_gets_the_address_as_one_argument_without_a_shell()
    {
        // The space, semicolon, ampersand and $(x) would split or expand in a shell.
        // CreateStartInfo passes them through unchanged as one list element.
        const string URL = "https://example.com/a b;rm -rf ~&$(x)";

        var startInfo = DesktopUrlOpener.CreateStartInfo("/usr/bin/xdg-open", URL);

        Assert.Equal("/usr/bin/xdg-open", startInfo.FileName);
        Assert.Equal([URL], startInfo.ArgumentList);
        Assert.False(startInfo.UseShellExecute);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the string form
        // must stay empty.
        Assert.Empty(startInfo.Arguments);
    }

    [Fact]
    public void Without_a_desktop_opener_the_address_is_logged()
    {
        // True here means the address was accepted and logged, not that a browser was started.
        Assert.True(new DesktopUrlOpener(openerPath: null).Open("https://example.com"));

        Assert.True(_host.LogCapture.Contains(LogLevel.Info, "https://example.com"));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_as_a_failure()
    {
        var opener = new DesktopUrlOpener("/nonexistent/xdg-open");

        // The failed process start comes back as false instead of an exception, and the warning
        // names both the opener's path and the normalised address.
        Assert.False(opener.Open("https://example.com/a b"));

        Assert.True(_host.LogCapture.Contains(LogLevel.Warning, "/nonexistent/xdg-open"));
        Assert.True(_host.LogCapture.Contains(LogLevel.Warning, "'https://example.com/a%20b'"));
    }
}
