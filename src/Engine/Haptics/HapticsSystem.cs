using System.Runtime.CompilerServices;

namespace Engine.Haptics;

/// <summary>
/// The haptics of one runtime: the global switch in front of the host's device. Starts on a device that only logs;
/// a host hands it its own with <see cref="UseDevice"/>.
/// </summary>
public sealed class HapticsSystem : IHaptics
{
    private static readonly ConditionalWeakTable<EngineRuntime, HapticsSystem> Systems = new();

    private bool _enabled = true;

    private HapticsSystem()
    {
    }

    public static HapticsSystem For(EngineRuntime runtime) => Systems.GetValue(runtime, static _ => new HapticsSystem());

    public IHapticsDevice Device { get; private set; } = new LoggingHapticsDevice();

    public bool Enabled
    {
        get => _enabled;
        set
        {
            // Switching off also ends a haptic under way, so nothing goes on being felt behind a closed switch.
            if (_enabled && !value)
                Device.Stop();
            _enabled = value;
        }
    }

    public void UseDevice(IHapticsDevice device) => Device = device;

    public void Play(HapticPreset preset)
    {
        if (_enabled && preset != HapticPreset.None)
            Device.Play(preset);
    }

    public void Stop() => Device.Stop();
}
