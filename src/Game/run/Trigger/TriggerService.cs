using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Engine.Physics2D;
using Engine.Signals;

namespace Client.Game.Trigger;

/// <summary>
/// Watches the skater's 2D trigger contacts from the run's start until it ends, relays each one, and raises a lethal
/// hit for an obstacle in the skater's lane (once: it stops watching at the hit) or a non-lethal one for the rest.
/// </summary>
public sealed class TriggerService : ITriggerService, IDisposable
{
    /// <summary>World units along z within which an obstacle is in the skater's lane.</summary>
    private const float POSITION_ERROR = 1.5f;

    private readonly ISkinsController _skinsController;
    private readonly SignalBus _signalBus;
    private readonly LayersData _layers;

    // The skater whose events carry the handlers, so stopping unsubscribes from it even after another took its place.
    private ISkater? _watched;

    public TriggerService(ISkinsController skinsController, SignalBus signalBus, LayersData layers)
    {
        _skinsController = skinsController;
        _signalBus = signalBus;
        _layers = layers;
        _signalBus.Subscribe<GameStartSignal>(StartWatching);
        _signalBus.Subscribe<LevelFinishedSignal>(StopWatching);
        _signalBus.Subscribe<GameReviveSignal>(StopWatching);
        _signalBus.Subscribe<GameRestartSignal>(StopWatching);
        _signalBus.Subscribe<GameLeaveSignal>(StopWatching);
    }

    public event Action? OnPlayerHitWithObstacle;

    public event Action<INonLethalObstacle>? OnPlayerHitWithNonLethalObstacle;

    public event Action<Collider2D>? OnSkaterTriggerEnter;

    public event Action<Collider2D>? OnSkaterTriggerExit;

    public void Dispose()
    {
        StopWatching();
        _signalBus.Unsubscribe<GameStartSignal>(StartWatching);
        _signalBus.Unsubscribe<LevelFinishedSignal>(StopWatching);
        _signalBus.Unsubscribe<GameReviveSignal>(StopWatching);
        _signalBus.Unsubscribe<GameRestartSignal>(StopWatching);
        _signalBus.Unsubscribe<GameLeaveSignal>(StopWatching);
    }

    private void StartWatching()
    {
        var skater = _skinsController.Skater.Value;
        if (skater is null || ReferenceEquals(skater, _watched))
            return;
        StopWatching();
        _watched = skater;
        skater.OnSkaterTriggerEnter += HandleEnter;
        skater.OnSkaterTriggerExit += HandleExit;
    }

    private void StopWatching()
    {
        if (_watched is null)
            return;
        _watched.OnSkaterTriggerEnter -= HandleEnter;
        _watched.OnSkaterTriggerExit -= HandleExit;
        _watched = null;
    }

    private void HandleEnter(Collider2D other)
    {
        OnSkaterTriggerEnter?.Invoke(other);
        if (other.GameObject.Layer == _layers.ObstacleLayer && IsInSkaterLane(other))
        {
            OnPlayerHitWithObstacle?.Invoke();
            StopWatching();
        }
        else if (other.TryGetComponent<INonLethalObstacle>(out var obstacle))
        {
            OnPlayerHitWithNonLethalObstacle?.Invoke(obstacle);
        }
    }

    private void HandleExit(Collider2D other) => OnSkaterTriggerExit?.Invoke(other);

    private bool IsInSkaterLane(Collider2D other)
    {
        if (_skinsController.Skater.Value is not { } skater)
            return false;
        var skaterZ = skater.Body.Transform.Position.Z;
        var otherZ = other.Transform.Position.Z;
        return skaterZ - POSITION_ERROR <= otherZ && otherZ <= skaterZ + POSITION_ERROR;
    }
}
