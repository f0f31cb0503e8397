using Client.Common;
using Client.Game.Player;
using Client.Game.Tricks;
using Engine;
using Engine.Loop;
using Engine.Signals;
using Engine.Timing;

namespace Client.Game.Score;

/// <summary>
/// A process that ramps while its move lasts: at most one step a frame, each adding one rate's fraction of the range
/// once the move's time has covered it, in single precision and truncated toward zero; applied when the move ends.
/// </summary>
public abstract class BaseScoreProcess : IScoreProcess, ITickable, IDisposable
{
    private const float MAX_DELTA = 0.99f;

    private readonly SignalBus _signalBus;
    private readonly TricksConfig _tricksConfig;
    private readonly EngineTime _time;
    private readonly ScoreParams _scoreParams = new();
    private bool _isActive;

    protected BaseScoreProcess(SignalBus signalBus, TricksConfig tricksConfig, EngineRuntime runtime)
    {
        _signalBus = signalBus;
        _tricksConfig = tricksConfig;
        _time = runtime.Time;
        Subscribe();
    }

    public event Action<IScoreProcess>? OnScoreApplied;

    public event Action? OnCombo;

    public RxProperty<int> CurrentScoreRxProperty { get; } = new();

    protected SignalBus SignalBus => _signalBus;

    protected TricksConfig TricksConfig => _tricksConfig;

    /// <summary>The ramp's progress, changed in place.</summary>
    protected ScoreParams ScoreParams => _scoreParams;

    protected float DeltaTime => _time.DeltaTime;

    /// <summary>The ramp in use; none before the first move.</summary>
    protected abstract BaseScoreConfig? Config { get; }

    /// <summary>Points added on top of the ramp.</summary>
    protected abstract int Modifier { get; }

    public virtual void Reset(bool isHard)
    {
        _isActive = false;
        _scoreParams.Reset();
        CurrentScoreRxProperty.Value = 0;
    }

    public void Tick()
    {
        if (_isActive)
            ApplyingScoreProcess();
    }

    public void Dispose()
    {
        UnSubscribe();
        GC.SuppressFinalize(this);
    }

    protected virtual void Subscribe() => _signalBus.Subscribe<TrickSignal>(TrickHandler);

    protected virtual void UnSubscribe() => _signalBus.Unsubscribe<TrickSignal>(TrickHandler);

    protected abstract void TrickHandler(TrickSignal signal);

    protected virtual void Activate() => _isActive = true;

    protected virtual void Deactivate()
    {
        _isActive = false;
        OnScoreApplied?.Invoke(this);
    }

    protected void ComboRequest() => OnCombo?.Invoke();

    protected virtual void ApplyingScoreProcess()
    {
        if (Config is not { } config)
            return;
        _scoreParams.durationTimer += _time.DeltaTime;
        if (_scoreParams.scoreEarned == config.ScoreMax)
            return;
        var t = _scoreParams.durationTimer / config.Duration;
        if (t > MAX_DELTA)
            t = 1f;
        if (t - _scoreParams.sumDelta < config.UpdateRate)
            return;
        _scoreParams.sumDelta += config.UpdateRate;
        if (t >= 1f)
            _scoreParams.sumDelta = 1f;
        _scoreParams.scoreEarned = (int)(config.ScoreMin + (config.ScoreMax - config.ScoreMin) * Math.Clamp(_scoreParams.sumDelta, 0f, 1f));
        CurrentScoreRxProperty.Value = _scoreParams.scoreEarned + Modifier;
    }
}
