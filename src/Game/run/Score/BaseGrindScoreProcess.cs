/*
 * Entering an area that carries a T selects it and arms the process; grind tricks then switch the
 * inherited ramp on and off, and Tick runs it in between. Ending a grind raises OnScoreApplied,
 * and the current score controller answers with a soft reset, which is where the progress is saved
 * for a return to the same area. The area signal has to come before the grind's start, and again
 * before the next grind, because finishing disarms the process.
 */
using Client.Game.Grinds;
using Client.Game.Player;
using Client.Game.Tricks;
using Engine;
using Engine.Signals;

namespace Client.Game.Score;

/// <summary>
/// Ramps a grind's points inside the grind area last entered, after the area's delay; every grind start counts one
/// combo step, and grinding the same area again resumes the ramp where the last grind left it.
/// </summary>
public abstract class BaseGrindScoreProcess<T, TConfig> : BaseScoreProcess
    where T : BaseGrindArea<TConfig>
    where TConfig : BaseGrindScoreConfig
{
    private readonly ScoreParams _cachedScoreParams = new();
    private float _delayTimer;
    private bool _inGrindArea;
    private T? _previousArea;

    protected BaseGrindScoreProcess(SignalBus signalBus, TricksConfig tricksConfig, EngineRuntime runtime)
        : base(signalBus, tricksConfig, runtime)
    {
    }

    protected abstract T? GrindArea { get; set; }

    protected T? PreviousArea => _previousArea;

    protected override BaseScoreConfig? Config => GrindArea?.Config;

    public override void Reset(bool isHard)
    {
        if (isHard)
        {
            _cachedScoreParams.Reset();
            _previousArea = null;
        }
        else
        {
            // Must run before the base reset, which zeroes ScoreParams and would leave nothing to
            // resume from.
            _cachedScoreParams.CopyFrom(ScoreParams);
        }
        base.Reset(isHard);
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        SignalBus.Subscribe<EnterGrindAreaSignal>(EnterGrindAreaHandler);
    }

    protected override void UnSubscribe()
    {
        base.UnSubscribe();
        SignalBus.Unsubscribe<EnterGrindAreaSignal>(EnterGrindAreaHandler);
    }

    protected virtual void SetGrindArea(T area)
    {
        if (area == _previousArea)
            ScoreParams.CopyFrom(_cachedScoreParams);
        _delayTimer = 0f;
        GrindArea = area;
        _previousArea = area;
        _inGrindArea = true;
    }

    protected override void TrickHandler(TrickSignal signal)
    {
        if (!_inGrindArea || !TricksConfig.IsGrindTrick(signal.TrickId))
            return;
        if (signal.State == TrickState.Started)
        {
            Activate();
            return;
        }
        Deactivate();
        _inGrindArea = false;
    }

    protected override void Activate()
    {
        base.Activate();
        ComboRequest();
    }

    protected override void ApplyingScoreProcess()
    {
        // The timer restarts on area entry, and the frame that completes the delay still earns
        // nothing: with a delay of 0.5 and frames of 0.25 s, two frames only count and the third
        // is the first to reach the ramp.
        if (GrindArea is { Config: { } config } && _delayTimer < config.Delay)
        {
            _delayTimer += DeltaTime;
            return;
        }
        base.ApplyingScoreProcess();
    }

    private void EnterGrindAreaHandler(EnterGrindAreaSignal signal)
    {
        if (signal.grindObject.TryGetComponent<T>(out var area))
            SetGrindArea(area);
    }
}
