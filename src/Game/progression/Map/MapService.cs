using Client.Common;
using Client.Common.Scenes;
using Engine;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>
/// Interim stand-in for the map service: it loads the configured map scene as a child of the game scene, makes it
/// the active scene and takes its map view; unloading releases it once. The map issue adds biomes, labels, the
/// stored progress and the completed levels.
/// </summary>
public class MapService : IMapService
{
    private readonly SceneLoader _sceneLoader;
    private readonly MapConfig _mapConfig;
    private readonly SceneManager _scenes;
    private Scene? _mapScene;

    public MapService(SceneLoader sceneLoader, MapConfig mapConfig, EngineRuntime runtime)
    {
        _sceneLoader = sceneLoader;
        _mapConfig = mapConfig;
        _scenes = runtime.Scenes;
    }

    public ILevelParams? CurrentLevel { get; set; }

    public int CurrentBiomeIndex => 0;

    public IMapView? MapView { get; private set; }

    // The map view registers no labels yet, so no level is offered.
    public IReadOnlyList<ILevelLabel> LevelLabels { get; } = [];

    public async Task LoadMap()
    {
        if (_mapScene is { IsLoaded: true })
            return;
        var scene = await _sceneLoader.LoadSceneAsync(_mapConfig.mapScene, LoadSceneMode.Additive, null, SceneContainerMode.Child);
        _mapScene = scene;
        _scenes.SetActiveScene(scene);
        MapView = SceneQuery.FindFirst<MapView>(scene);
        if (MapView is null)
            Log.Error($"Map scene '{_mapConfig.mapScene}' has no MapView.");
    }

    public async Task UnloadMap()
    {
        var scene = _mapScene;
        _mapScene = null;
        MapView = null;
        if (scene is { IsLoaded: true } && _mapConfig.mapScene.HasAssetId)
            await _scenes.UnloadSceneAsync(scene);
    }
}
