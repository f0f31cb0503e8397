using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Engine.Audio;
using Engine.Scenes;

namespace Client.Services.Audio;

/// <summary>
/// A pooled sound around the audio source on its object. Spawned for a play, it returns to its pool at the first
/// late update that finds its source silent. Spawned for a holder (<see cref="IAudioService.GetSourceView"/>),
/// it stays out until the holder gives it back. While playing, its volume eases toward the volume authored in
/// the template at its smoothing rate per second.
/// </summary>
public class AudioSourceView : PoolableObject, IUpdate, ILateUpdate
{
    [SerializeField] private float _smooth = 5f;

    private AudioSource? _source;
    private bool _isActive;
    private bool _isHeld;
    private bool _isReleased;
    // The volume authored in the template: the target the smoothing eases toward.
    private float _volume;

    public AudioSource? Source => _source;

    /// <summary>Spawned and not yet returned.</summary>
    public bool IsSpawned => _isActive;

    /// <summary>Handed to a holder, which returns it; it does not return by itself when its source falls silent.</summary>
    public bool IsHeld => _isHeld;

    public void Play() => _source?.Play();

    /// <summary>Starts silent and fades in to the authored volume.</summary>
    public void PlaySmoothly()
    {
        if (_source is null)
            return;
        _source.Volume = 0f;
        _source.Play();
    }

    /// <summary>Plays the source's own clip once more, over what it is playing.</summary>
    public void PlayOneShot() => _source?.PlayOneShot();

    public override void OnSpawned(IMemoryPool memoryPool)
    {
        base.OnSpawned(memoryPool);
        _isActive = true;
    }

    /// <summary>Back in the pool, and free of any holder.</summary>
    public override void OnDeSpawned()
    {
        base.OnDeSpawned();
        _isActive = false;
        _isHeld = false;
    }

    /// <summary>Stops the source and hands the view back; completes once the pool has taken it.</summary>
    public override Task DeSpawn()
    {
        if (_isReleased)
            return Task.CompletedTask;
        _source?.Stop();
        return base.DeSpawn();
    }

    internal void Hold() => _isHeld = true;

    /// <summary>Silenced for destruction: from now on it never goes back to its pool, by itself or when told to.</summary>
    internal void Release()
    {
        _isReleased = true;
        _source?.Stop();
    }

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        _volume = _source?.Volume ?? 0f;
    }

    public void Update()
    {
        if (_source is not { IsPlaying: true } || Runtime is not { } runtime)
            return;
        _source.Volume += (_volume - _source.Volume) * Math.Clamp(_smooth * runtime.Time.DeltaTime, 0f, 1f);
    }

    // A source that fell silent goes back at once; nothing awaits it, so it skips the wait DeSpawn makes for its callers.
    public void LateUpdate()
    {
        if (!_isActive || _isHeld || _isReleased || _source is { IsPlaying: true })
            return;
        _source?.Stop();
        Pool?.Despawn(this);
    }
}
