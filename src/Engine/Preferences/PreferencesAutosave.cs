namespace Engine.Preferences;

/// <summary>
/// Saves a store that has been dirty for <see cref="IntervalSeconds"/> of real time, checked at the end of every
/// frame: a crash loses at most about that much, and a burst of writes costs one save.
/// </summary>
/// <remarks>Real time, so saves go on while the game is paused at time scale 0.</remarks>
public sealed class PreferencesAutosave : IFrameHook
{
    public const double DEFAULT_INTERVAL_SECONDS = 1.0;

    private readonly IPreferences _preferences;
    private bool _dirty;
    private double _dirtySince;

    public PreferencesAutosave(IPreferences preferences, double intervalSeconds = DEFAULT_INTERVAL_SECONDS)
    {
        _preferences = preferences;
        IntervalSeconds = intervalSeconds;
    }

    public double IntervalSeconds { get; }

    /// <summary>
    /// Makes the autosave of <paramref name="runtime"/> for <paramref name="preferences"/>: it checks at the end of every
    /// frame, after the audio mixing. A runtime autosaves one store.
    /// </summary>
    public static PreferencesAutosave Attach(EngineRuntime runtime, IPreferences preferences)
    {
        var autosave = new PreferencesAutosave(preferences);
        runtime.SetSystem(FrameSystem.PreferencesAutosave, autosave);
        return autosave;
    }

    public void OnFrame(EngineRuntime runtime)
    {
        if (!_preferences.HasUnsavedChanges)
        {
            _dirty = false;
            return;
        }
        var now = runtime.Time.RealtimeSinceStartup;
        if (!_dirty)
        {
            _dirty = true;
            _dirtySince = now;
            return;
        }
        if (now - _dirtySince < IntervalSeconds)
            return;
        // A failed save stays dirty and is retried one interval later.
        _preferences.Save();
        _dirty = false;
    }
}
