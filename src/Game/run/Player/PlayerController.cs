using Client.Common;
using Client.Game.Camera;
using Client.Game.Effects;
using Client.Game.Inputs;
using Client.Game.Levels;
using Client.Game.Movement;
using Client.Game.Skins;
using Client.Game.Trigger;
using Engine.Async;
using Engine.Cameras;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Signals;

namespace Client.Game.Player;

/// <summary>
/// Decides when the skater may be controlled, when the inputs listen and when its forward movement is locked, and
/// turns a lethal hit and the level's finish into the lose and win signals after their delays (scaled time).
/// </summary>
public sealed class PlayerController : IPlayerController, IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly GameConfig _config;
    private readonly ISkinsController _skinsController;
    private readonly IMovementProcessor _movementProcessor;
    private readonly IPlayerEffectsController _effectsController;
    private readonly IReadOnlyList<IPlayerInput> _inputs;
    private readonly ITriggerService _triggerService;
    private readonly VirtualCamera _playerCamera;
    private readonly CameraConfig _cameraConfig;
    private readonly Func<bool> _hasPlayer;
    private IPlayer? _player;
    private bool _isActive;
    private bool _isDied;
    // Counts the input switches issued, so a delayed switch that a newer one overtook does nothing when it lands:
    // an early lethal hit must not get its inputs switched back on by the run start's pending switch.
    private int _inputSwitches;

    public PlayerController(SignalBus signalBus, GameConfig config, ISkinsController skinsController,
        IMovementProcessor movementProcessor, IPlayerEffectsController effectsController, IReadOnlyList<IPlayerInput> inputs,
        ITriggerService triggerService, VirtualCamera playerCamera, CameraConfig cameraConfig)
    {
        _signalBus = signalBus;
        _config = config;
        _skinsController = skinsController;
        _movementProcessor = movementProcessor;
        _effectsController = effectsController;
        _inputs = inputs;
        _triggerService = triggerService;
        _playerCamera = playerCamera;
        _cameraConfig = cameraConfig;
        _hasPlayer = () => _player is not null;
        // The camera service turns it on when the level's start sequence hands over to the player camera.
        _playerCamera.Enabled = false;
    }

    public VirtualCamera PlayerCamera => _playerCamera;

    /// <summary>True while a skater is present, a run is on and the skater is alive; the movement logics follow it.</summary>
    public RxProperty<bool> IsAvailablePlayerToControl { get; } = new();

    public void Initialize()
    {
        _signalBus.Subscribe<LevelFinishedSignal>(OnLevelFinished);
        _signalBus.Subscribe<GameLeaveSignal>(OnLeave);
        _signalBus.Subscribe<ActivateCountDownSignal>(OnCountDown);
        _skinsController.Skater.Subscribe(OnSkaterChanged);
        _movementProcessor.SubscribeOnActivity(IsAvailablePlayerToControl);
        _triggerService.OnPlayerHitWithObstacle += OnPlayerHit;
        SetActiveInput(false, 0f);
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<LevelFinishedSignal>(OnLevelFinished);
        _signalBus.Unsubscribe<GameLeaveSignal>(OnLeave);
        _signalBus.Unsubscribe<ActivateCountDownSignal>(OnCountDown);
        _skinsController.Skater.Unsubscribe(OnSkaterChanged);
        _movementProcessor.UnsubscribeFromActivity(IsAvailablePlayerToControl);
        _triggerService.OnPlayerHitWithObstacle -= OnPlayerHit;
    }

    public void Activate()
    {
        _isActive = true;
        _isDied = false;
        UpdateControl();
        SetActiveInput(true, _config.DelayBeforeActivateInput);
        _player?.LockMovement(false);
    }

    public void Deactivate()
    {
        _isActive = false;
        _effectsController.Reset();
        _movementProcessor.Reset();
        UpdateControl();
        SetActiveInput(false, 0f);
    }

    private void UpdateControl() => IsAvailablePlayerToControl.Value = _player is not null && _isActive && !_isDied;

    private void SetActiveInput(bool isActive, float delay) => SwitchInputs(isActive, delay, ++_inputSwitches).Forget(this);

    private async Task SwitchInputs(bool isActive, float delay, int inputSwitch)
    {
        await Wait.Seconds(delay);
        if (inputSwitch != _inputSwitches)
            return;
        for (var i = 0; i < _inputs.Count; i++)
            _inputs[i].IsActive = isActive;
    }

    private void OnSkaterChanged(ISkater? skater)
    {
        _player = skater;
        _movementProcessor.UpdateSkater(skater);
    }

    private void OnPlayerHit() => Die().Forget(this);

    private async Task Die()
    {
        _isDied = true;
        _player?.LockMovement(true);
        UpdateControl();
        SetActiveInput(false, 0f);
        await Wait.Seconds(_config.DelayBeforeShowLoseScreen);
        _playerCamera.Follow = null;
        _playerCamera.LookAt = null;
        _signalBus.Fire<GameLoseSignal>();
    }

    private void OnLevelFinished() => Finish().Forget(this);

    // Forward movement stays free until the win, so the forward logic's finish curve carries the skater on.
    private async Task Finish()
    {
        IsAvailablePlayerToControl.Value = false;
        _movementProcessor.Reset();
        SetActiveInput(false, 0f);
        await Wait.Seconds(_config.DelayBeforeShowWinScreen);
        _player?.LockMovement(true);
        _signalBus.Fire<GameWinSignal>();
    }

    private void OnLeave()
    {
        IsAvailablePlayerToControl.Value = false;
        _movementProcessor.Reset();
        SetActiveInput(false, 0f);
    }

    private void OnCountDown() => PrepareSkater().Forget(this);

    private async Task PrepareSkater()
    {
        await Wait.Until(_hasPlayer);
        _player!.Init();
        _playerCamera.Transform.Rotation = Rotations.Euler(_cameraConfig.PlayerCameraRotation);
    }
}
