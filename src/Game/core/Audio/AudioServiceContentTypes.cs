using Engine.Content;

namespace Client.Services.Audio;

/// <summary>The audio service's classes content may name; the engine's audio classes come from <see cref="Engine.Audio.AudioContentTypes"/>.</summary>
public static class AudioServiceContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<AudioConfig>(nameof(AudioConfig))
        .Register<AudioSourceView>(nameof(AudioSourceView));
}
