using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Skins;
using Client.UI.Navigation;
using Engine;
using Engine.Async;
using Engine.Loop;
using Engine.Rendering;
using Engine.Signals;

namespace Client.Game.Camera;

/// <summary>
/// Interim stand-in for the camera service: every switch is a cut, and the rendering camera takes the live virtual
/// camera's pose every frame. A loaded level, and a revive in it, cut to its start camera and, once a skater is in
/// play, to the player camera, which follows the skater's model. The map activation pops the top screen, cuts to the
/// map camera and fires <see cref="MapOpenedSignal"/>. The camera issue adds blends, biomes and the run's effects.
/// </summary>
public sealed class CameraService : ICameraService, ILateTickable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly INavigator _navigator;
    private readonly IMapService _mapService;
    private readonly ISkinsController _skinsController;
    private readonly VirtualCamera _playerCamera;
    private readonly EngineRuntime _runtime;
    private readonly Func<bool> _hasSkater;
    private VirtualCamera? _live;
    private ILevel? _level;

    public CameraService(SignalBus signalBus, INavigator navigator, IMapService mapService, ISkinsController skinsController,
        VirtualCamera playerCamera, EngineRuntime runtime)
    {
        _signalBus = signalBus;
        _navigator = navigator;
        _mapService = mapService;
        _skinsController = skinsController;
        _playerCamera = playerCamera;
        _runtime = runtime;
        _hasSkater = () => _skinsController.Skater.Value is not null;
        _signalBus.Subscribe<LevelLoadedSignal>(OnLevelLoaded);
        _signalBus.Subscribe<GameReviveSignal>(OnRevive);
    }

    public bool IsCameraStable => true;

    public Task ActivateCamera(VirtualCamera virtualCamera, bool smooth = true)
    {
        _live = virtualCamera;
        ShowLiveCamera();
        return Task.CompletedTask;
    }

    public async Task ActivateMapCamera(bool openBiome)
    {
        _navigator.Pop();
        if (_mapService.MapView is { } mapView)
            await ActivateCamera(mapView.MapCamera, smooth: false);
        _signalBus.Fire(new MapOpenedSignal());
    }

    /// <summary>Last in the frame's late work, after the skater's root has turned, so the camera sees where it ends.</summary>
    public void LateTick()
    {
        if (_live is null || _live.IsDestroyed)
            return;
        _live.UpdateFollow();
        ShowLiveCamera();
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
        _playerCamera.Enabled = true;
        await ActivateCamera(_playerCamera, smooth: false);
    }

    private void ShowLiveCamera()
    {
        if (_live is null || RenderWorld.Of(_runtime).MainCamera is not { } camera)
            return;
        camera.Transform.SetPositionAndRotation(_live.Transform.Position, _live.Transform.Rotation);
        camera.FieldOfView = _live.FieldOfView;
    }
}
