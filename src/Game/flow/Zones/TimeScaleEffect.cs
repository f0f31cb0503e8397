/*
 * Requests a slower or other time scale on entry and a scale of 1.0 on exit or reset, with the
 * same apply speed both ways. Play also fires the zone's indicator, and only Reset brings it back,
 * so the marker stays hidden after a plain exit. The controller is reached through the engine
 * runtime bound in the container.
 */
using Engine;
using Engine.Scenes;
using Engine.Timing;

namespace Client.Game.Zones;

/// <summary>Slows the game down while the skater is inside and fires the zone's indicator on entry.</summary>
public sealed class TimeScaleEffect : BaseZoneEffect
{
    private const float DEFAULT_TIME_SCALE = 1.0f;

    [SerializeField] private float _timeScale;
    [SerializeField] private float _applySpeed;
    [SerializeField] private TimeScaleEffectsConfig? _effectsConfig;
    [NonSerialized] private TimeScaleEffectView? _effect;
    [NonSerialized] private bool _effectLookedUp;
    [NonSerialized] private TimeScaleController? _controller;

    public TimeScaleEffect()
    {
    }

    public TimeScaleEffect(float timeScale, float applySpeed)
    {
        _timeScale = timeScale;
        _applySpeed = applySpeed;
    }

    /// <summary>The marker template the zone's indicator was made from, for authoring.</summary>
    public TimeScaleEffectsConfig? EffectsConfig => _effectsConfig;

    public override void Play()
    {
        Indicator()?.ActivateEffect();
        Controller()?.Request(_timeScale, _applySpeed);
    }

    public override void Stop() => Controller()?.Request(DEFAULT_TIME_SCALE, _applySpeed);

    public override void Reset()
    {
        Indicator()?.Init();
        Stop();
    }

    private TimeScaleEffectView? Indicator()
    {
        // The flag records that the search ran, so a zone without an indicator is not searched
        // again at each call. Before Init has set the zone object, nothing is searched and the
        // flag stays clear.
        if (!_effectLookedUp && _zoneObject is not null)
        {
            _effect = _zoneObject.GetComponentInChildren<TimeScaleEffectView>(includeInactive: true);
            _effectLookedUp = true;
        }
        return _effect;
    }

    private TimeScaleController? Controller()
    {
        // Tried again at each call until a runtime is bound; without one no time scale is
        // requested, but the indicator still works.
        if (_controller is null && Resolve<EngineRuntime>() is { } runtime)
            _controller = TimeScaleController.For(runtime);
        return _controller;
    }
}
