/*
 * Turns a sound or track type into a spawned view: the type is looked up in the configured lists,
 * the pool supplies a copy of the template, and the view is started and returned. Callers get null
 * when the matching switch is off or no usable template exists. Played views go back to the pool
 * by themselves once silent, while one from GetSourceView stays out until Stop or ReleaseSource.
 * The constructor restores saved settings through the same level setters used later, so mixer,
 * published level and preference store start in agreement.
 */
using Client.Common;
using Client.Common.Pool;
using Engine.Async;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Randomness;
using Engine.Scenes;

namespace Client.Services.Audio;

/// <summary>
/// Plays sounds and music from the configured templates, spawned from the pool under one container, and owns the
/// sound and music switches and levels: levels drive the mixer's exposed volumes, and every setting is written to
/// the preference store and flushed at once.
/// </summary>
public sealed class AudioService : IAudioService
{
    public const string K_MUSIC_VOL_MIXER_PARAM = "MusicVol";
    public const string K_SFX_VOL_MIXER_PARAM = "SoundsVol";
    public const string CURRENT_SFX_LEVEL = "AUDIO/CURRENT_SFX_LEVEL";
    public const string CURRENT_MUSIC_LEVEL = "AUDIO/CURRENT_MUSIC_LEVEL";
    public const string CURRENT_MUSIC_ENABLE = "AUDIO/MUSIC_ENABLE";
    public const string CURRENT_SFX_ENABLE = "AUDIO/SFX_ENABLE";
    public const float LOWER_SOUND_LEVEL = -80f;
    public const float HIGHER_SOUND_LEVEL = 0f;
    public const float MIN_PITCH_VALUE = 0.75f;
    public const float MAX_PITCH_VALUE = 1.25f;

    private readonly AudioMixer _masterMixer;
    private readonly List<AudioSourceItem> _audioSources;
    private readonly List<BackgroundSoundSourcesItem> _backgroundSources;
    private readonly Transform _sourcesContainer;
    private readonly IPool _prefabPool;
    private readonly IPreferences _preferences;
    /// <summary>
    /// Calls counted by the Play overload that takes a count, since it last came round; shared by
    /// all sounds.
    /// </summary>
    private int _playSourcesCounter;

    public AudioService(AudioConfig audioConfig, Transform sourcesContainer, IPool prefabPool, IPreferences preferences)
    {
        CurrentSfxLevel = new RxProperty<float>();
        CurrentMusicLevel = new RxProperty<float>();
        _masterMixer = audioConfig.masterMixer ?? throw new ArgumentException("The audio configuration has no mixer.", nameof(audioConfig));
        _audioSources = audioConfig.audioSources;
        _backgroundSources = audioConfig.backgroundSoundSources;
        _sourcesContainer = sourcesContainer;
        _prefabPool = prefabPool;
        _preferences = preferences;

        // With nothing stored, both levels start at 1 (0 dB) and both switches start on.
        var soundLevel = preferences.GetFloat(CURRENT_SFX_LEVEL, 1f);
        var musicLevel = preferences.GetFloat(CURRENT_MUSIC_LEVEL, 1f);
        IsMusicEnabled = preferences.GetInt(CURRENT_MUSIC_ENABLE, 1) == 1;
        IsSoundsEnabled = preferences.GetInt(CURRENT_SFX_ENABLE, 1) == 1;
        // Must follow the assignments above: the setters use the mixer, the level properties and
        // the preferences. They also write the clamped level back, so a stored 1.5 becomes 1.
        SetSFXLevel(soundLevel);
        SetMusicLevel(musicLevel);
    }

    public RxProperty<float> CurrentSfxLevel { get; }

    public RxProperty<float> CurrentMusicLevel { get; }

    public bool IsSoundsEnabled { get; private set; }

    public bool IsMusicEnabled { get; private set; }

    public AudioSourceView? GetSourceView(AudioSourceType type)
    {
        var view = Spawn(TemplateOf(type));
        // Without the hold, the view's next late update would find its source silent and return it
        // to the pool before the caller starts it.
        view?.Hold();
        return view;
    }

    public void ReleaseSource(AudioSourceView? source)
    {
        if (source is null || source.IsDestroyed)
            return;
        // An idle view belongs to the pool, which would hand it out again before its destruction takes effect. A
        // spawned one is silenced and kept from going back; the pool drops it once it is destroyed.
        if (!source.IsSpawned)
        {
            Log.Warning($"Audio source '{source.Name}' is back in its pool; only a spawned source can be released.", source);
            return;
        }
        // Comes before the destruction so that a late update or a Stop in between cannot put the
        // view back in the pool.
        source.Release();
        EngineObject.Destroy(source.GameObject);
    }

