namespace Engine.Haptics;

/// <summary>Haptic feedback as the game sees it: presets played through one global switch.</summary>
public interface IHaptics
{
    /// <summary>The global switch; while off, nothing plays.</summary>
    bool Enabled { get; set; }

    void Play(HapticPreset preset);

    /// <summary>Stops whatever haptic is playing.</summary>
    void Stop();
}
