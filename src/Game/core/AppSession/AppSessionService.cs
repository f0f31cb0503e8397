/*
 * Keeps two values in the preferences: a launch counter, and the moment of the last focus loss as
 * Unix milliseconds in text. Initialize raises the counter and subscribes to focus changes; from
 * then on OnFocusChanged writes the moment that GetInactiveTime reads back as local time. Both
 * take the time from one clock, which a caller of the constructor can replace.
 */
using System.Globalization;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Preferences;

namespace Client.Services.AppSession;

/// <summary>Counts launches and remembers when the application last lost focus, both as plain preference entries.</summary>
public class AppSessionService : IAppSessionService
{
    private const string SESSION_NUMBER_KEY = "APP_SESSION/NUMBER";
    private const string INACTIVE_TIME_KEY = "APP_SESSION/INACTIVE_TIME";
    private static readonly long MinUnixMilliseconds = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    private static readonly long MaxUnixMilliseconds = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private readonly IPreferences _preferences;
    private readonly IApplicationInfo _application;
    private readonly TimeProvider _clock;

    public AppSessionService(IPreferences preferences, IApplicationInfo application, TimeProvider? clock = null)
    {
        _preferences = preferences;
        _application = application;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>
    /// Call it once per launch: a second call would count another session and subscribe again. A
    /// stored 4 becomes 5.
    /// </summary>
    public void Initialize()
    {
        _application.FocusChanged += OnFocusChanged;
        _preferences.SetInt(SESSION_NUMBER_KEY, GetSessionNumber() + 1);
    }

    /// <summary>
    /// Without a usable stored moment the result is the current time, so the time elapsed since it
    /// is about zero.
    /// </summary>
    public DateTime GetInactiveTime()
    {
        var text = _preferences.GetString(INACTIVE_TIME_KEY);
        if (text.Length == 0)
            return ToLocal(_clock.GetUtcNow());
        if (!TryParseUnixMilliseconds(text, out var moment))
        {
            Log.Error($"'{INACTIVE_TIME_KEY}' holds '{text}', not Unix milliseconds; treated as no focus loss recorded.");
            return ToLocal(_clock.GetUtcNow());
        }
        return ToLocal(moment);
    }

    public int GetSessionNumber() => _preferences.GetInt(SESSION_NUMBER_KEY);

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            return;
        var now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        _preferences.SetString(INACTIVE_TIME_KEY, now.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// DateTimeOffset.DateTime has an unspecified Kind, hence the explicit Local: 12:00 UTC in a
    /// UTC+2 zone becomes 14:00 Local.
    /// </summary>
    private DateTime ToLocal(DateTimeOffset moment) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(moment, _clock.LocalTimeZone).DateTime, DateTimeKind.Local);

    private static bool TryParseUnixMilliseconds(string text, out DateTimeOffset moment)
    {
        moment = default;
        // The range is checked before the conversion because FromUnixTimeMilliseconds throws
        // outside it. A leading sign is accepted, as moments before 1970 are negative.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var milliseconds) ||
            milliseconds < MinUnixMilliseconds || milliseconds > MaxUnixMilliseconds)
            return false;
        moment = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
        return true;
    }
}
