/*
 * Tracks map progress and owns the loading of the map scene. Progress lives in two
 * preference-backed dictionaries, one for the highest opened biome and one for completed levels;
 * the other state lasts as long as the service. A win signal leads through GameWinHandler to
 * LevelComplete, which stores CurrentLevel, so that property must be set before the win arrives.
 * LoadMap and UnloadMap share the current scene fields, and Dispose ends the subscription made in
 * the constructor.
 */
using Client.Common;
using Client.Common.Scenes;
using Engine;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Map;

/// <summary>
/// The level chosen for play, the completed levels, how far the map is opened and which biome is shown; loads and
/// unloads the map scene. Only the highest opened biome and the completed level ids are stored.
/// </summary>
public class MapService : IMapService, IDisposable
{
    private const int DEFAULT_INDEX = 0;
    private const string KEY_PREFIX = "@MAP_SERVICE";
    private const string KEY_COMPLETED_LEVEL_PREFIX = "@MAP_SERVICE_COMPLETED_LEVELS";
    private const string KEY_CURRENT_BIOME_INDEX = "KEY_CURRENT_BIOME_INDEX";
    private const string STORAGE_KEY = "storage";

    private readonly DictionaryStorage<int> _storage;
    /// <summary>
    /// A level counts as completed when its id is present as a key; the stored value is not read.
    /// </summary>
    private readonly DictionaryStorage<bool> _storageCompletedLevels;
    private readonly MapConfig _mapConfig;
    private readonly SignalBus _signalBus;
    private readonly SceneLoader _sceneLoader;
    private readonly SceneManager _scenes;
    private readonly List<ILevelLabel> _levelLabels = [];
    private SceneReference? _currentSceneReference;
    private Scene? _currentScene;
    /// <summary>
    /// Starts at -1 so that even biome 0 counts as not yet shown.
    /// </summary>
    private int _shownBiomesId = -1;

    public MapService(SignalBus signalBus, MapConfig mapConfig, SceneLoader sceneLoader, IPreferences preferences, EngineRuntime runtime)
    {
        _storage = new DictionaryStorage<int>(preferences, KEY_PREFIX, STORAGE_KEY);
        _storageCompletedLevels = new DictionaryStorage<bool>(preferences, KEY_COMPLETED_LEVEL_PREFIX, STORAGE_KEY);
        _signalBus = signalBus;
        _mapConfig = mapConfig;
        _sceneLoader = sceneLoader;
        _scenes = runtime.Scenes;
        _signalBus.Subscribe<GameWinSignal>(GameWinHandler);
        if (!_storage.Has(KEY_CURRENT_BIOME_INDEX))
            _storage.Save(KEY_CURRENT_BIOME_INDEX, DEFAULT_INDEX);
    }

    public IMapView? MapView { get; set; }

    public BiomeConfig[] Biomes => _mapConfig.Biomes;

    public bool IsMapBlocked { get; set; }

    public ILevelParams? CurrentLevel { get; set; }

    public bool IsBiomeOpened { get; set; }

    public bool IsNewLevelOpened { get; private set; }

    public int CurrentBiomeIndex => _storage.Get(KEY_CURRENT_BIOME_INDEX, DEFAULT_INDEX);

    public int CurrentOpenedBiomeIndex { get; set; }

    public int CurrentLevelNumber
    {
        get
        {
            if (CurrentLevel is null)
                return 0;
            var before = 0;
            foreach (var biome in Biomes)
            {
                var levels = biome.Levels;
                for (var i = 0; i < levels.Count; i++)
                {
                    // Compares instances, not ids, so CurrentLevel must be the very object a biome
                    // lists. With biomes of 10 and 8 levels, the third level of the second gives
                    // 10 + 2 + 1 = 13.
                    if (ReferenceEquals(levels[i], CurrentLevel))
                        return before + i + 1;
                }
                before += levels.Count;
            }
            return 0;
        }
    }

    public int CompletedLevels => _storageCompletedLevels.ToDictionary().Count;

    public IReadOnlyList<ILevelLabel> LevelLabels => _levelLabels;

    public MapConfig CurrentMap => _mapConfig;

    public async Task LoadMap()
    {
        // A repeated call while the map is loaded does nothing, which avoids adding a second copy
        // of the scene.
        if (_currentScene is { IsLoaded: true })
            return;
        _currentSceneReference = _mapConfig.MapScene;
        var scene = await _sceneLoader.LoadSceneAsync(_currentSceneReference, LoadSceneMode.Additive, null, SceneContainerMode.Child);
        // Reached only when the load succeeds; a failed load leaves the previous scene value and
        // the active scene untouched.
        _currentScene = scene;
        _scenes.SetActiveScene(scene);
    }

    public async Task UnloadMap()
    {
        if (_currentSceneReference is { HasAssetId: true } && _currentScene is { IsLoaded: true })
            await _scenes.UnloadSceneAsync(_currentScene);
        // Cleared even when there was no scene to unload, but not when the unload throws.
        IsNewLevelOpened = false;
    }

    public bool IsLevelCompleted(string levelId) => _storageCompletedLevels.Has(levelId);

    /// <summary>
    /// One mark covers all lower biomes: after marking 2, biomes 0 to 2 count as shown and 3 does
    /// not.
    /// </summary>
    public bool WasShown(int biomeId) => _shownBiomesId >= biomeId;

    public void MarkBiomeAsShown(int biomeId) => _shownBiomesId = biomeId;

    public void OpenNewBiome()
    {
        // With three biomes a stored 2 gives min(3, 2) = 2 and stays. With no biomes the upper
        // limit is -1, and the outer Max lifts the result to 0.
        var index = Math.Max(Math.Min(CurrentBiomeIndex + 1, Biomes.Length - 1), 0);
        _storage.Save(KEY_CURRENT_BIOME_INDEX, index);
    }

    public void SaveCurrentCompletedLevel()
    {
        if (RequireCurrentLevel() is { } level)
            _storageCompletedLevels.Save(level.LevelId, true);
    }

    public void RegisterLevelLabel(ILevelLabel label)
    {
        // Keeps each label in the list once, so a single Remove is enough to take it out.
        if (!_levelLabels.Contains(label))
            _levelLabels.Add(label);
    }

    public void UnRegisterLevelLabel(ILevelLabel label) => _levelLabels.Remove(label);

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameWinSignal>(GameWinHandler);
        GC.SuppressFinalize(this);
    }

    private void GameWinHandler() => LevelComplete();

    private void LevelComplete()
    {
        // The null test must come first, because IsCurrentLevelCompleted dereferences
        // CurrentLevel. The completion test must precede the save below, which would make it true;
        // replaying a finished level therefore leaves IsNewLevelOpened as it was.
        if (RequireCurrentLevel() is null || IsCurrentLevelCompleted())
            return;
        IsNewLevelOpened = true;
        SaveCurrentCompletedLevel();
    }

    private bool IsCurrentLevelCompleted() => IsLevelCompleted(CurrentLevel!.LevelId);

    // Game flow only wins a level it loaded through the current level; a win without one is logged and ignored.
    private ILevelParams? RequireCurrentLevel()
    {
        if (CurrentLevel is null)
            Log.Error("Map service: no current level to complete.");
        return CurrentLevel;
    }
}
