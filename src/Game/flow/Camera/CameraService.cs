using Client.Game.Levels;
using Client.Game.Map;
using Client.UI.Navigation;
using Engine;
using Engine.Async;
using Engine.Rendering;
using Engine.Signals;

namespace Client.Game.Camera;

/// <summary>
/// Interim stand-in for the camera service: every switch is a cut that puts the rendering camera at the virtual
/// camera's pose, a loaded level cuts to its start camera, and the map activation pops the top screen, cuts to the
/// map camera and fires <see cref="MapOpenedSignal"/>. The camera issue adds blends, biomes and the run's effects.
/// </summary>
public sealed class CameraService : ICameraService, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly INavigator _navigator;
    private readonly IMapService _mapService;
    private readonly EngineRuntime _runtime;

    public CameraService(SignalBus signalBus, INavigator navigator, IMapService mapService, EngineRuntime runtime)
    {
        _signalBus = signalBus;
        _navigator = navigator;
        _mapService = mapService;
        _runtime = runtime;
        _signalBus.Subscribe<LevelLoadedSignal>(OnLevelLoaded);
    }

    public bool IsCameraStable => true;

    public Task ActivateCamera(VirtualCamera virtualCamera, bool smooth = true)
    {
        if (RenderWorld.Of(_runtime).MainCamera is { } camera)
        {
            camera.Transform.Position = virtualCamera.Transform.Position;
            camera.Transform.Rotation = virtualCamera.Transform.Rotation;
            camera.FieldOfView = virtualCamera.FieldOfView;
        }
        return Task.CompletedTask;
    }

    public async Task ActivateMapCamera(bool openBiome)
    {
        _navigator.Pop();
        if (_mapService.MapView is { } mapView)
            await ActivateCamera(mapView.MapCamera, smooth: false);
        _signalBus.Fire(new MapOpenedSignal());
    }

    public void Dispose() => _signalBus.Unsubscribe<LevelLoadedSignal>(OnLevelLoaded);

    private void OnLevelLoaded(LevelLoadedSignal signal) => ActivateCamera(signal.level.StartCamera, smooth: false).Forget(this);
}
