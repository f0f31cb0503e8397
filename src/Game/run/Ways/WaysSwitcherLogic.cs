using System.Numerics;
using Client.Game.Checkpoints;
using Client.Game.Inputs;
using Client.Game.Movement;
using Client.Game.Player;
using Client.Game.Trigger;
using Engine;
using Engine.Loop;
using Engine.Physics2D;
using Engine.Signals;

namespace Client.Game.Ways;

/// <summary>
/// Keeps one lane's colliders on, changes lane in a branch area (by a swipe in the branch's direction, or at once
/// for an auto-changing branch) and slides the skater along z to the new lane's road in the physics steps. The
/// swipe check is its own per-frame tick, so it works whether or not the movement processor runs.
/// </summary>
public sealed class WaysSwitcherLogic : BaseMovementLogic<WaySwitcherConfig>, IWaysService, ITickable, IDisposable
{
    private readonly ITriggerService _triggerService;
    private readonly ICheckpointsService _checkpointsService;
    private readonly SignalBus _signalBus;
    private readonly SwipeController _swipeController;
    private readonly LayersData _layers;
    private readonly EngineRuntime _runtime;
    private readonly List<Way> _ways = [];
    private readonly List<WayBranch> _currentBranches = [];
    private Way? _currentWay;
    private Way? _wayOnCheckpoint;
    private bool _inSwitcherArea;
    private float _startTime;
    private float _distance;
    private float _startZ;
    private float _endZ;

    public WaysSwitcherLogic(WaySwitcherConfig config, ITriggerService triggerService,
        ICheckpointsService checkpointsService, SignalBus signalBus, SwipeController swipeController, LayersData layers,
        EngineRuntime runtime)
        : base(config)
    {
        _triggerService = triggerService;
        _checkpointsService = checkpointsService;
        _signalBus = signalBus;
        _swipeController = swipeController;
        _layers = layers;
        _runtime = runtime;
        _signalBus.Subscribe<GameLeaveSignal>(OnLevelUnload);
        _signalBus.Subscribe<GameNextSignal>(OnLevelUnload);
        _triggerService.OnSkaterTriggerEnter += OnSkaterTriggerEnter;
        _triggerService.OnSkaterTriggerExit += OnSkaterTriggerExit;
        _checkpointsService.CheckPointPosition.Subscribe(OnCheckPointChanged);
    }

    private bool CanSwipe => _inSwitcherArea && Skater is { IsGrinding: false } && _currentBranches.Count > 0;

    public override void ProcessFrame()
    {
    }

    public override void ProcessPhysicsStep()
    {
        if (Skater is not { IsSwitchingWay: true } skater)
            return;
        var t = (_runtime.Time.Time - _startTime) * Config.ChangeWaySpeed / _distance;
        var transform = skater.Body.Transform;
        var position = transform.Position;
        transform.Position = new Vector3(position.X, position.Y, _startZ + Math.Clamp(t, 0f, 1f) * (_endZ - _startZ));
        if (t >= 1f)
            skater.IsSwitchingWay = false;
    }

    public override void ProcessLateFrame()
    {
    }

    // The skater's depth stays: the revive places it at the checkpoint.
    public override void Reset()
    {
        _inSwitcherArea = false;
        if (Skater is not null)
            Skater.IsSwitchingWay = false;
        for (var i = 0; i < _ways.Count; i++)
            SwitchColliders(_ways[i], false);
        _currentBranches.Clear();
        // A checkpoint lane unloaded with its level would leave every lane off and the skater riding on nothing.
        var way = IsRegistered(_wayOnCheckpoint) ? _wayOnCheckpoint : StartWay();
        if (way is null)
            return;
        SwitchColliders(way, true);
        _currentWay = way;
    }

    public void RegisterWay(Way way)
    {
        if (_ways.Contains(way))
            return;
        _ways.Add(way);
        if (way.Data.isStartWay)
        {
            SwitchColliders(way, true);
            _currentWay = way;
            // A level whose spawn equals the previous checkpoint position changes no value, so the start lane is
            // recorded here rather than left to the checkpoint handler.
            _wayOnCheckpoint = way;
        }
        else
        {
            SwitchColliders(way, false);
        }
    }

    public void UnRegisterWay(Way way) => _ways.Remove(way);

    /// <summary>The swipe check, run whether or not the movement processor runs.</summary>
    public void Tick()
    {
        if (!CanSwipe)
            return;
        var direction = SwipeDirection.Down;
        if (!_swipeController.HasSwiped(ref direction))
            return;
        for (var i = 0; i < _currentBranches.Count; i++)
        {
            if (_currentBranches[i].SwipeDirection != direction)
                continue;
            SwitchTo(_currentBranches[i].TargetWay);
            return;
        }
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameLeaveSignal>(OnLevelUnload);
        _signalBus.Unsubscribe<GameNextSignal>(OnLevelUnload);
        _triggerService.OnSkaterTriggerEnter -= OnSkaterTriggerEnter;
        _triggerService.OnSkaterTriggerExit -= OnSkaterTriggerExit;
        _checkpointsService.CheckPointPosition.Unsubscribe(OnCheckPointChanged);
        _ways.Clear();
        _currentBranches.Clear();
    }

    private static void SwitchColliders(Way? way, bool isOn)
    {
        if (way == null)
            return;
        var colliders = way.InteractableObjects;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] != null)
                colliders[i].Enabled = isOn;
        }
    }

    private bool IsRegistered(Way? way) => way != null && _ways.Contains(way);

    private Way? StartWay()
    {
        for (var i = 0; i < _ways.Count; i++)
        {
            if (_ways[i] != null && _ways[i].Data.isStartWay)
                return _ways[i];
        }
        return null;
    }

    private bool TryGetBranch(Collider2D other, out WayBranch branch)
    {
        branch = null!;
        return other.GameObject.Layer == _layers.IntaractableLayer && other.GameObject.TryGetComponent(out branch);
    }

    private void OnSkaterTriggerEnter(Collider2D other)
    {
        if (!TryGetBranch(other, out var branch))
            return;
        _inSwitcherArea = true;
        _signalBus.Fire(new EnterBranchSignal(branch));
        if (branch.IsAutoChanging)
            SwitchTo(branch.TargetWay);
        else
            _currentBranches.Add(branch);
    }

    // Leaving any branch ends the swipe area, even inside another one, until a branch is entered again.
    private void OnSkaterTriggerExit(Collider2D other)
    {
        if (!TryGetBranch(other, out var branch))
            return;
        _inSwitcherArea = false;
        _currentBranches.Remove(branch);
        _signalBus.Fire(new ExitBranchSignal());
    }

    private void SwitchTo(Way? target)
    {
        if (target == null)
            return;
        SwitchColliders(_currentWay, false);
        SwitchColliders(target, true);
        _currentWay = target;
        if (Skater is null || target.Data.road is not { } road)
            return;
        _startZ = Skater.Body.Transform.Position.Z;
        _endZ = road.Position.Z;
        _distance = MathF.Abs(_startZ - _endZ);
        _startTime = _runtime.Time.Time;
        // A lane at the skater's own depth has no distance to slide over: the slide ends where it starts.
        Skater.IsSwitchingWay = _distance > 0f;
    }

    private void OnCheckPointChanged(Vector3 position) => _wayOnCheckpoint = _currentWay;

    private void OnLevelUnload() => _ways.Clear();
}