    public AudioSourceView? Play(AudioSourceType type, bool randomizePitch = false)
    {
        // The switch is tested first, so nothing is spawned while sounds are off.
        if (!IsSoundsEnabled || Spawn(TemplateOf(type)) is not { } view)
            return null;
        if (randomizePitch && view.Source is { } source)
            source.Pitch = GameRandom.Range(MIN_PITCH_VALUE, MAX_PITCH_VALUE);
        view.Play();
        return view;
    }

    public AudioSourceView? Play(BackgroundSourceType type)
    {
        if (!IsMusicEnabled || Spawn(TemplateOf(type)) is not { } view)
            return null;
        view.Play();
        return view;
    }

    public AudioSourceView? Play(AudioSourceType type, int each)
    {
        if (!IsSoundsEnabled)
            return null;
        // Counted only while sounds are on. With each = 3, two calls return null; the third brings
        // the count to 3, plays and resets it to 0.
        _playSourcesCounter++;
        // A count of 0 or less never comes round, and must not divide by zero.
        if (each <= 0 || _playSourcesCounter % each != 0)
            return null;
        _playSourcesCounter = 0;
        // The named argument selects the overload with the pitch flag, not this one again.
        return Play(type, randomizePitch: true);
    }

    public AudioSourceView? PlaySmoothly(AudioSourceType type)
    {
        if (!IsSoundsEnabled || Spawn(TemplateOf(type)) is not { } view)
            return null;
        // The view sets its volume to 0 before starting; its own updates then ease it up to the
        // template's volume.
        view.PlaySmoothly();
        return view;
    }

    public void Stop(AudioSourceView? view)
    {
        if (view is null || view.IsDestroyed)
            return;
        // The return is not awaited, so the view may still be on its way to the pool when this
        // method ends.
        view.DeSpawn().Forget(view);
    }

    public void SetMusicLevel(float level)
    {
        level = ClampLevel(level);
        // A level of 0.5 gives -80 + 80 * 0.5 = -40 dB.
        _masterMixer.SetFloat(K_MUSIC_VOL_MIXER_PARAM, ToDecibels(level));
        CurrentMusicLevel.Value = level;
        // Saving reads the level property, so it has to come after the assignment.
        SaveMusicLevel();
    }

    public void SetSFXLevel(float level)
    {
        level = ClampLevel(level);
        _masterMixer.SetFloat(K_SFX_VOL_MIXER_PARAM, ToDecibels(level));
        CurrentSfxLevel.Value = level;
        SaveSfxLevel();
    }

    public void SaveSfxLevel()
    {
        _preferences.SetFloat(CURRENT_SFX_LEVEL, CurrentSfxLevel.Value);
        _preferences.Save();
    }

    public void SaveMusicLevel()
    {
        _preferences.SetFloat(CURRENT_MUSIC_LEVEL, CurrentMusicLevel.Value);
        _preferences.Save();
    }

    public void SetMusicEnabled(bool enable)
    {
        // Only gates later Play calls; a track already playing is not stopped here.
        IsMusicEnabled = enable;
        _preferences.SetInt(CURRENT_MUSIC_ENABLE, enable ? 1 : 0);
        _preferences.Save();
    }

    public void SetSoundsEnabled(bool enable)
    {
        IsSoundsEnabled = enable;
        _preferences.SetInt(CURRENT_SFX_ENABLE, enable ? 1 : 0);
        _preferences.Save();
    }

    /// <summary>Linear between <see cref="LOWER_SOUND_LEVEL"/> at 0 and <see cref="HIGHER_SOUND_LEVEL"/> at 1.</summary>
    public static float ToDecibels(float level) => LOWER_SOUND_LEVEL + (HIGHER_SOUND_LEVEL - LOWER_SOUND_LEVEL) * level;

    // A level that is not a number (a damaged entry) would silence the mix for good; it reads as 0.
    private static float ClampLevel(float level) => float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);

    private AudioSourceView? TemplateOf(AudioSourceType type)
    {
        // The first entry wins when a type is listed twice; its view may itself be null, which
        // Spawn handles.
        foreach (var item in _audioSources)
        {
            if (item.type == type)
                return item.audioSourceView;
        }
        return null;
    }

    private AudioSourceView? TemplateOf(BackgroundSourceType type)
    {
        foreach (var item in _backgroundSources)
        {
            if (item.type == type)
                return item.audioSourceView;
        }
        return null;
    }

    /// <summary>
    /// A missing or destroyed template yields null here, so callers need only one null check.
    /// </summary>
    private AudioSourceView? Spawn(AudioSourceView? template) =>
        template is null || template.IsDestroyed ? null : _prefabPool.Spawn(template, _sourcesContainer);
}
