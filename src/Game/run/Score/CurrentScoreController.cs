using Client.Common;
using Engine.Timing;

namespace Client.Game.Score;

/// <summary>
/// Gathers the processes' points into the chain of unbanked points and, with the multiplier at 1, banks the chain
/// once it has stood still for the bank delay. A chain is never banked while a process still holds a live value, so
/// no point is banked before its own process applies it.
/// </summary>
public class CurrentScoreController : IScoreController, IDisposable
{
    private const float RESET_POINTS_TIME = 0.25f;

    private readonly Action _scoreUpdateAction;
    private readonly List<IScoreProcess> _scoreProcessors;
    private readonly IScoreController _multiplier;
    private readonly EngineTime _time;
    private int _currentScore;
    private float _timer;
    private bool _isValueChanged;

    public CurrentScoreController(Action scoreUpdateAction, List<IScoreProcess> scoreProcessors, IScoreController multiplier,
        EngineTime time)
    {
        _scoreUpdateAction = scoreUpdateAction;
        _scoreProcessors = scoreProcessors;
        _multiplier = multiplier;
        _time = time;
        for (var i = 0; i < _scoreProcessors.Count; i++)
        {
            _scoreProcessors[i].CurrentScoreRxProperty.Subscribe(ScoreUpdateHandler);
            _scoreProcessors[i].OnScoreApplied += ScoreAppliedHandler;
        }
    }

    /// <summary>The current points: every live value plus the applied, unbanked points.</summary>
    public virtual RxProperty<int> RxProperty { get; } = new();

    /// <summary>The points shown for the latest trick.</summary>
    public RxProperty<int> TrickRxProperty { get; } = new();

    public virtual bool IsValidValue => RxProperty.Value > 0;

    public virtual void UpdateProcess()
    {
        if (_isValueChanged || _multiplier.IsValidValue)
            return;
        if (_timer > 0f)
        {
            _timer -= _time.DeltaTime;
            return;
        }
        if (RxProperty.Value == 0)
            return;
        TrickRxProperty.Value = 0;
        _scoreUpdateAction();
    }

    public virtual void Reset()
    {
        _currentScore = 0;
        RxProperty.Value = 0;
        TrickRxProperty.Value = 0;
    }

    public virtual void Dispose()
    {
        for (var i = 0; i < _scoreProcessors.Count; i++)
        {
            _scoreProcessors[i].CurrentScoreRxProperty.Unsubscribe(ScoreUpdateHandler);
            _scoreProcessors[i].OnScoreApplied -= ScoreAppliedHandler;
        }
        GC.SuppressFinalize(this);
    }

    private void ScoreUpdateHandler(int score)
    {
        UpdateCurrentScore();
        // Any live value holds the bank, not only the one that changed last.
        _isValueChanged = ScoreProcesses.AnyLive(_scoreProcessors);
        _timer = RESET_POINTS_TIME;
    }

    private void ScoreAppliedHandler(IScoreProcess process)
    {
        var value = process.CurrentScoreRxProperty.Value;
        _currentScore += value;
        TrickRxProperty.Value = value;
        process.Reset(false);
    }

    private void UpdateCurrentScore()
    {
        var live = ScoreProcesses.LiveSum(_scoreProcessors);
        RxProperty.Value = live + _currentScore;
        if (live != 0)
            TrickRxProperty.Value = live;
    }
}
