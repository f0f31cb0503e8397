/*
 * Signals drive the camera work: a loaded level or a revive runs ActivateStartLevelCamera, which
 * calls ActivateCamera twice, and the map opens through ActivateMapCamera. ActivateCamera does the
 * switching and leaves the live camera in _previousCamera, which the next switch turns off. The
 * blend table is shared state too: the constructor writes one blend time into it and each switch
 * rewrites its styles. Separately, FixedTick picks the effects to run through GetEffects, while
 * the skater subscription hands them their target.
 */
using System.Numerics;
using Client.Game.Checkpoints;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tutorial;
using Client.UI.Navigation;
using Engine.Async;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Signals;
using RenderCamera = Engine.Rendering.Camera;

namespace Client.Game.Camera;

/// <summary>
/// Switches between the level, player and map cameras by their priorities, with a cut or a blend from the blend
/// table, and runs the game's camera sequences: a level's start (cut to its start camera, blend to the player camera
/// over the countdown), the same after a revive above the checkpoint, a restart, and the map's activation. From the
/// run's start until the map it ticks the camera effects in every physics step.
/// </summary>
public sealed class CameraService : ICameraService, IFixedTickable, IDisposable
{
    /// <summary>
    /// Has to equal both the start camera's name and the From name of its blend entry, since blends
    /// are looked up by camera name.
    /// </summary>
    private const string START_CAMERA_NAME = "Start_Camera";
    private const int ACTIVATE_PRIORITY = 10;
    private const int DEACTIVATE_PRIORITY = 0;

    private readonly ISkinsController _skinsController;
    private readonly IReadOnlyList<ICameraEffect> _effects;
    private readonly ICheckpointsService _checkpointsService;
    private readonly IMapService _mapService;
    private readonly ITutorialService _tutorialService;
    private readonly IPlayerController _playerController;
    private readonly SignalBus _signalBus;
    private readonly INavigator _navigator;
    private readonly GameConfig _gameConfig;
    private readonly RenderCamera _camera;
    private readonly CameraConfig _cameraConfig;
    /// <summary>
    /// This list and the next are refilled by each GetEffects call, so a returned list holds only
    /// until the following call.
    /// </summary>
    private readonly List<ICameraEffect> _priorityEffectsFirst;
    private readonly List<ICameraEffect> _priorityEffectsSecond;
    private readonly Func<bool> _hasSkater;
    /// <summary>
    /// False until the map is first opened, then true for the life of the service.
    /// </summary>
    private bool _isFirstOpen;
    private bool _isGameStarted;
    private int _previousBiomeId;
    /// <summary>
    /// The start camera's local position within its level, read before the camera is detached and
    /// added to the checkpoint's position on a revive.
    /// </summary>
    private Vector3 _cachedLevelCameraOffset;
    private ILevel? _currentLevel;
    /// <summary>
    /// The camera made live by the last finished switch, or null after DisableCurrentCamera, when
    /// the next switch has nothing to turn off or blend from.
    /// </summary>
    private VirtualCamera? _previousCamera;

    public CameraService(ISkinsController skinsController, IReadOnlyList<ICameraEffect> effects, ICheckpointsService checkpointsService,
        IMapService mapService, ITutorialService tutorialService, IPlayerController playerController, SignalBus signalBus,
        INavigator navigator, GameConfig gameConfig, RenderCamera camera, CameraConfig cameraConfig)
    {
        _priorityEffectsFirst = new List<ICameraEffect>(effects.Count);
        _priorityEffectsSecond = new List<ICameraEffect>(effects.Count);
        _skinsController = skinsController;
        _effects = effects;
        _checkpointsService = checkpointsService;
        _mapService = mapService;
        _tutorialService = tutorialService;
        _playerController = playerController;
        _signalBus = signalBus;
        _navigator = navigator;
        _gameConfig = gameConfig;
        _camera = camera;
        _cameraConfig = cameraConfig;
        _hasSkater = () => _skinsController.Skater.Value is not null;
        IsCameraStable = true;

        _signalBus.Subscribe<LevelLoadedSignal>(LevelLoadedHandler);
        _signalBus.Subscribe<GameStartSignal>(GameStartHandler);
        _signalBus.Subscribe<GameReviveSignal>(GameReviveHandler);
        _signalBus.Subscribe<GameRestartSignal>(GameRestartHandler);
        _skinsController.Skater.Subscribe(SkaterSpawnedHandler);
        // The blend from a level's start camera to the player camera lasts as long as the start countdown.
        SetBlendTime(START_CAMERA_NAME, GameSceneObjectsInstaller.PLAYER_CAMERA_NAME, _gameConfig.DelayBeforeStartGame);
    }

