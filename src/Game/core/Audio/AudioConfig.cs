using Engine.Audio;
using Engine.Content;

namespace Client.Services.Audio;

/// <summary>The audio service's mixer and its source templates by sound and by music track.</summary>
public sealed class AudioConfig
{
    /// <summary>Must expose "MusicVol" and "SoundsVol", in decibels.</summary>
    [Required]
    public AudioMixer? masterMixer;

    public List<AudioSourceItem> audioSources = [];

    public List<BackgroundSoundSourcesItem> backgroundSoundSources = [];
}
