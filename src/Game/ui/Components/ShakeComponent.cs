using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Components;

/// <summary>
/// Replays an attention shake every <c>_shakeDelay</c> seconds while enabled. Each countdown takes the frame time
/// off the shared timer, restarts the shake when it runs out and starts over a frame later; disabling stops them all.
/// </summary>
public sealed class ShakeComponent : Component, IUpdate
{
    [SerializeField] private TweenAnimation? _animation;
    [SerializeField] private float _shakeDelay = 3f;
    private float _timer;
    // One entry per running countdown: true while it waits the frame after a shake.
    private readonly List<bool> _countdowns = [];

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

    /// <summary>Starts one more countdown; it shares the timer with the running ones.</summary>
    public void ActivateCountdown()
    {
        if (IsActiveAndEnabled)
            StartCountdown();
    }

    public void Update()
    {
        var deltaTime = Runtime!.Time.DeltaTime;
        for (var i = 0; i < _countdowns.Count; i++)
        {
            if (_countdowns[i])
            {
                _countdowns[i] = false;
                _timer = _shakeDelay;
            }
            else if (_timer > 0f)
                _timer -= deltaTime;
            else
            {
                _animation?.DoRestart();
                _countdowns[i] = true;
            }
        }
    }

    protected override void OnEnable() => StartCountdown();

    protected override void OnDisable() => _countdowns.Clear();

    private void StartCountdown()
    {
        _timer = _shakeDelay;
        _countdowns.Add(false);
    }
}
