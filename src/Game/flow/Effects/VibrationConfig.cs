/*
 * Carries the haptic presets to VibrationEffects, which plays one per action and reads a grind
 * preset's Frequency and Preset while grinding. The values come from the serialized fields or the
 * second constructor, and action presets left unset stay at None.
 */
using Engine.Haptics;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>The haptic of each run action, and the pulses repeated while grinding a rail or a wall.</summary>
public sealed class VibrationConfig
{
    [SerializeField] private HapticPreset _jump = HapticPreset.None;
    [SerializeField] private HapticPreset _landing = HapticPreset.None;
    [SerializeField] private HapticPreset _collect = HapticPreset.None;
    [SerializeField] private HapticPreset _hit = HapticPreset.None;
    /// <summary>
    /// Starts as an object and not as null, because VibrationEffects keeps this preset from its
    /// constructor on and reads its members at each pulse.
    /// </summary>
    [SerializeField] private GrindPreset _grindByRails = new();
    [SerializeField] private GrindPreset _grindByWalls = new();

    public VibrationConfig()
    {
    }

    public VibrationConfig(HapticPreset jump, HapticPreset landing, HapticPreset collect, HapticPreset hit,
        GrindPreset grindByRails, GrindPreset grindByWalls)
    {
        _jump = jump;
        _landing = landing;
        _collect = collect;
        _hit = hit;
        _grindByRails = grindByRails;
        _grindByWalls = grindByWalls;
    }

    public HapticPreset Jump => _jump;

    public HapticPreset Landing => _landing;

    public HapticPreset Collect => _collect;

    public HapticPreset Hit => _hit;

    public GrindPreset GrindByRails => _grindByRails;

    public GrindPreset GrindByWalls => _grindByWalls;
}
