using Client.Common;
using Client.Services.Audio;
using Engine.Audio;
using Engine.Scenes;

namespace Game.Tests.flow.Effects;

/// <summary>
/// An audio service that notes each play (its sound, whether the pitch is random, the game time) and hands out a
/// spawned view over a real source, so holders can change its pitch; a stop returns the view, as the pool would.
/// Played music carries a low-pass filter.
/// </summary>
internal sealed class FakeAudioService : IAudioService
{
    private readonly List<AudioSourceView> _free = [];
    private readonly Func<float> _time;
    private readonly Dictionary<string, AudioSourceView> _last = [];

    public FakeAudioService(Func<float>? time = null) => _time = time ?? (() => 0f);

    public List<(string Sound, bool RandomPitch, float Time)> Played { get; } = [];

    public List<AudioSourceView> Stopped { get; } = [];

    /// <summary>The view last handed out for <paramref name="sound"/>, while it is still out.</summary>
    public AudioSourceView? Spawned(string sound) => _last.TryGetValue(sound, out var view) && view.IsSpawned ? view : null;

    public RxProperty<float> CurrentSfxLevel { get; } = new() { Value = 1f };

    public RxProperty<float> CurrentMusicLevel { get; } = new() { Value = 1f };

    public bool IsSoundsEnabled => true;

    public bool IsMusicEnabled => true;

    public AudioSourceView? GetSourceView(AudioSourceType type) => Spawn();

    public void ReleaseSource(AudioSourceView? source)
    {
    }

    public AudioSourceView? Play(AudioSourceType type, bool randomizePitch = false)
    {
        Played.Add((type.ToString(), randomizePitch, _time()));
        return _last[type.ToString()] = Spawn();
    }

    public AudioSourceView? Play(BackgroundSourceType type)
    {
        Played.Add((type.ToString(), false, _time()));
        var music = Spawn();
        music.Source!.LowPass = true;
        return _last[type.ToString()] = music;
    }

    public AudioSourceView? Play(AudioSourceType type, int each) => Play(type, true);

    public AudioSourceView? PlaySmoothly(AudioSourceType type) => Play(type);

    public void Stop(AudioSourceView? view)
    {
        if (view is null)
            return;
        Stopped.Add(view);
        view.OnDeSpawned();
        _free.Add(view);
    }

    public void SetMusicLevel(float level)
    {
    }

    public void SetSFXLevel(float level)
    {
    }

    public void SaveSfxLevel()
    {
    }

    public void SaveMusicLevel()
    {
    }

    public void SetMusicEnabled(bool enable)
    {
    }

    public void SetSoundsEnabled(bool enable)
    {
    }

    // A returned view is handed out again first, as a pool does: the slow-down must not reach the next holder.
    private AudioSourceView Spawn()
    {
        AudioSourceView view;
        if (_free.Count > 0)
        {
            view = _free[^1];
            _free.RemoveAt(_free.Count - 1);
        }
        else
        {
            var gameObject = new GameObject("sound");
            gameObject.AddComponent<AudioSource>();
            view = gameObject.AddComponent<AudioSourceView>();
            // Its silent source would send it back to a pool it does not have.
            view.Enabled = false;
        }
        view.OnSpawned(null!);
        return view;
    }
}
