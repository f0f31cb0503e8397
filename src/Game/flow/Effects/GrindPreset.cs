using Engine.Haptics;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>A haptic repeated while grinding.</summary>
public sealed class GrindPreset
{
    [SerializeField] private HapticPreset _preset = HapticPreset.None;
    [SerializeField] private float _frequency;

    public GrindPreset()
    {
    }

    public GrindPreset(HapticPreset preset, float frequency)
    {
        _preset = preset;
        _frequency = frequency;
    }

    public HapticPreset Preset => _preset;

    /// <summary>Seconds between two pulses: a period, despite the name.</summary>
    public float Frequency => _frequency;
}
