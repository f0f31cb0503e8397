namespace Shared.Utils;

/// <summary>A countdown that its owner updates once per frame; raises <see cref="OnDelayEnd"/> when it runs out.</summary>
public sealed class Delayer
{
    private float _delay;
    private float _delayTime;

    public event Action? OnDelayEnd;

    public float Value => _delayTime;

    public float Normalized => _delay == 0f ? 0f : 1f - _delayTime / _delay;

    public void SetDelay(float delay)
    {
        _delay = delay;
        _delayTime = delay;
        if (delay <= 0f)
            OnDelayEnd?.Invoke();
    }

    /// <summary>Extends (or with a negative amount shortens) the countdown; never raises, whatever the sum.</summary>
    public void AddDelay(float delay)
    {
        _delay += delay;
        _delayTime += delay;
    }

    public void Reset()
    {
        _delay = 0f;
        _delayTime = 0f;
    }

    public void Update(float deltaTime)
    {
        if (_delayTime <= 0f)
            return;
        _delayTime -= deltaTime;
        if (_delayTime > 0f)
            return;
        _delayTime = 0f;
        OnDelayEnd?.Invoke();
    }
}
