using Engine.Scenes;

namespace Engine.Animation;

/// <summary>What a director does when its timeline reaches the end.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stays on the last frame, still playing.</summary>
    Hold = 0,

    /// <summary>Starts over from the beginning.</summary>
    Loop = 1,

    /// <summary>Stops and releases its graph.</summary>
    None = 2,
}

/// <summary>
/// Plays a timeline asset on its graph in scaled game time. The graph exists from <see cref="Play()"/> until
/// <see cref="Stop"/> (or the end, when the wrap mode is <see cref="DirectorWrapMode.None"/>).
/// </summary>
public sealed class PlayableDirector : Component, IUpdate
{
    [SerializeField] private TimelineAsset? _playableAsset;
    [SerializeField] private DirectorWrapMode _wrapMode = DirectorWrapMode.None;

    public TimelineAsset? PlayableAsset
    {
        get => _playableAsset;
        set => _playableAsset = value;
    }

    public DirectorWrapMode WrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    public double Time { get; set; }

    public bool IsGraphValid { get; private set; }

    public bool IsGraphPlaying { get; private set; }

    /// <summary>Whether this play has reached the timeline's end at least once (held or looped).</summary>
    public bool HasReachedEnd { get; private set; }

    public event Action<PlayableDirector>? Played;

    public event Action<PlayableDirector>? Stopped;

    public void Play(TimelineAsset asset)
    {
        PlayableAsset = asset;
        Play();
    }

    public void Play()
    {
        if (PlayableAsset is null)
            return;
        Time = 0.0;
        HasReachedEnd = false;
        IsGraphValid = true;
        IsGraphPlaying = true;
        Played?.Invoke(this);
    }

    public void Pause() => IsGraphPlaying = false;

    public void Resume() => IsGraphPlaying = IsGraphValid;

    public void Stop()
    {
        if (!IsGraphValid)
            return;
        IsGraphValid = false;
        IsGraphPlaying = false;
        Time = 0.0;
        Stopped?.Invoke(this);
    }

    public void Update()
    {
        if (!IsGraphPlaying || PlayableAsset is not { } asset)
            return;
        Time += Runtime?.Time.DeltaTime ?? 0f;
        if (Time < asset.Duration)
            return;
        HasReachedEnd = true;
        switch (WrapMode)
        {
            case DirectorWrapMode.Hold:
                Time = asset.Duration;
                break;
            case DirectorWrapMode.Loop:
                Time = asset.Duration > 0.0 ? Time % asset.Duration : 0.0;
                break;
            default:
                Stop();
                break;
        }
    }

    protected internal override void OnDisable() => Pause();
}
