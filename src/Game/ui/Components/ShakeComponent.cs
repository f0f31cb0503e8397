using Engine.Async;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Components;

/// <summary>Replays an attention shake every <c>_shakeDelay</c> seconds while enabled.</summary>
public sealed class ShakeComponent : Component
{
    [SerializeField] private TweenAnimation? _animation;
    [SerializeField] private float _shakeDelay = 3f;
    private float _timer;
    private CancellationTokenSource? _running;

    public TweenAnimation? Animation
    {
        get => _animation;
        set => _animation = value;
    }

    public float ShakeDelay
    {
        get => _shakeDelay;
        set => _shakeDelay = value;
    }

    /// <summary>Starts one more countdown; it shares the timer with the running one.</summary>
    public void ActivateCountdown()
    {
        if (_running is { } running)
            Countdown(running.Token).Forget(this);
    }

    protected override void OnEnable()
    {
        _running = new CancellationTokenSource();
        Countdown(_running.Token).Forget(this);
    }

    protected override void OnDisable()
    {
        _running?.Cancel();
        _running?.Dispose();
        _running = null;
    }

    private async Task Countdown(CancellationToken cancellation)
    {
        var time = Runtime!.Time;
        while (true)
        {
            _timer = _shakeDelay;
            while (_timer > 0f)
            {
                await Wait.NextFrame(cancellation);
                _timer -= time.DeltaTime;
            }
            _animation?.DoRestart();
            await Wait.NextFrame(cancellation);
        }
    }
}
