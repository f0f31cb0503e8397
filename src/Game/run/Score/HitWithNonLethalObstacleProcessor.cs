using Client.Common;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Trigger;
using Engine;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Timing;

namespace Client.Game.Score;

/// <summary>
/// Takes points away for hits on non-lethal obstacles: the gap between the level's two highest target scores spread
/// over its obstacles, shrunk by the quest's reduce multiplier. Hits close together add up; the loss is applied a
/// quarter of a second after the last one.
/// </summary>
public sealed class HitWithNonLethalObstacleProcessor : IScoreProcess, ITickable, IDisposable
{
    private const float SHOW_TIME = 0.25f;

    private readonly ITriggerService _triggerService;
    private readonly IMapService _mapService;
    private readonly INonLethalObstacleManager _nonLethalObstacleManager;
    private readonly EngineTime _time;
    private float _timer;

    public HitWithNonLethalObstacleProcessor(ITriggerService triggerService, IMapService mapService,
        INonLethalObstacleManager nonLethalObstacleManager, EngineRuntime runtime)
    {
        _triggerService = triggerService;
        _mapService = mapService;
        _nonLethalObstacleManager = nonLethalObstacleManager;
        _time = runtime.Time;
        _triggerService.OnPlayerHitWithNonLethalObstacle += OnPlayerHitWithNonLethalObstacleHandler;
    }

    public event Action<IScoreProcess>? OnScoreApplied;

    // A hit is never a combo step.
    public event Action? OnCombo { add { } remove { } }

    /// <summary>The pending penalty, negative.</summary>
    public RxProperty<int> CurrentScoreRxProperty { get; } = new();

    // Leaves the timer running: a pending penalty cleared here is applied as 0 when it runs out.
    public void Reset(bool isHard) => CurrentScoreRxProperty.Value = 0;

    public void Dispose() => _triggerService.OnPlayerHitWithNonLethalObstacle -= OnPlayerHitWithNonLethalObstacleHandler;

    public void Tick()
    {
        if (_timer < 0f)
            return;
        _timer -= _time.DeltaTime;
        if (_timer < 0f)
            OnScoreApplied?.Invoke(this);
    }

    private void OnPlayerHitWithNonLethalObstacleHandler(INonLethalObstacle obstacle)
    {
        CurrentScoreRxProperty.Value -= GetReduceScoreValue();
        _timer = SHOW_TIME;
    }

    private int GetReduceScoreValue()
    {
        if (_mapService.CurrentLevel is not { } level)
            return 0;
        if (level.Quest is not { } quest)
        {
            Log.Warning($"Level {level.SceneId} has no quest; a non-lethal hit costs nothing.");
            return 0;
        }
        var scores = quest.TargetScores;
        var points = scores.ReachScorePoints;
        var upper = scores.MaxReward;
        var lower = points.Count >= 2 ? points[^2] : scores.MinReward;
        var divisor = scores.ReduceMultiplier * _nonLethalObstacleManager.CountOfObstacles;
        // No obstacle counted, or no reduce multiplier, would divide by zero and saturate into a wiped total.
        if (!(divisor > 0f))
        {
            Log.Warning($"Quest '{quest.id}' gives a non-lethal hit penalty divisor of {divisor}; the hit costs nothing.");
            return 0;
        }
        return (int)((upper - lower) / divisor);
    }
}
