/*
 * A started base trick looks up the score for the skater's ground layer, publishes it as the live
 * value and raises OnScoreApplied at once. The current score controller adds that value to its
 * chain and calls Reset, so the points are live only for the length of the call. There is no ramp
 * and no Tick.
 */
using Client.Common;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine.Signals;

namespace Client.Game.Score;

/// <summary>Applies fixed points at every take-off, chosen by the layer of the ground the skater jumps from.</summary>
public sealed class JumpScoreProcess : IScoreProcess, IDisposable
{
    private readonly JumpScoreConfig _config;
    private readonly TricksConfig _tricksConfig;
    private readonly SignalBus _signalBus;
    private readonly ISkinsController _skinsController;

    public JumpScoreProcess(JumpScoreConfig config, SignalBus signalBus, TricksConfig tricksConfig, ISkinsController skinsController)
    {
        _config = config;
        _signalBus = signalBus;
        _tricksConfig = tricksConfig;
        _skinsController = skinsController;
        _signalBus.Subscribe<TrickSignal>(TrickHandler);
    }

    public event Action<IScoreProcess>? OnScoreApplied;

    // A jump is never a combo step.
    public event Action? OnCombo { add { } remove { } }

    public RxProperty<int> CurrentScoreRxProperty { get; } = new();

    public void Reset(bool isHard) => CurrentScoreRxProperty.Value = 0;

    public void Dispose() => _signalBus.Unsubscribe<TrickSignal>(TrickHandler);

    private void TrickHandler(TrickSignal signal)
    {
        // Without a skater the lookup uses layer 0, which earns points only if the config lists
        // that layer.
        if (signal.State == TrickState.Started && _tricksConfig.IsBaseTrick(signal.TrickId))
            TryApplyScore(_skinsController.Skater.Value?.CurrentGroundLayer ?? 0);
    }

    private void TryApplyScore(int layer)
    {
        if (!TryGetJumpScore(out var data, layer))
            return;
        // Set before the event because the listener reads the points from this property: a score
        // of 50 goes live, is added to the chain, then returns to 0 through Reset.
        CurrentScoreRxProperty.Value = data.Score;
        OnScoreApplied?.Invoke(this);
    }

    private bool TryGetJumpScore(out JumpScoreParams data, int layer)
    {
        // The first entry for a layer wins, so later duplicates have no effect; an unlisted layer
        // earns nothing.
        foreach (var entry in _config.JumpParams)
        {
            if (entry.Layer == layer)
            {
                data = entry;
                return true;
            }
        }
        data = default;
        return false;
    }
}
