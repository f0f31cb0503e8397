using Client.Common;

namespace Client.Services.Audio;

/// <summary>Plays the game's sounds and music from pooled templates and keeps the player's sound settings.</summary>
public interface IAudioService
{
    /// <summary>Sound level, 0 to 1.</summary>
    RxProperty<float> CurrentSfxLevel { get; }

    /// <summary>Music level, 0 to 1.</summary>
    RxProperty<float> CurrentMusicLevel { get; }

    bool IsSoundsEnabled { get; }

    bool IsMusicEnabled { get; }

    /// <summary>
    /// Spawns the view configured for the sound without playing it, or null when none is. The caller holds it until
    /// it hands it back with <see cref="Stop"/> (or destroys it with <see cref="ReleaseSource"/>).
    /// </summary>
    AudioSourceView? GetSourceView(AudioSourceType type);

    /// <summary>Destroys the view's object outright instead of pooling it.</summary>
    void ReleaseSource(AudioSourceView? source);

    /// <summary>Plays the sound unless sounds are off; with <paramref name="randomizePitch"/> at a random pitch in [0.75, 1.25].</summary>
    AudioSourceView? Play(AudioSourceType type, bool randomizePitch = false);

    /// <summary>Plays the music track unless music is off.</summary>
    AudioSourceView? Play(BackgroundSourceType type);

    /// <summary>Plays, at a random pitch, on every <paramref name="each"/>-th call (one count for all sounds); 0 never plays.</summary>
    AudioSourceView? Play(AudioSourceType type, int each);

    /// <summary>Plays the sound from silence, fading in to its volume.</summary>
    AudioSourceView? PlaySmoothly(AudioSourceType type);

    /// <summary>Stops the view and returns it to its pool; null is ignored.</summary>
    void Stop(AudioSourceView? view);

    void SetMusicLevel(float level);

    void SetSFXLevel(float level);

    void SaveSfxLevel();

    void SaveMusicLevel();

    void SetMusicEnabled(bool enable);

    void SetSoundsEnabled(bool enable);
}