    public bool IsCameraStable { get; private set; }

    public async Task ActivateCamera(VirtualCamera virtualCamera, bool smooth = true)
    {
        IsCameraStable = false;
        // While this switch runs, every blend is a cut unless the switch is smooth.
        SmoothBlend(smooth);
        await Wait.Frames(2);
        // Read after the two frames, so a DisableCurrentCamera call made meanwhile is seen here as
        // null.
        var previousCamera = _previousCamera;
        if (previousCamera is not null)
            previousCamera.Priority = DEACTIVATE_PRIORITY;
        // For a cut, both cameras are off while the rendering camera is put at the new pose, and a
        // frame passes before the new camera is enabled there.
        if (!smooth)
        {
            if (previousCamera is not null)
                previousCamera.Enabled = false;
            virtualCamera.Enabled = false;
            _camera.Transform.SetPositionAndRotation(virtualCamera.Transform.Position, virtualCamera.Transform.Rotation);
            await Wait.NextFrame();
        }
        virtualCamera.Enabled = true;
        virtualCamera.Priority = ACTIVATE_PRIORITY;
        // The old camera stays enabled until its blend time has passed, because it is the pose
        // being blended from. With a start countdown of 3 seconds, the switch from start to player
        // camera waits 3 seconds here.
        if (smooth && previousCamera is not null)
            await Wait.Seconds(GetBlendTime(previousCamera.Name, virtualCamera.Name));
        if (previousCamera is not null)
            previousCamera.Enabled = false;
        // Gives the table its blended style back after a cut, so later transitions are not left as
        // cuts.
        SmoothBlend(true);
        _previousCamera = virtualCamera;
        IsCameraStable = true;
    }

    public async Task ActivateMapCamera(bool openBiome)
    {
        // On the first opening there is no earlier biome to compare with, so the current one is
        // taken and the comparison below counts as unchanged.
        if (!_isFirstOpen)
        {
            _isFirstOpen = true;
            _previousBiomeId = _mapService.CurrentBiomeIndex;
        }
        // Stops the effect ticks before the first await, so none run while the map is being shown.
        _isGameStarted = false;
        _navigator.Pop();
        var biomeId = _mapService.CurrentBiomeIndex;
        if (_mapService.MapView is not { } mapView)
            Log.Error("No map view is loaded, so the map camera stays as it is.");
        // After a run that opened no new biome the player lands in the highest biome's view; else on the overview.
        else if (biomeId == _previousBiomeId && openBiome && _tutorialService.IsMenuTutorialComplete)
            await mapView.ShowBiome(biomeId);
        else
            await ActivateCamera(mapView.MapCamera, smooth: false);
        // Stored after the comparison for the next visit. If the last visit saw biome 2 and a run
        // opened 3, this visit shows the overview, and the next one with 3 unchanged may show the
        // biome.
        _previousBiomeId = biomeId;
        _signalBus.Fire(new MapOpenedSignal());
    }

    public void FixedTick()
    {
        if (!_isGameStarted)
            return;
        var effects = GetEffects();
        for (var i = 0; i < effects.Count; i++)
            effects[i].TickProcess();
    }

    public void Dispose()
    {
        // Mirrors the constructor's subscriptions; a handler added there needs its counterpart
        // here, or the bus keeps calling this service.
        _signalBus.Unsubscribe<LevelLoadedSignal>(LevelLoadedHandler);
        _signalBus.Unsubscribe<GameStartSignal>(GameStartHandler);
        _signalBus.Unsubscribe<GameReviveSignal>(GameReviveHandler);
        _signalBus.Unsubscribe<GameRestartSignal>(GameRestartHandler);
        _skinsController.Skater.Unsubscribe(SkaterSpawnedHandler);
    }

    // When any effect claims priority, only the claiming ones run.
    private List<ICameraEffect> GetEffects()
    {
        _priorityEffectsFirst.Clear();
        _priorityEffectsSecond.Clear();
        for (var i = 0; i < _effects.Count; i++)
        {
            var effect = _effects[i];
            // Checked before priority, so an effect that claims priority without asking to run
            // does not hold back the others.
            if (!effect.RequestToExecute)
                continue;
            if (effect.MaxExecutePriority)
                _priorityEffectsFirst.Add(effect);
            else
                _priorityEffectsSecond.Add(effect);
        }
        return _priorityEffectsFirst.Count > 0 ? _priorityEffectsFirst : _priorityEffectsSecond;
    }

