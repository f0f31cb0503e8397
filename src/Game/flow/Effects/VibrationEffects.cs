/*
 * Turns the player's actions into device haptics and stores whether they are switched on. Single
 * actions play their preset at once, while Grind only picks a preset and arms a timer that Tick
 * counts down. The play methods do not test the switch: it is copied to the haptics device at
 * construction and on every change, and the device does the gating.
 */
using Client.Common;
using Client.Game.Analytics;
using Client.Game.Tricks;
using Engine;
using Engine.Haptics;
using Engine.Loop;
using Engine.Preferences;
using Engine.Timing;

namespace Client.Game.Effects;

/// <summary>
/// The run's haptics: one preset per action and pulses while grinding. It also owns the player's haptics switch,
/// kept across launches, which gates every preset through the device's global switch.
/// </summary>
public class VibrationEffects : IPlayerEffects, ITickable, IVibrationController
{
    private const string KEY_PREFIX = "@VIBRATION_SERVICE";
    private const string VIBRATION_KEY = "VIBRATION_KEY";
    private const string STORAGE_KEY = "storage";
    private const string IS_ON_KEY = "is_on";

    private readonly VibrationConfig _config;
    private readonly TricksConfig _tricksConfig;
    private readonly AnalyticsManager _analyticsManager;
    private readonly IHaptics _haptics;
    private readonly EngineTime _time;
    private readonly DictionaryStorage<bool> _storage;
    private GrindPreset _grindPreset;
    private bool _isGrinding;
    /// <summary>
    /// Seconds left until the next grind pulse; it counts down only while _isGrinding is true.
    /// </summary>
    private float _timer;

    public VibrationEffects(VibrationConfig config, TricksConfig tricksConfig, AnalyticsManager analyticsManager,
        IHaptics haptics, IPreferences preferences, EngineRuntime runtime)
    {
        _config = config;
        _tricksConfig = tricksConfig;
        _analyticsManager = analyticsManager;
        _haptics = haptics;
        _time = runtime.Time;
        _grindPreset = config.GrindByRails;
        _storage = new DictionaryStorage<bool>(preferences, KEY_PREFIX, STORAGE_KEY);
        // With no stored choice, haptics start switched on and that choice is saved. Otherwise the
        // stored value is copied to the device, whose switch would not reflect it without this
        // step.
        if (!_storage.Has(VIBRATION_KEY))
            StoreIsActive(true);
        else
            _haptics.Enabled = IsActive;
    }

    /// <summary>
    /// The fallback of false matters only while the key is missing, and the constructor has saved a
    /// value by the time it returns.
    /// </summary>
    public virtual bool IsActive => _storage.Get(VIBRATION_KEY, false);

    public virtual void SetVibrationState(bool enable)
    {
        StoreIsActive(enable);
        _analyticsManager.TrackSwitchVibrations(new Dictionary<string, object> { [IS_ON_KEY] = enable });
    }

    public virtual void Reset()
    {
        _isGrinding = false;
        _timer = 0f;
        _haptics.Stop();
    }

    public virtual void Grind(string trickId, bool isGrinding)
    {
        // Stops what is still playing both when a grind starts and when it ends, so the old pulse
        // does not run on into the new state.
        _haptics.Stop();
        // Any id other than the wall trick's selects the rail preset; the comparison is
        // case-sensitive.
        _grindPreset = string.Equals(trickId, _tricksConfig.GrindByWallTrick, StringComparison.Ordinal)
            ? _config.GrindByWalls
            : _config.GrindByRails;
        _isGrinding = isGrinding;
        _timer = 0f;
    }

    public virtual void Trick(string trickId) => _haptics.Play(_config.Jump);

    public virtual void Fall()
    {
    }

    public virtual void Landing() => _haptics.Play(_config.Landing);

    public virtual void HitWithFatalObstacle() => _haptics.Play(_config.Hit);

    public virtual void HitWithNonLethalObstacle() => _haptics.Play(_config.Hit);

    public virtual void Collect() => _haptics.Play(_config.Collect);

    public virtual void SwitchingWay(bool isSwitching)
    {
    }

    /// <summary>
    /// Pulses while grinding: a start sets the timer to 0, so the first pulse comes on the next tick and the others
    /// every interval after the previous pulse's frame.
    /// </summary>
    public virtual void Tick()
    {
        if (!_isGrinding)
            return;
        _timer -= _time.DeltaTime;
        if (_timer > 0f)
            return;
        // The timer is set afresh, so time past zero is dropped. With a Frequency of 0.1 and ticks
        // of 0.016 s, the seventh tick brings it to about -0.012 and pulses, giving a gap of 0.112
        // s.
        _timer = _grindPreset.Frequency;
        _haptics.Play(_grindPreset.Preset);
    }

    private void StoreIsActive(bool value)
    {
        _haptics.Enabled = value;
        _storage.Save(VIBRATION_KEY, value);
    }
}
