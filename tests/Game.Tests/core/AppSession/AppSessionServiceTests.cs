/*
 * Checks how the session service counts starts and remembers when the application last lost focus.
 * Most tests share a hand-driven clock, an application object whose focus they switch and
 * in-memory preferences; the counting test uses a preference file instead, since it has to reopen
 * it. The service reacts to focus only after Initialize, while its getters also work before that
 * call.
 */
using System.Globalization;
using Client.Services.AppSession;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;

namespace Game.Tests.core.AppSession;

public class AppSessionServiceTests
{
    private const string INACTIVE_TIME_KEY = "APP_SESSION/INACTIVE_TIME";

    private static readonly DateTimeOffset Start = new(2025, 3, 4, 10, 0, 0, TimeSpan.Zero);

    private readonly ManualClock _clock = new(Start);
    private readonly ApplicationInfo _focus = new("test", "0");
    private readonly InMemoryPreferences _preferences = new();

    [Fact]
    public void Each_start_on_the_same_preference_file_counts_one_more_session()
    {
        using var folder = new TempFolder();
        for (var start = 1; start <= 2; start++)
        {
            // Disposed at the end of each pass, so the second pass has to read the count back from
            // the folder.
            using var preferences = new FilePreferences(folder.Path);
            var service = new AppSessionService(preferences, new ApplicationInfo("test", "0"), _clock);

            // Before Initialize the number is still that of the previous run: 0 then 1 in the
            // first pass, 1 then 2 in the second.
            Assert.Equal(start - 1, service.GetSessionNumber());
            service.Initialize();
            Assert.Equal(start, service.GetSessionNumber());
        }
    }

    [Fact]
    public void Losing_focus_records_the_moment_and_gaining_it_records_nothing()
    {
        var service = new AppSessionService(_preferences, _focus, _clock);
        // A loss before Initialize must leave no entry.
        _focus.SetFocused(false);
        _focus.SetFocused(true);
        Assert.False(_preferences.HasKey(INACTIVE_TIME_KEY));

        service.Initialize();
        // Focus is lost at 10:00:00 and again at 10:01:30.5, then regained at 10:06:30.5. The
        // second loss must replace the first, and the gain must not overwrite it.
        _focus.SetFocused(false);
        _focus.SetFocused(true);
        _clock.Advance(TimeSpan.FromSeconds(90.5));
        _focus.SetFocused(false);
        _clock.Advance(TimeSpan.FromMinutes(5));
        _focus.SetFocused(true);

        var lastLoss = Start.AddSeconds(90.5);
        // The entry is culture-independent text of whole Unix milliseconds, here "1741082490500".
        Assert.Equal(lastLoss.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture), _preferences.GetString(INACTIVE_TIME_KEY));
        Assert.Equal(ExpectedLocal(lastLoss), service.GetInactiveTime());
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, service.GetInactiveTime().Kind);
    }

    [Fact]
    public void With_no_recorded_loss_the_inactive_time_is_now()
    {
        var service = new AppSessionService(_preferences, _focus, _clock);

        Assert.Equal(ExpectedLocal(Start), service.GetInactiveTime());
    }

    /// <summary>
    /// Letters, a fraction and an exponent are not plain whole numbers. The last text does fit a
    /// long, but lies beyond the latest moment a DateTimeOffset can hold.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("1e3")]
    [InlineData("99999999999999999")]
    public void An_entry_that_is_not_unix_milliseconds_is_logged_and_read_as_not_recorded(string text)
    {
        // The service does not take the host; it is here to capture the logged error.
        using var host = new HeadlessHost();
        _preferences.SetString(INACTIVE_TIME_KEY, text);
        var service = new AppSessionService(_preferences, _focus, _clock);

        Assert.Equal(ExpectedLocal(Start), service.GetInactiveTime());
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Error));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, INACTIVE_TIME_KEY));
    }

    /// <summary>
    /// Applies the base offset of the clock's zone, so it matches local time only for moments
    /// without daylight saving.
    /// </summary>
    private DateTime ExpectedLocal(DateTimeOffset moment) => moment.ToOffset(_clock.LocalTimeZone.BaseUtcOffset).DateTime;
}
