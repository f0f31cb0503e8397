using Engine.Diagnostics;
using Engine.Haptics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs a runtime with no window, no audio device and no wall clock: every frame advances by a fixed delta.
/// Tests build on it, and so does a program run that needs no window.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DEFAULT_FRAME_DELTA = 1f / 60f;

    private double _realtime;

    public HeadlessHost(float frameDelta = DEFAULT_FRAME_DELTA, EngineLog? log = null)
    {
        FrameDelta = frameDelta;
        LogCapture = new MemoryLogSink();
        var engineLog = log ?? new EngineLog();
        engineLog.AddSink(LogCapture);
        Runtime = new EngineRuntime(engineLog);
        HapticsSystem.For(Runtime).UseDevice(Haptics);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Every line logged on this host.</summary>
    public MemoryLogSink LogCapture { get; }

    public float FrameDelta { get; set; }

    /// <summary>What the runtime's haptics played and stopped.</summary>
    public RecordingHapticsDevice Haptics { get; } = new();

    /// <summary>What the host's input source reports; idle (nothing ever pressed) when the host polls none.</summary>
    public IInput Input { get; internal set; } = new InputState();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _realtime += FrameDelta;
            Runtime.RunFrame(FrameDelta, _realtime);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/> frames; false when it never did.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
