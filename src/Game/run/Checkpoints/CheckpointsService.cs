/*
 * Turns trigger entries into a stored respawn position and uses it when a revive is signalled.
 * Entering a checkpoint records its position, raises the reached flag and fires a signal; leaving
 * or restarting lowers only the flag. The gameplay controller writes the same position property
 * when a level loads, so a revive before any checkpoint uses the level's spawn point.
 */
using System.Numerics;
using Client.Common;
using Client.Game.Skins;
using Client.Game.Trigger;
using Engine.Physics2D;
using Engine.Signals;

namespace Client.Game.Checkpoints;

/// <summary>
/// Remembers the last checkpoint trigger the skater entered and, on a revive, puts the skater back there, riding,
/// with its board. The spawn point sits on the checkpoint layer too but is told apart by its tag.
/// </summary>
public sealed class CheckpointsService : ICheckpointsService, IDisposable
{
    private const string SPAWN_POINT_TAG = "SpawnPoint";

    private readonly ITriggerService _triggerService;
    private readonly ISkinsController _skinsController;
    private readonly SignalBus _signalBus;
    private readonly LayersData _layers;

    public CheckpointsService(ITriggerService triggerService, ISkinsController skinsController, SignalBus signalBus,
        LayersData layers)
    {
        _triggerService = triggerService;
        _skinsController = skinsController;
        _signalBus = signalBus;
        _layers = layers;
        _triggerService.OnSkaterTriggerEnter += OnSkaterTriggerEnter;
        _signalBus.Subscribe<GameReviveSignal>(OnRevive);
        _signalBus.Subscribe<GameLeaveSignal>(ForgetCheckPoint);
        _signalBus.Subscribe<GameRestartSignal>(ForgetCheckPoint);
    }

    public bool IsReachCheckPoint { get; private set; }

    public RxProperty<Vector3> CheckPointPosition { get; } = new();

    public void Dispose()
    {
        _triggerService.OnSkaterTriggerEnter -= OnSkaterTriggerEnter;
        _signalBus.Unsubscribe<GameReviveSignal>(OnRevive);
        _signalBus.Unsubscribe<GameLeaveSignal>(ForgetCheckPoint);
        _signalBus.Unsubscribe<GameRestartSignal>(ForgetCheckPoint);
    }

    private void OnSkaterTriggerEnter(Collider2D other)
    {
        var checkPoint = other.GameObject;
        // Without the tag test, touching the spawn point would count as a reached checkpoint and
        // fire the signal.
        if (checkPoint.Layer != _layers.CheckPointLayer || checkPoint.CompareTag(SPAWN_POINT_TAG))
            return;
        IsReachCheckPoint = true;
        // The latest entry wins, even if the skater rides back into an earlier checkpoint. Flag
        // and position are both set before the signal, so its handlers read the new values.
        CheckPointPosition.Value = other.Transform.Position;
        _signalBus.Fire<CheckPointReachedSignal>();
    }

    private void OnRevive()
    {
        if (_skinsController.Skater.Value is not { } skater)
            return;
        skater.ResetPlayer();
        skater.PlaceInPosition(CheckPointPosition.Value);
        if (skater.Skateboard is { } skateboard)
            skater.SetSkateboard(skateboard);
    }

    /// <summary>
    /// The position keeps its old value until another checkpoint or a level load overwrites it.
    /// </summary>
    private void ForgetCheckPoint() => IsReachCheckPoint = false;
}
