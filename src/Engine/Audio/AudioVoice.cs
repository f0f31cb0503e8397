namespace Engine.Audio;

/// <summary>One clip playing on one source: the source's main play, or one of its overlapping one-shots.</summary>
internal sealed class AudioVoice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public bool IsOneShot;
    public float VolumeScale;

    /// <summary>In frames of the clip; fractional, since pitch and output rate resample it.</summary>
    public double Position;

    public float LowPassLeft;
    public float LowPassRight;

    public bool Loops => !IsOneShot && Source.Loop;

    public void Reset(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        Position = 0.0;
        LowPassLeft = 0f;
        LowPassRight = 0f;
    }
}
