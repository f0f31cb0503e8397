namespace Engine.Haptics;

/// <summary>The headless host's device: keeps every call, in order, for tests to read.</summary>
public sealed class RecordingHapticsDevice : IHapticsDevice
{
    private readonly List<HapticPreset> _played = [];

    /// <summary>The presets played, in order.</summary>
    public IReadOnlyList<HapticPreset> Played => _played;

    public int StopCount { get; private set; }

    public void Play(HapticPreset preset) => _played.Add(preset);

    public void Stop() => StopCount++;

    public void Clear()
    {
        _played.Clear();
        StopCount = 0;
    }
}
