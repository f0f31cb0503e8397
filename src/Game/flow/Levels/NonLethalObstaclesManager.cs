using Client.Game.Trigger;
using Engine.Signals;

namespace Client.Game.Levels;

/// <summary>
/// The registry of the level's enabled non-lethal obstacles: pushes the one the skater hits, stands every one up on a
/// revive and forgets them all when the player leaves the level.
/// </summary>
public sealed class NonLethalObstaclesManager : INonLethalObstacleManager, IDisposable
{
    private readonly ITriggerService _triggerService;
    private readonly SignalBus _signalBus;
    private readonly List<INonLethalObstacle> _obstacles = [];

    public NonLethalObstaclesManager(ITriggerService triggerService, SignalBus signalBus)
    {
        _triggerService = triggerService;
        _signalBus = signalBus;
        _triggerService.OnPlayerHitWithNonLethalObstacle += OnHit;
        _signalBus.Subscribe<GameReviveSignal>(OnRevive);
        _signalBus.Subscribe<GameLeaveSignal>(OnLeave);
    }

    public int CountOfObstacles => _obstacles.Count;

    public void RegisterObstacle(INonLethalObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle))
            _obstacles.Add(obstacle);
    }

    public void UnRegisterObstacle(INonLethalObstacle obstacle) => _obstacles.Remove(obstacle);

    public void Dispose()
    {
        _triggerService.OnPlayerHitWithNonLethalObstacle -= OnHit;
        _signalBus.Unsubscribe<GameReviveSignal>(OnRevive);
        _signalBus.Unsubscribe<GameLeaveSignal>(OnLeave);
    }

    private static void OnHit(INonLethalObstacle obstacle) => obstacle.Push();

    private void OnRevive()
    {
        for (var i = 0; i < _obstacles.Count; i++)
            _obstacles[i].Restore();
    }

    private void OnLeave() => _obstacles.Clear();
}
