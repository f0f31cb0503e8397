namespace Engine.Audio;

/// <summary>
/// PCM sound data: interleaved float samples in [-1, 1], one or two channels, at its own sample rate. Content
/// makes clips through <see cref="SynthClip"/> or <see cref="WavClip"/>; code may build one from samples.
/// </summary>
public class AudioClip
{
    private static readonly float[] NoSamples = [];

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        SetData(samples, channels, sampleRate);
    }

    /// <summary>For content-made clips, which fill their data once their fields are read.</summary>
    protected AudioClip() => Name = GetType().Name;

    public string Name { get; protected set; }

    /// <summary>Interleaved by channel: frame i of a stereo clip is samples 2i and 2i + 1.</summary>
    public float[] Samples { get; private set; } = NoSamples;

    public int Channels { get; private set; } = 1;

    public int SampleRate { get; private set; } = 1;

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    protected void SetData(float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono or stereo.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }
}
