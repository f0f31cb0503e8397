using Engine.Scenes;

namespace Client.Services.Audio;

/// <summary>What the audio service needs of a pool of source views: spawn a copy of a template and take a copy back.</summary>
public interface IAudioSourcePool
{
    AudioSourceView Spawn(AudioSourceView template, Transform? parent = null);

    /// <summary>Takes a spawned view back; a view that is not out, or is destroyed, is ignored.</summary>
    void Despawn(AudioSourceView view);
}
