using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays clips on its object: one main play (<see cref="Play"/>, looping when <see cref="Loop"/> is set) and any
/// number of overlapping one-shots. Its volume, pitch, mute, mixer group and low-pass filter act on whatever it is
/// playing. Disabling it, or deactivating its object, stops it.
/// </summary>
public sealed class AudioSource : Component
{
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    [SerializeField] private bool _loop;
    [SerializeField] private bool _mute;
    [SerializeField] private AudioMixerGroup? _outputAudioMixerGroup;
    [SerializeField] private bool _lowPass;
    [SerializeField] private float _lowPassCutoff = 1000f;

    public AudioClip? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>Linear, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = value;
    }

    /// <summary>Playback speed; it raises or lowers the tone with it.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = value;
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _outputAudioMixerGroup;
        set => _outputAudioMixerGroup = value;
    }

    /// <summary>Muffles the sound above <see cref="LowPassCutoff"/> hertz.</summary>
    public bool LowPass
    {
        get => _lowPass;
        set => _lowPass = value;
    }

    public float LowPassCutoff
    {
        get => _lowPassCutoff;
        set => _lowPassCutoff = value;
    }

    internal int VoiceCount;
    internal AudioVoice? MainVoice;

    /// <summary>True while the main play or any one-shot is sounding.</summary>
    public bool IsPlaying => VoiceCount > 0;

    /// <summary>Seconds into the main play's clip, or 0 when it is not playing.</summary>
    public float Time => MainVoice is { } voice ? (float)(voice.Position / voice.Clip.SampleRate) : 0f;

    /// <summary>Starts the clip from its beginning, cutting the main play short if it was sounding; one-shots go on.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"Audio source '{Name}' has no clip to play.", this);
            return;
        }
        if (SystemForPlay() is not { } system)
            return;
        if (MainVoice is { } voice)
            voice.Reset(this, _clip, isOneShot: false, volumeScale: 1f);
        else
            MainVoice = system.Start(this, _clip, isOneShot: false, volumeScale: 1f);
    }

    /// <summary>Plays a clip (by default this source's own) once more, over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot = null, float volumeScale = 1f)
    {
        var played = oneShot ?? _clip;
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
