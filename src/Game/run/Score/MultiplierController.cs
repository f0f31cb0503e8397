/*
 * Combo events from the processes raise the multiplier and restart the grace timer, while
 * UpdateProcess, called once per frame, decides when to bank through the supplied action. While
 * the multiplier is above 1, CurrentScoreController holds back its own banking, so the chain waits
 * for this class. UpdateProcess does not put the multiplier back itself; the action has to lead to
 * Reset, or the next step would bank again.
 */
using Client.Common;
using Client.Game.Skins;
using Engine.Timing;

namespace Client.Game.Score;

/// <summary>
/// Counts the combo multiplier and, once the skater has stood on base ground for the grace after the last combo
/// step, banks the chain multiplied; it waits while a process still holds a live value.
/// </summary>
public class MultiplierController : IScoreController, IDisposable
{
    private const int DEFAULT_MULTIPLIER = 1;
    private const float TIME_ERROR = 0.1f;

    private readonly Action _scoreUpdateAction;
    private readonly List<IScoreProcess> _scoreProcessors;
    private readonly ISkinsController _skinsController;
    private readonly EngineTime _time;
    private float _multiplierTimerError;

    public MultiplierController(Action scoreUpdateAction, List<IScoreProcess> scoreProcessors, ISkinsController skinsController,
        EngineTime time)
    {
        _scoreUpdateAction = scoreUpdateAction;
        _scoreProcessors = scoreProcessors;
        _skinsController = skinsController;
        _time = time;
        for (var i = 0; i < _scoreProcessors.Count; i++)
            _scoreProcessors[i].OnCombo += ComboHandler;
    }

    public virtual RxProperty<int> RxProperty { get; } = new();

    public virtual bool IsValidValue => RxProperty.Value > DEFAULT_MULTIPLIER;

    public virtual void UpdateProcess()
    {
        // A missing skater fails this pattern too. Time in the air or on a grind does not use up
        // the grace, as the timer below is not reached.
        if (_skinsController.Skater.Value is not { IsGrounded: true, IsGrinding: false, OnBaseGround: true } ||
            RxProperty.Value == DEFAULT_MULTIPLIER)
            return;
        // The step that uses up the timer still returns: at 0.06 s a frame, 0.1 falls to 0.04,
        // then below zero, and the third step is the first that can bank.
        if (_multiplierTimerError > 0f)
        {
            _multiplierTimerError -= _time.DeltaTime;
            return;
        }
        if (!ScoreProcesses.AnyLive(_scoreProcessors))
            _scoreUpdateAction();
    }

    public virtual void Reset() => RxProperty.Value = DEFAULT_MULTIPLIER;

    public virtual void Dispose()
    {
        for (var i = 0; i < _scoreProcessors.Count; i++)
            _scoreProcessors[i].OnCombo -= ComboHandler;
        GC.SuppressFinalize(this);
    }

    private void ComboHandler()
    {
        RxProperty.Value++;
        _multiplierTimerError = TIME_ERROR;
    }
}
