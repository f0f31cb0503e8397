using Client.Common;
using Client.Common.Scenes;
using Client.Services.LoadingProgress;
using Engine;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Levels;

/// <summary>
/// Holds at most one level scene, loaded additively as a child of the game scene's container. Loads, reloads and
/// unloads run one after another in the order asked; a load while a level is still held unloads it first, and an
/// unload releases a scene only once. Load progress is reported as the task "@LEVEL_SERVICE", which a finished or
/// failed load removes. <see cref="LevelLoadedSignal"/> comes one frame after the scene is in place, and only for a
/// scene that has a <see cref="LevelView"/>.
/// </summary>
public class LevelsService : ILevelsService
{
    private const string KEY_PREFIX = "@LEVEL_SERVICE";

    private readonly SignalBus _signalBus;
    private readonly SceneLoader _sceneLoader;
    private readonly ILoadingProgressService _loadingProgressService;
    private readonly LevelsConfig _levelsConfig;
    private readonly SceneManager _scenes;
    private readonly LoadProgress _loadProgress;
    private Scene? _currentScene;
    private SceneReference? _currentSceneReference;
    private bool _isLevelLoaded;
    private Task _lastOperation = Task.CompletedTask;

    public LevelsService(SignalBus signalBus, SceneLoader sceneLoader, ILoadingProgressService loadingProgressService,
        LevelsConfig levelsConfig, EngineRuntime runtime)
    {
        _signalBus = signalBus;
        _sceneLoader = sceneLoader;
        _loadingProgressService = loadingProgressService;
        _levelsConfig = levelsConfig;
        _scenes = runtime.Scenes;
        _loadProgress = new LoadProgress(this);
    }

    public Task<bool> ReloadLevel() => InTurn(async () =>
    {
        await Unload();
        if (_currentSceneReference is { } reference)
            return await Load(reference);
        Log.Error("No level was loaded before, so there is none to reload.");
        return false;
    });

    public Task UnloadScene() => InTurn(async () =>
    {
        await Unload();
        return true;
    });

    public Task<bool> LoadScene(int sceneId)
    {
        var reference = _levelsConfig.GetLevel(sceneId);
        return InTurn(() => Load(reference));
    }

    /// <summary>Runs <paramref name="operation"/> after every operation asked for before it has finished.</summary>
    private async Task<bool> InTurn(Func<Task<bool>> operation)
    {
        var previous = _lastOperation;
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _lastOperation = turn.Task;
        try
        {
            await previous;
            return await operation();
        }
        finally
        {
            turn.SetResult();
        }
    }

    private async Task<bool> Load(SceneReference reference)
    {
        if (_currentScene is not null)
        {
            Log.Warning($"Level scene '{_currentSceneReference}' is still loaded; it is unloaded before '{reference}' loads.");
            await Unload();
        }
        _currentSceneReference = reference;
        _isLevelLoaded = false;
        _signalBus.Fire(new LevelLoadingSignal());
        _loadingProgressService.UpdateProgress(KEY_PREFIX, 0f);

        Scene scene;
        try
        {
            scene = await _sceneLoader.LoadSceneAsync(reference, LoadSceneMode.Additive, null, SceneContainerMode.Child,
                progress: _loadProgress);
        }
        catch (Exception exception)
        {
            _loadingProgressService.RemoveProgress(KEY_PREFIX);
            Log.Error($"Level scene '{reference}' failed to load: {exception.Message}");
            return false;
        }
        _currentScene = scene;
        await Wait.NextFrame();

        if (_levelsConfig.activateLevelScene)
            _scenes.SetActiveScene(scene);
        _isLevelLoaded = true;
        _loadingProgressService.UpdateProgress(KEY_PREFIX, 1f);
        _loadingProgressService.RemoveProgress(KEY_PREFIX);

        if (SceneQuery.FindFirst<LevelView>(scene) is not { } level)
        {
            Log.Error($"Level scene '{reference}' has no active LevelView; it is unloaded again.");
            await Release();
            return false;
        }
        _signalBus.Fire(new LevelLoadedSignal(level));
        return true;
    }

    /// <summary>Releases the held scene, then announces the unload (also when nothing was held).</summary>
    private async Task Unload()
    {
        await Release();
        _signalBus.Fire(new LevelUnloadedSignal());
    }

    /// <summary>Forgets the held scene before unloading it, so a scene is never released twice.</summary>
    private async Task Release()
    {
        var scene = _currentScene;
        _currentScene = null;
        if (scene is { IsLoaded: true } && _currentSceneReference is { HasAssetId: true })
            await _scenes.UnloadSceneAsync(scene);
    }

    /// <summary>Passes the scene load's progress on as the loading task until the level is in place.</summary>
    private sealed class LoadProgress(LevelsService owner) : IProgress<float>
    {
        public void Report(float value)
        {
            if (!owner._isLevelLoaded)
                owner._loadingProgressService.UpdateProgress(KEY_PREFIX, value);
        }
    }
}
