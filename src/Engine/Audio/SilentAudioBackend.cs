namespace Engine.Audio;

/// <summary>
/// Mixes as much sound as the frame's unscaled time lasts and throws it away, so sources play, end and loop on the
/// headless host and on machines without a sound device exactly as they would with one.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int DEFAULT_SAMPLE_RATE = 44100;

    // Frame deltas are floats: without it, 1/60 s of frames can come out a hair short and one frame late.
    private const double FRAME_ROUNDING = 1e-6;

    private float[] _buffer = new float[2 * 1024];
    private double _owedFrames;

    public SilentAudioBackend(int sampleRate = DEFAULT_SAMPLE_RATE) =>
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");

    public string Name => "silent";

    public int SampleRate { get; }

    /// <summary>The last block mixed, interleaved stereo; tests listen to it.</summary>
    public ReadOnlySpan<float> LastBlock => _buffer.AsSpan(0, 2 * LastFrameCount);

    public int LastFrameCount { get; private set; }

    public void Update(AudioSystem system, float unscaledDeltaTime)
    {
        _owedFrames += (double)unscaledDeltaTime * SampleRate;
        var frames = (int)Math.Floor(_owedFrames + FRAME_ROUNDING);
        _owedFrames = Math.Max(0.0, _owedFrames - frames);
        if (_buffer.Length < 2 * frames)
            _buffer = new float[2 * frames];
        LastFrameCount = frames;
        system.Mix(_buffer.AsSpan(0, 2 * frames), SampleRate);
    }

    public void Dispose()
    {
    }
}
