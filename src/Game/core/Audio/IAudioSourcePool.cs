using Engine.Scenes;

namespace Client.Services.Audio;

/// <summary>
/// What the audio service needs of a pool of source views: spawn a copy of a template, take a copy back, and forget
/// a copy that is about to be destroyed so that no destroyed object stays pooled.
/// </summary>
public interface IAudioSourcePool
{
    AudioSourceView Spawn(AudioSourceView template, Transform? parent = null);

    /// <summary>Takes a spawned view back; a view that is not spawned from this pool is ignored.</summary>
    void Despawn(AudioSourceView view);

    /// <summary>Drops a view from the pool, spawned or idle, without taking it back.</summary>
    void Remove(AudioSourceView view);
}
