using Client.Common;
using Client.Game.Skins;
using Engine;
using Engine.Loop;
using Engine.Signals;

namespace Client.Game.Score;

/// <summary>
/// Keeps the score of one level run: its controllers gather the processes' points into a chain and count the combo
/// multiplier, and the chain is banked, multiplied, into the total. A reached checkpoint remembers the total, so a
/// revive restores it. Only the banking stops while inactive; a pause stops nothing.
/// </summary>
public class ScoreService : IScoreService, ITickable, IDisposable
{
    private readonly List<IScoreProcess> _scoreProcessors;
    private readonly MultiplierController _multiplyController;
    private readonly CurrentScoreController _currentScoreController;
    private readonly SignalBus _signalBus;
    private bool _isActive;
    private int _cachedScoreOnCheckPoint;

    public ScoreService(IReadOnlyList<IScoreProcess> scoreProcessors, ISkinsController skinsController, SignalBus signalBus,
        EngineRuntime runtime)
    {
        _scoreProcessors = [.. scoreProcessors];
        _multiplyController = new MultiplierController(UpdateAllPoints, _scoreProcessors, skinsController, runtime.Time);
        _currentScoreController = new CurrentScoreController(UpdateAllPoints, _scoreProcessors, _multiplyController, runtime.Time);
        _signalBus = signalBus;
        _signalBus.Subscribe<CheckPointReachedSignal>(CheckPointReachedHandler);
        _signalBus.Subscribe<GameLeaveSignal>(GameLeaveHandler);
        _signalBus.Subscribe<GameRestartSignal>(GameRestartHandler);
    }

    public virtual RxProperty<int> AllPointsRxProperty { get; } = new();

    public virtual RxProperty<int> CurrentPointsRxProperty => _currentScoreController.RxProperty;

    public virtual RxProperty<int> MultiplyRxProperty => _multiplyController.RxProperty;

    public virtual RxProperty<int> TrickPointsRxProperty => _currentScoreController.TrickRxProperty;

    public virtual void Activate()
    {
        Reset();
        TryRestoreScore();
        _isActive = true;
    }

    /// <summary>Drops the unbanked points and stops banking; the total stays for the result screens.</summary>
    public virtual void Deactivate()
    {
        ResetControllers();
        _isActive = false;
    }

    public virtual void Tick()
    {
        if (!_isActive)
            return;
        _currentScoreController.UpdateProcess();
        _multiplyController.UpdateProcess();
    }

    // The controllers live and end with the processes, in the same container, so they are not disposed here.
    public virtual void Dispose()
    {
        _signalBus.Unsubscribe<CheckPointReachedSignal>(CheckPointReachedHandler);
        _signalBus.Unsubscribe<GameLeaveSignal>(GameLeaveHandler);
        _signalBus.Unsubscribe<GameRestartSignal>(GameRestartHandler);
        GC.SuppressFinalize(this);
    }

    private void Reset()
    {
        for (var i = 0; i < _scoreProcessors.Count; i++)
            _scoreProcessors[i].Reset(true);
        AllPointsRxProperty.Value = 0;
        ResetControllers();
    }

    private void TryRestoreScore() => AllPointsRxProperty.Value = _cachedScoreOnCheckPoint;

    private void ResetControllers()
    {
        _currentScoreController.Reset();
        _multiplyController.Reset();
    }

    private int CalculateScore() => _multiplyController.RxProperty.Value * _currentScoreController.RxProperty.Value;

    private void UpdateAllPoints()
    {
        var total = AllPointsRxProperty.Value + CalculateScore();
        AllPointsRxProperty.Value = Math.Max(0, total);
        ResetControllers();
    }

    private void CheckPointReachedHandler() => _cachedScoreOnCheckPoint = AllPointsRxProperty.Value;

    private void GameLeaveHandler() => _cachedScoreOnCheckPoint = 0;

    private void GameRestartHandler() => _cachedScoreOnCheckPoint = 0;
}
