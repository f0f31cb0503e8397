/*
 * Runs the score ramp of jump tricks from trick signals. TrickHandler picks the trick's ramp,
 * exposes it to the base class through Config and activates the process; a Finished signal or a
 * full ramp deactivates it.
 */
using Client.Game.Player;
using Client.Game.Tricks;
using Engine;
using Engine.Signals;

namespace Client.Game.Score;

/// <summary>Ramps a jump trick's points through the flight; a trick that reaches its maximum is applied at once.</summary>
public sealed class TricksScoreProcess : BaseScoreProcess
{
    private readonly MissingScoreEntries _missing = new();
    private TricksScoreConfig? _scoreConfig;

    public TricksScoreProcess(SignalBus signalBus, TricksConfig tricksConfig, EngineRuntime runtime)
        : base(signalBus, tricksConfig, runtime)
    {
    }

    protected override BaseScoreConfig? Config => _scoreConfig;

    protected override int Modifier => 0;

    protected override void TrickHandler(TrickSignal signal)
    {
        if (!TricksConfig.IsBaseTrick(signal.TrickId))
            return;
        // Tested before the config lookup, so a finished trick ends the process even without a
        // ramp.
        if (signal.State == TrickState.Finished)
        {
            Deactivate();
            return;
        }
        if (TricksConfig.GetTrickParams(signal.TrickId)?.ScoreConfig is not { } config)
        {
            _missing.Report(signal.TrickId, $"Jump trick '{signal.TrickId}' has no score config; it scores 0.");
            return;
        }
        // Set before Activate, because ApplyingScoreProcess dereferences it unchecked.
        _scoreConfig = config;
        Activate();
    }

    protected override void ApplyingScoreProcess()
    {
        base.ApplyingScoreProcess();
        // With a ScoreMax of 100, 99 keeps the ramp running and 100 ends it.
        if (CurrentScoreRxProperty.Value == _scoreConfig!.ScoreMax)
            Deactivate();
    }
}
