/*
 * Each half turn publishes the configured points and raises OnScoreApplied in the same call, upon
 * which the current score controller adds them to the chain and resets this process.
 */
using Client.Common;
using Client.Game.Player;
using Engine.Signals;

namespace Client.Game.Score;

/// <summary>Applies fixed points for every half turn spun in the air.</summary>
public sealed class RotationScoreProcess : IScoreProcess, IDisposable
{
    private readonly RotationScoreConfig _config;
    private readonly SignalBus _signalBus;

    public RotationScoreProcess(RotationScoreConfig config, SignalBus signalBus)
    {
        _config = config;
        _signalBus = signalBus;
        _signalBus.Subscribe<HalfTurnSignal>(HalfTurnHandler);
    }

    public event Action<IScoreProcess>? OnScoreApplied;

    // A half turn is never a combo step.
    public event Action? OnCombo { add { } remove { } }

    public RxProperty<int> CurrentScoreRxProperty { get; } = new();

    public void Reset(bool isHard) => CurrentScoreRxProperty.Value = 0;

    public void Dispose() => _signalBus.Unsubscribe<HalfTurnSignal>(HalfTurnHandler);

    private void HalfTurnHandler(HalfTurnSignal signal)
    {
        // True marks the facing being normalised on the ground, which earns nothing.
        if (!signal.ApplyRotation)
            ApplyScoreForHalfTurn();
    }

    private void ApplyScoreForHalfTurn()
    {
        // The listener reads this property, so it has to hold the points before the event;
        // clearing it is left to the listener's Reset call.
        CurrentScoreRxProperty.Value = _config.TurnScore;
        OnScoreApplied?.Invoke(this);
    }
}
