/*
 * Keeps the event names and parameter keys that AnalyticsEventListeners and AnalyticsManager put
 * into SendEvent calls and extraData. The objective event names and the skin keys are not among
 * them; they stand as literals where they are sent.
 */
namespace Client.Game.Analytics;

/// <summary>The game's own analytics event and parameter names.</summary>
public static class AnalyticsEvent
{
    /// <summary>
    /// These texts leave the game as event names: renaming a constant changes nothing outside,
    /// altering its text does.
    /// </summary>
    public static class CustomEventNames
    {
        public const string LEVEL_REVIVE = "level_revive";
        public const string SWITCH_AUDIO = "switch_audio_enabled";
        public const string SWITCH_MUSIC = "switch_music_enabled";
        public const string SWITCH_VIBRATIONS = "switch_vibrations_enabled";
        public const string INTERSTITIAL_REQUEST = "interstitial_request";
        public const string INTERSTITIAL_WATCHED = "interstitial_watched";
        public const string INTERSTITIAL_NOT_WATCHED = "interstitial_not_watched";
        public const string REWARDED_REQUEST = "rewarded_request";
        public const string REWARDED_WATCHED = "rewarded_watched";
        public const string REWARDED_NOT_WATCHED = "rewarded_not_watched";
        public const string RATE_US = "rate_us";
    }

    /// <summary>
    /// Keys for extraData. Writing a key again through the indexer replaces the earlier value.
    /// </summary>
    public static class CustomParamNames
    {
        public const string LEVEL_NAME = "level_name";
        public const string LEVEL_POSITION = "level_pos";
        public const string LEVEL_TYPE = "level_type";
        public const string PLACE = "place";
        public const string RATE_MARK = "rate_mark";
        public const string STARS_EARND = "starts_earnd";
        public const string IS_ON = "is_on";
    }
}
