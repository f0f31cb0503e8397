using Engine.Content;

namespace Engine.Audio;

/// <summary>The audio classes content may name, under their short names.</summary>
public static class AudioContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<AudioSource>(nameof(AudioSource))
        .Register<AudioMixer>(nameof(AudioMixer))
        .Register<AudioMixerGroup>(nameof(AudioMixerGroup))
        .Register<SynthClip>(nameof(SynthClip))
        .Register<WavClip>(nameof(WavClip));
}
