namespace Engine.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/> that sources play into; its volume in decibels can be exposed by name.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>At or below this the group is silent.</summary>
    public const float SILENT_DECIBELS = -80f;

    public string name = "";

    /// <summary>The name <see cref="AudioMixer.SetFloat"/> knows this group's volume by; empty keeps it private.</summary>
    public string exposedVolumeParameter = "";

    /// <summary>Decibels; 0 passes the sound unchanged.</summary>
    public float volume;

    /// <summary>The linear factor the volume stands for.</summary>
    public float Gain => volume <= SILENT_DECIBELS ? 0f : MathF.Pow(10f, volume / 20f);
}