    private void DisableCurrentCamera()
    {
        if (_previousCamera is null)
            return;
        _previousCamera.Priority = DEACTIVATE_PRIORITY;
        _previousCamera.Enabled = false;
        // Cleared so that the next ActivateCamera neither touches this camera nor waits for a
        // blend from it.
        _previousCamera = null;
    }

    private async Task ActivateStartLevelCamera()
    {
        // With no previous camera left, the cut to the start camera stands alone, and that camera
        // then becomes the one the player camera blends from.
        DisableCurrentCamera();
        await ActivateCamera(_currentLevel!.StartCamera, smooth: false);
        // The level can be loaded before its skater exists, and the player camera needs the
        // skater's model as its target before the blend begins.
        await Wait.Until(_hasSkater);
        var model = _skinsController.Skater.Value!.Model;
        var playerCamera = _playerController.PlayerCamera;
        playerCamera.Follow = model;
        playerCamera.LookAt = model;
        await ActivateCamera(playerCamera, smooth: true);
    }

    private void LevelLoadedHandler(LevelLoadedSignal signal)
    {
        _currentLevel = signal.level;
        var startCamera = _currentLevel.StartCamera.Transform;
        // Must precede SetParent: once the camera has no parent, its local position is its world
        // position and the offset within the level is lost.
        _cachedLevelCameraOffset = startCamera.LocalPosition;
        startCamera.SetParent(null, worldPositionStays: true);
        ActivateStartLevelCamera().Forget(this);
    }

    // The revive cuts to the start camera above the checkpoint and blends to the player camera again.
    private void GameReviveHandler()
    {
        if (_currentLevel is null)
            return;
        // The camera was detached on load, so this sets a world position. A checkpoint at (0, 5,
        // 100) with an offset of (0, 3, -8) puts it at (0, 8, 92).
        _currentLevel.StartCamera.Transform.Position = _checkpointsService.CheckPointPosition.Value + _cachedLevelCameraOffset;
        ActivateStartLevelCamera().Forget(this);
    }

    // The level's reload that follows raises LevelLoadedSignal, which runs the start sequence.
    private void GameRestartHandler() => DisableCurrentCamera();

    /// <summary>
    /// Stays true through a lose, a revive and a restart; only ActivateMapCamera clears it.
    /// </summary>
    private void GameStartHandler() => _isGameStarted = true;

    private void SkaterSpawnedHandler(ISkater? skater)
    {
        // A null skater is passed on as well, which makes BaseCameraEffect skip its updates until
        // a new one arrives.
        for (var i = 0; i < _effects.Count; i++)
            _effects[i].SetSkater(skater);
    }

    // Changes the table in memory: it lasts for the process and is never saved.
    private void SetBlendTime(string cameraFrom, string cameraTo, float blendTime)
    {
        // Only existing entries are changed. A pair missing from the table stays missing, and
        // GetBlendTime then reports it when the switch happens.
        var entries = _cameraConfig.BlenderSettings.CustomBlends;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (string.Equals(entry.From, cameraFrom, StringComparison.Ordinal) && string.Equals(entry.To, cameraTo, StringComparison.Ordinal))
                entry.Blend = entry.Blend with { Time = blendTime };
        }
    }

    private float GetBlendTime(string cameraFrom, string cameraTo)
    {
        if (_cameraConfig.BlenderSettings.TryGetBlend(cameraFrom, cameraTo, out var blend))
            return blend.Time;
        Log.Error($"No settings for transition between camera '{cameraFrom}' and '{cameraTo}'. Check CameraBlendSettings scriptable object.");
        // Zero makes the switch go on without a blend wait, so the old camera is disabled at once.
        return 0f;
    }

    private void SmoothBlend(bool isSmooth)
    {
        // Changes the style of every custom entry, not only the pair being switched, and keeps the
        // times, so the countdown length set in the constructor survives.
        var style = isSmooth ? CameraBlendStyle.Custom : CameraBlendStyle.Cut;
        var entries = _cameraConfig.BlenderSettings.CustomBlends;
        for (var i = 0; i < entries.Count; i++)
            entries[i].Blend = entries[i].Blend with { Style = style };
    }
}
