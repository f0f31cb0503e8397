using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Skins;
using Client.UI.Navigation;
using Engine.Async;
using Engine.Cameras;
using Engine.Signals;

namespace Client.Game.Camera;

/// <summary>
/// Interim stand-in for the camera service: every switch is a cut, made by raising the new virtual camera's priority
/// over the previous one's; the scene's <see cref="CameraBrain"/> then shows it. A loaded level, and a revive in it,
/// cut to its start camera and, once a skater is in play, to the player camera, which follows the skater's model.
/// The map activation pops the top screen, cuts to the map camera and fires <see cref="MapOpenedSignal"/>. The camera
/// issue adds blends, biomes and the run's effects.
/// </summary>
public sealed class CameraService : ICameraService, IDisposable
{
    private const int ACTIVATE_PRIORITY = 10;
    private const int DEACTIVATE_PRIORITY = 0;

    private readonly SignalBus _signalBus;
    private readonly INavigator _navigator;
    private readonly IMapService _mapService;
    private readonly ISkinsController _skinsController;
    private readonly VirtualCamera _playerCamera;
    private readonly Func<bool> _hasSkater;
    private VirtualCamera? _previousCamera;
    private ILevel? _level;

    public CameraService(SignalBus signalBus, INavigator navigator, IMapService mapService, ISkinsController skinsController,
        VirtualCamera playerCamera)
    {
        _signalBus = signalBus;
        _navigator = navigator;
        _mapService = mapService;
        _skinsController = skinsController;
        _playerCamera = playerCamera;
        _hasSkater = () => _skinsController.Skater.Value is not null;
        _signalBus.Subscribe<LevelLoadedSignal>(OnLevelLoaded);
        _signalBus.Subscribe<GameReviveSignal>(OnRevive);
    }

    public bool IsCameraStable => true;

    public Task ActivateCamera(VirtualCamera virtualCamera, bool smooth = true)
    {
        if (_previousCamera is not null && _previousCamera != virtualCamera)
            _previousCamera.Priority = DEACTIVATE_PRIORITY;
        virtualCamera.Enabled = true;
        virtualCamera.Priority = ACTIVATE_PRIORITY;
        _previousCamera = virtualCamera;
        return Task.CompletedTask;
    }

    public async Task ActivateMapCamera(bool openBiome)
    {
        _navigator.Pop();
        if (_mapService.MapView is { } mapView)
            await ActivateCamera(mapView.MapCamera, smooth: false);
        _signalBus.Fire(new MapOpenedSignal());
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<LevelLoadedSignal>(OnLevelLoaded);
        _signalBus.Unsubscribe<GameReviveSignal>(OnRevive);
    }

    private void OnLevelLoaded(LevelLoadedSignal signal)
    {
        _level = signal.level;
        ActivateStartLevelCamera(signal.level).Forget(this);
    }

    // A death let the player camera go; the revive runs the start sequence again so it follows the skater anew.
    private void OnRevive()
    {
        if (_level is not null)
            ActivateStartLevelCamera(_level).Forget(this);
    }

    private async Task ActivateStartLevelCamera(ILevel level)
    {
        await ActivateCamera(level.StartCamera, smooth: false);
        await Wait.Until(_hasSkater);
        var model = _skinsController.Skater.Value!.Model;
        _playerCamera.Follow = model;
        _playerCamera.LookAt = model;
        await ActivateCamera(_playerCamera, smooth: false);
    }
}
