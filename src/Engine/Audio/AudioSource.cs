using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays clips on its object: one main play (<see cref="Play"/>, looping when <see cref="loop"/> is set) and any
/// number of overlapping one-shots. Its volume, pitch, mute, mixer group and low-pass filter act on whatever it is
/// playing. Disabling it, or deactivating its object, stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;

    /// <summary>Linear, 0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Playback speed; it raises or lowers the tone with it.</summary>
    public float pitch = 1f;

    public bool loop;

    public bool mute;

    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>Muffles the sound above <see cref="lowPassCutoff"/> hertz.</summary>
    public bool lowPass;

    public float lowPassCutoff = 1000f;

    internal int VoiceCount;
    internal AudioVoice? MainVoice;

    /// <summary>True while the main play or any one-shot is sounding.</summary>
    public bool IsPlaying => VoiceCount > 0;

    /// <summary>Seconds into the main play's clip, or 0 when it is not playing.</summary>
    public float Time => MainVoice is { } voice ? (float)(voice.Position / voice.Clip.SampleRate) : 0f;

    /// <summary>Starts the clip from its beginning, cutting the main play short if it was sounding; one-shots go on.</summary>
    public void Play()
    {
        if (clip is null)
        {
            Log.Warning($"Audio source '{Name}' has no clip to play.", this);
            return;
        }
        if (SystemForPlay() is not { } system)
            return;
        if (MainVoice is { } voice)
            voice.Reset(this, clip, isOneShot: false, volumeScale: 1f);
        else
            MainVoice = system.Start(this, clip, isOneShot: false, volumeScale: 1f);
    }

    /// <summary>Plays a clip (by default this source's own) once more, over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot = null, float volumeScale = 1f)
    {
        var played = oneShot ?? clip;
        if (played is null)
        {
            Log.Warning($"Audio source '{Name}' has no clip for a one-shot.", this);
            return;
        }
        SystemForPlay()?.Start(this, played, isOneShot: true, volumeScale);
    }

    /// <summary>Stops the main play and every one-shot.</summary>
    public void Stop()
    {
        if (VoiceCount > 0 && Runtime is { } runtime)
            AudioSystem.For(runtime).StopAll(this);
    }

    protected internal override void OnDisable() => Stop();

    private AudioSystem? SystemForPlay()
    {
        if (IsActiveAndEnabled && Runtime is { } runtime)
            return AudioSystem.For(runtime);
        Log.Warning($"Audio source '{Name}' cannot play while it is disabled or outside a live scene.", this);
        return null;
    }
}
