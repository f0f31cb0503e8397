namespace Engine.Audio;

/// <summary>
/// One voice of a synthesised clip: a waveform gliding from <see cref="frequency"/> to <see cref="endFrequency"/>
/// between <see cref="start"/> and <see cref="start"/> + <see cref="duration"/> seconds, shaped by a linear attack
/// and an exponential-feeling release.
/// </summary>
[Serializable]
public sealed class SynthTone
{
    public Waveform waveform = Waveform.Sine;

    /// <summary>Hertz at the start; for noise, how often a new random value is drawn.</summary>
    public float frequency = 440f;

    /// <summary>Hertz at the end; 0 keeps <see cref="frequency"/>.</summary>
    public float endFrequency;

    public float start;

    public float duration = 0.1f;

    public float attack = 0.005f;

    /// <summary>Seconds of fade at the end of the tone.</summary>
    public float release = 0.05f;

    public float volume = 0.5f;

    public float End => start + duration;
}
