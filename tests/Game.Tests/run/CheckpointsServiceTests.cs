/*
 * Tests CheckpointsService with fake triggers, a fake skater and a real signal bus. Entering a
 * trigger collider may move the checkpoint position and fire CheckPointReachedSignal, and a later
 * revive signal puts the skater back there. The constructor records position changes and signals
 * in one shared trace, so tests can check their order as well as their number.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Checkpoints;
using Client.Game.Trigger;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;

namespace Game.Tests.run;

public sealed class CheckpointsServiceTests : IDisposable
{
    private const int CHECK_POINT = 7;

    private readonly SignalBus _bus = new();
    private readonly FakeSkins _skins = new();
    private readonly FakeTriggerService _triggers = new();
    private readonly CheckpointsService _service;
    private readonly List<string> _trace = [];

    public CheckpointsServiceTests()
    {
        _bus.Declare<GameReviveSignal>();
        _bus.Declare<GameLeaveSignal>();
        _bus.Declare<GameRestartSignal>();
        _bus.Declare<CheckPointReachedSignal>();
        _bus.Subscribe<CheckPointReachedSignal>(() => _trace.Add("reached"));
        var layers = new LayerTable();
        // The layer is declared under its name, because the service gets its layers through
        // LayersData; colliders then use the same number.
        layers.TryDeclare(CHECK_POINT, "CheckPoint");
        _service = new CheckpointsService(_triggers, _skins, _bus, new LayersData(layers));
        // Subscribing adds no entry for the current value: the first test expects an empty trace
        // after its triggers.
        _service.CheckPointPosition.Subscribe(position => _trace.Add($"position {position.X}"));
    }

    public void Dispose() => _service.Dispose();

    [Fact]
    public void The_spawn_point_and_triggers_off_the_checkpoint_layer_change_nothing()
    {
        var spawnPoint = Trigger(CHECK_POINT, 3f);
        // This trigger is on the checkpoint layer, so the tag alone has to rule it out; the second
        // one is ruled out by its layer.
        spawnPoint.GameObject.Tag = "SpawnPoint";

        _triggers.Enter(spawnPoint);
        _triggers.Enter(Trigger(0, 4f));

        Assert.Empty(_trace);
        Assert.False(_service.IsReachCheckPoint);
    }

    [Fact]
    public void The_same_checkpoint_passed_twice_fires_twice_and_moves_the_position_once()
    {
        var checkPoint = Trigger(CHECK_POINT, 5f);

        _triggers.Enter(checkPoint);
        _triggers.Enter(checkPoint);

        // The position changes before the signal fires, so listeners read the new one. The second
        // pass sets an equal position, which notifies nobody, but the signal still fires.
        Assert.Equal(["position 5", "reached", "reached"], _trace);
        Assert.True(_service.IsReachCheckPoint);
    }

    [Fact]
    public void A_revive_resets_the_skater_at_the_checkpoint_with_its_board_and_keeps_the_flag_until_a_leave()
    {
        var skater = _skins.Spawn();
        var board = new FakeBoard();
        skater.SetSkateboard(board);
        // Attached only after the first SetSkateboard, so the one "board" entry in the trace comes
        // from the revive.
        skater.Trace = _trace.Add;
        _triggers.Enter(Trigger(CHECK_POINT, 5f));

        _bus.Fire<GameReviveSignal>();
        Assert.Equal((1, new Vector3(5f, 0f, 0f), board), (skater.Resets, skater.Body.Transform.Position, skater.Skateboard));
        Assert.Equal(["position 5", "reached", "board"], _trace);
        Assert.True(_service.IsReachCheckPoint);

        _bus.Fire(new GameLeaveSignal("leave"));
        Assert.False(_service.IsReachCheckPoint);
    }

    private static BoxCollider2D Trigger(int layer, float x)
    {
        var collider = new GameObject("trigger") { Layer = layer }.AddComponent<BoxCollider2D>();
        collider.Transform.Position = new Vector3(x, 0f, 0f);
        return collider;
    }
}
