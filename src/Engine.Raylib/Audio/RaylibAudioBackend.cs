using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's mix through one Raylib audio stream of 32-bit float stereo: each frame it refills whichever
/// of the stream's two buffers the device has finished with.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const int SAMPLE_RATE = 44100;

    // About 23 ms per buffer: two of them ride out a frame or two of stall without an audible gap.
    private const int BUFFER_FRAMES = 1024;
    private const int MAX_REFILLS_PER_FRAME = 4;

    private readonly float[] _buffer = new float[2 * BUFFER_FRAMES];
    private readonly AudioStream _stream;
    private bool _disposed;

    private RaylibAudioBackend(AudioStream stream) => _stream = stream;

    public string Name => "Raylib audio stream";

    public int SampleRate => SAMPLE_RATE;

    /// <summary>
    /// Opens the default sound device and makes the runtime's audio play through it. Without a device (none present,
    /// or it refused to open) it logs a warning and the runtime keeps its silent backend. Dispose the result before
    /// the window closes.
    /// </summary>
    public static IAudioBackend Install(EngineRuntime runtime)
    {
        var backend = Open();
        AudioSystem.For(runtime).UseBackend(backend);
        return backend;
    }

    /// <summary>A backend on the default sound device, or the silent backend (with a warning) when none opens.</summary>
    public static IAudioBackend Open()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game runs silent.");
            return new SilentAudioBackend(SAMPLE_RATE);
        }
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        var stream = Raylib_cs.Raylib.LoadAudioStream(SAMPLE_RATE, 32, 2);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("The sound device opened but refused an output stream; the game runs silent.");
            Raylib_cs.Raylib.CloseAudioDevice();
            return new SilentAudioBackend(SAMPLE_RATE);
        }
        Raylib_cs.Raylib.PlayAudioStream(stream);
        return new RaylibAudioBackend(stream);
    }

    public void Update(AudioSystem system, float unscaledDeltaTime)
    {
        if (_disposed)
            return;
        for (var i = 0; i < MAX_REFILLS_PER_FRAME && Raylib_cs.Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            system.Mix(_buffer, SAMPLE_RATE);
            fixed (float* samples = _buffer)
                Raylib_cs.Raylib.UpdateAudioStream(_stream, samples, BUFFER_FRAMES);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Raylib_cs.Raylib.StopAudioStream(_stream);
        Raylib_cs.Raylib.UnloadAudioStream(_stream);
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
