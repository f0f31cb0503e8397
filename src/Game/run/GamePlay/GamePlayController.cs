/*
 * Translates run signals into calls on the gameplay services, the movement processor and the
 * skater's body. Nothing is heard until Initialize subscribes the handlers; Dispose removes the
 * same set. Services follow start and end signals only, while pausing leaves them active and stops
 * just the body's simulation and the movement. Resuming waits out a delay and is dropped if
 * another pause came in meanwhile.
 */
using Client.Game.Checkpoints;
using Client.Game.Levels;
using Client.Game.Movement;
using Client.Game.Skins;
using Engine.Async;
using Engine.Signals;

namespace Client.Game.GamePlay;

/// <summary>
/// The run's switchboard: switches every gameplay service on at the run's start and off at each of its ends, pauses
/// and resumes the skater's body and the movement logics, and makes each loaded level's spawn point the checkpoint.
/// </summary>
public sealed class GamePlayController : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IReadOnlyList<IGamePlayService> _gameServices;
    private readonly IMovementProcessor _movementProcessor;
    private readonly ISkinsController _skinsController;
    private readonly ICheckpointsService _checkpointsService;
    // Counts the pauses, so a resume still waiting out its delay when a new pause arrives gives way to that pause.
    private int _pauses;

    public GamePlayController(SignalBus signalBus, IReadOnlyList<IGamePlayService> gameServices,
        IMovementProcessor movementProcessor, ISkinsController skinsController, ICheckpointsService checkpointsService)
    {
        _signalBus = signalBus;
        _gameServices = gameServices;
        _movementProcessor = movementProcessor;
        _skinsController = skinsController;
        _checkpointsService = checkpointsService;
    }

    public Task Initialize()
    {
        _signalBus.Subscribe<LevelLoadedSignal>(OnLevelLoaded);
        _signalBus.Subscribe<GameStartSignal>(ActivateServices);
        _signalBus.Subscribe<GameWinSignal>(DeactivateServices);
        _signalBus.Subscribe<GameLoseSignal>(DeactivateServices);
        _signalBus.Subscribe<GamePauseSignal>(OnPause);
        _signalBus.Subscribe<GameUnPauseSignal>(OnUnPause);
        // A leave or restart can follow a win or loss, so services must tolerate Deactivate being
        // called again when already off.
        _signalBus.Subscribe<GameLeaveSignal>(DeactivateServices);
        _signalBus.Subscribe<GameRestartSignal>(DeactivateServices);
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<LevelLoadedSignal>(OnLevelLoaded);
        _signalBus.Unsubscribe<GameStartSignal>(ActivateServices);
        _signalBus.Unsubscribe<GameWinSignal>(DeactivateServices);
        _signalBus.Unsubscribe<GameLoseSignal>(DeactivateServices);
        _signalBus.Unsubscribe<GamePauseSignal>(OnPause);
        _signalBus.Unsubscribe<GameUnPauseSignal>(OnUnPause);
        _signalBus.Unsubscribe<GameLeaveSignal>(DeactivateServices);
        _signalBus.Unsubscribe<GameRestartSignal>(DeactivateServices);
    }

    /// <summary>
    /// Gives a revive somewhere to go before the first checkpoint; the reached flag is left alone.
    /// </summary>
    private void OnLevelLoaded(LevelLoadedSignal signal) => _checkpointsService.CheckPointPosition.Value = signal.level.SpawnPointPosition;

    private void ActivateServices()
    {
        for (var i = 0; i < _gameServices.Count; i++)
            _gameServices[i].Activate();
    }

    private void DeactivateServices()
    {
        for (var i = 0; i < _gameServices.Count; i++)
            _gameServices[i].Deactivate();
    }

    private void OnPause()
    {
        _pauses++;
        if (_skinsController.Skater.Value is { } skater)
            skater.Body.Simulated = false;
        // Runs even with no skater in play, so the movement logics still stop.
        _movementProcessor.Pause();
    }

    /// <summary>
    /// The pause count is captured now, before the wait, to identify the pause being ended.
    /// </summary>
    private void OnUnPause(GameUnPauseSignal signal) => Resume(signal.delay, _pauses).Forget(this);

    private async Task Resume(float delay, int pause)
    {
        await Wait.Seconds(delay);
        // Example: the first pause makes the count 1 and its resume captures 1; a second pause
        // during the delay makes it 2, so 1 != 2 and the game stays paused until the second
        // pause's own resume.
        if (pause != _pauses)
            return;
        // Looked up after the wait, so the body switched back on belongs to the skater in play
        // now, not the one at the time of the signal.
        if (_skinsController.Skater.Value is { } skater)
            skater.Body.Simulated = true;
        _movementProcessor.UnPause();
    }
}
