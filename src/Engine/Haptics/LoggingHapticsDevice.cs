using Engine.Diagnostics;

namespace Engine.Haptics;

/// <summary>The desktop's device: a desktop has no motor, so each call is logged at debug level.</summary>
public sealed class LoggingHapticsDevice : IHapticsDevice
{
    public void Play(HapticPreset preset) => Log.Debug($"Haptics: play {preset}.");

    public void Stop() => Log.Debug("Haptics: stop.");
}
