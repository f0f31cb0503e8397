namespace Engine.Haptics;

/// <summary>The motor a host drives; it is only handed presets that should be felt.</summary>
public interface IHapticsDevice
{
    void Play(HapticPreset preset);

    void Stop();
}
