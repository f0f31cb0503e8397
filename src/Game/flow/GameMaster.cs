/*
 * Links the signal bus to the navigator, the map and level services, analytics and monetization.
 * The constructor subscribes the handlers, Initialize runs the start-up, and Dispose removes the
 * subscriptions. Most handlers start an async method that awaits its steps in order, with the
 * overlay covering scene changes. Two flags guard those sequences: one shared by level load and
 * restart, one for leaving. Some paths go back through the bus: Next fires the leave signal, and a
 * loss without advertising fires the revive signal.
 */
using Client.Game.Analytics;
using Client.Game.Camera;
using Client.Game.GamePlay;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Skins;
using Client.Game.Tutorial;
using Client.Services.Ads;
using Client.Services.LoadingProgress;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.UI.Navigation;
using Client.UI.Screens;
using Client.UI.Screens.Shop;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Signals;

namespace Client.Game;

/// <summary>
/// Drives the game's flow in the game scene: it answers the game and level signals by moving screens, loading the
/// map and level scenes, sending monetization placements, analytics calls and objective events. Its start-up opens
/// the map unless the gameplay tutorial takes over. Each handler is fire-and-forget; a next or leave that arrives
/// while a leave runs is ignored, as is a level load while one runs, and a level that fails to load sends the player
/// back to the map.
/// </summary>
public sealed class GameMaster : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly INavigator _navigator;
    private readonly ILevelsService _levelsService;
    private readonly AnalyticsManager _analyticsManager;
    private readonly IMonetizationService _monetizationService;
    private readonly ILoadingProgressService _loadingProgressService;
    private readonly GamePlayController _gamePlayController;
    private readonly ICameraService _cameraService;
    private readonly IMapService _mapService;
    private readonly ISkinsController _skinsController;
    private readonly IAdsService _adsService;
    private readonly ITutorialService _tutorialService;
    /// <summary>
    /// Null until a level has been won or lost. FinishLevel overwrites it each time and nothing
    /// here clears it, so OnNext needs a fallback only before the first finish.
    /// </summary>
    private string? _placement;
    private bool _isLeaving;
    /// <summary>
    /// Shared by LevelLoad and Restart, so each keeps the other's handler from starting a second
    /// scene change.
    /// </summary>
    private bool _isLoadingLevel;

    public GameMaster(SignalBus signalBus, INavigator navigator, ILevelsService levelsService, AnalyticsManager analyticsManager,
        IMonetizationService monetizationService, ILoadingProgressService loadingProgressService, GamePlayController gamePlayController,
        ICameraService cameraService, IMapService mapService, ISkinsController skinsController, IAdsService adsService,
        ITutorialService tutorialService)
    {
        _signalBus = signalBus;
        _navigator = navigator;
        _levelsService = levelsService;
        _analyticsManager = analyticsManager;
        _monetizationService = monetizationService;
        _loadingProgressService = loadingProgressService;
        _gamePlayController = gamePlayController;
        _cameraService = cameraService;
        _mapService = mapService;
        _skinsController = skinsController;
        _adsService = adsService;
        _tutorialService = tutorialService;

        // Subscribing happens at construction, so the order in which the container builds its
        // objects matters: the quest service has to hear the revive signal before this class does.
        // Each subscription needs its matching line in Dispose.
        _signalBus.Subscribe<GameNextSignal>(OnNext);
        _signalBus.Subscribe<GameReviveSignal>(OnRevive);
        _signalBus.Subscribe<GameRestartSignal>(OnRestart);
        _signalBus.Subscribe<GameStartSignal>(OnStart);
        _signalBus.Subscribe<GameLoadLeveSignal>(OnLoadLevel);
        _signalBus.Subscribe<GameLoseSignal>(OnLose);
        _signalBus.Subscribe<GameWinSignal>(OnWin);
        _signalBus.Subscribe<GameLeaveSignal>(OnLeave);
        _signalBus.Subscribe<GameShopOpen>(OnShopOpen);
        _signalBus.Subscribe<GamePauseSignal>(OnPause);
        _signalBus.Subscribe<LevelFinishedSignal>(OnLevelFinished);
        _signalBus.Subscribe<MapOpenedSignal>(OnMapOpened);
    }

    /// <summary>
    /// Returns at the first unfinished await inside StartUp, so the caller does not wait for the
    /// map to load.
    /// </summary>
    public void Initialize() => StartUp().Forget(this);

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameNextSignal>(OnNext);
        _signalBus.Unsubscribe<GameReviveSignal>(OnRevive);
        _signalBus.Unsubscribe<GameRestartSignal>(OnRestart);
        _signalBus.Unsubscribe<GameStartSignal>(OnStart);
        _signalBus.Unsubscribe<GameLoadLeveSignal>(OnLoadLevel);
        _signalBus.Unsubscribe<GameLoseSignal>(OnLose);
        _signalBus.Unsubscribe<GameWinSignal>(OnWin);
        _signalBus.Unsubscribe<GameLeaveSignal>(OnLeave);
        _signalBus.Unsubscribe<GameShopOpen>(OnShopOpen);
        _signalBus.Unsubscribe<GamePauseSignal>(OnPause);
        _signalBus.Unsubscribe<LevelFinishedSignal>(OnLevelFinished);
        _signalBus.Unsubscribe<MapOpenedSignal>(OnMapOpened);
    }

    /// <summary>The level-load sequence: overlay up, map away, level in, game screen on top.</summary>
    public async Task LevelLoad(int sceneId)
    {
        // Set before the first await, so the flag is already up when OnLoadLevel returns and a
        // second signal finds it. The test itself is in the signal handlers, not here: a direct
        // caller has to make sure that no load is running.
        _isLoadingLevel = true;
        try
        {
            await _skinsController.DeSpawnSkater();
            var overlay = _navigator.Replace<OverlayScreen>();
            // The map is unloaded only once the overlay has fully appeared, so the player does not
            // see it vanish.
            await WaitForOverlay(overlay);
            await _mapService.UnloadMap();
            // The map is already gone at this point, so a failed load has to bring it back. That
            // return is awaited inside the try, which keeps further loads and restarts ignored
            // until it ends.
            if (!await _levelsService.LoadScene(sceneId))
            {
                Log.Error($"Level scene {sceneId} did not load; returning to the map.");
                await ReturnToMap(overlay);
                return;
            }
            _navigator.Replace<GameScreen>();
        }
        finally
        {
            // Runs after success, after the early return and after an exception; a flag left set
            // would block every later load and restart.
            _isLoadingLevel = false;
        }
    }

    private async Task StartUp()
    {
        _navigator.Push<OverlayScreen>();
        await _gamePlayController.Initialize();
        _loadingProgressService.CompleteGlobalLoading();
        FireObjective(Objectives.SESSION_START);
        _analyticsManager.TrackApplicationLoaded();
        await _monetizationService.SendEvent(MonetizationPlacements.START_GAME);
        // When the tutorial starts, the map, its camera and the skater below are skipped and the
        // tutorial decides what is shown.
        if (_tutorialService.TryStartTutorial())
            return;
        await _mapService.LoadMap();
        await _cameraService.ActivateMapCamera(false);
        await _skinsController.SpawnSkater();
        // The spawn is awaited but the removal is not, so StartUp finishes without waiting for the
        // skater to be gone.
        _skinsController.DeSpawnSkater().Forget(this);
    }

    private void OnLoadLevel()
    {
        // The pattern fails only on null, so past this check level is a real level.
        if (_mapService.CurrentLevel is not { } level)
        {
            Log.Error("A level load was asked for with no current level chosen on the map.");
            return;
        }
        if (_isLoadingLevel)
        {
            Log.Warning($"Load of level scene {level.SceneId} ignored: a level is already being loaded.");
            return;
        }
        LevelLoad(level.SceneId).Forget(this);
    }

    private void OnStart() => Start().Forget(this);

    private async Task Start()
    {
        _analyticsManager.TrackLevelStarted();
        await _monetizationService.SendEvent(MonetizationPlacements.LEVEL_START);
        FireObjective(Objectives.LEVEL_START);
    }

    /// <summary>
    /// Takes the top screen off. Win later pushes its screen, adding one to the stack, whereas Lose
    /// replaces the one on top.
    /// </summary>
    private void OnLevelFinished() => _navigator.Pop();

    private void OnWin() => Win().Forget(this);

    private async Task Win()
    {
        _analyticsManager.TrackLevelCompleted();
        await FinishLevel(MonetizationPlacements.LEVEL_FINISH_END_WIN, MonetizationPlacements.LEVEL_FINISH_WIN, Objectives.LEVEL_WIN);
        _navigator.Push<WinScreen>();
    }

    private void OnLose() => Lose().Forget(this);

    private async Task Lose()
    {
        _analyticsManager.TrackLevelFailed();
        await FinishLevel(MonetizationPlacements.LEVEL_FINISH_END_LOSE, MonetizationPlacements.LEVEL_FINISH_LOSE, Objectives.LEVEL_LOSE);
        // The setting is read after the placements have been sent. With advertising on, the lose
        // screen takes the top screen's place; with it off, the player is revived at once through
        // the same signal that OnRevive handles.
        if (_adsService.IsAdsEnabled.Value)
            _navigator.Replace<LoseScreen>();
        else
            _signalBus.Fire(new GameReviveSignal());
    }

    /// <summary>Remembers the placement that ends the level on leaving, sends the finish placements, counts the objectives.</summary>
    private async Task FinishLevel(string endPlacement, string finishPlacement, string objective)
    {
        // Stored before the first await, so a Next that arrives while placements are still being
        // sent already uses this result.
        _placement = endPlacement;
        await _monetizationService.SendEvent(MonetizationPlacements.LEVEL_FINISH);
        await _monetizationService.SendEvent(finishPlacement);
        // Objectives fire after both sends have completed, the general one before the win or lose
        // one; if a send throws, neither fires and the caller shows no result screen.
        FireObjective(Objectives.LEVEL_END);
        FireObjective(objective);
    }

    private void OnRevive() => Revive().Forget(this);

    private async Task Revive()
    {
        _analyticsManager.LevelRevive();
        // With advertising on, this swaps the lose screen for the game screen.
        var gameScreen = _navigator.Replace<GameScreen>();
        // Without advertising no lose screen was pushed: the replace only refocused the game screen on top.
        if (!_adsService.IsAdsEnabled.Value)
            gameScreen.Show(null);
        await _monetizationService.SendEvent(MonetizationPlacements.LEVEL_REVIVE);
    }

    private void OnRestart()
    {
        if (_isLoadingLevel)
        {
            Log.Warning("Restart ignored: a level is already being loaded.");
            return;
        }
        Restart().Forget(this);
    }

    private async Task Restart()
    {
        _isLoadingLevel = true;
        try
        {
            var overlay = _navigator.Replace<OverlayScreen>();
            await _monetizationService.SendEvent(MonetizationPlacements.LEVEL_RESTART);
            if (!await _levelsService.ReloadLevel())
            {
                Log.Error("The level did not reload; returning to the map.");
                await ReturnToMap(overlay);
                return;
            }
            // Here the wait comes after the reload, so a quick reload does not replace an overlay
            // that is still appearing. The failure path needs no wait of its own because
            // ReturnToMap has one.
            await WaitForOverlay(overlay);
            _navigator.Replace<GameScreen>();
        }
        finally
        {
            _isLoadingLevel = false;
        }
    }

    private void OnNext()
    {
        if (_isLeaving)
        {
            Log.Warning("Next ignored: the level is already being left.");
            return;
        }
        _navigator.Replace<OverlayScreen>();
        // The leave itself runs in OnLeave, which receives this signal. A level that was lost
        // sends the lose placement stored by FinishLevel; with nothing stored, the win placement
        // is sent.
        _signalBus.Fire(new GameLeaveSignal(_placement ?? MonetizationPlacements.LEVEL_FINISH_END_WIN));
    }

    private void OnLeave(GameLeaveSignal signal)
    {
        if (_isLeaving)
        {
            Log.Warning($"Leave ('{signal.placement}') ignored: the level is already being left.");
            return;
        }
        Leave(signal.placement).Forget(this);
    }

    private async Task Leave(string placement)
    {
        // Raised before the first await, so a second Next or Leave is refused until the map is
        // back or a step has thrown.
        _isLeaving = true;
        try
        {
            var overlay = _navigator.Replace<OverlayScreen>();
            await _monetizationService.SendEvent(MonetizationPlacements.LEVEL_FINISH_END);
            await _monetizationService.SendEvent(placement);
            // The level scene goes before ReturnToMap loads the map, so the two are not loaded
            // together; both placements are sent while the level is still there.
            await _levelsService.UnloadScene();
            await ReturnToMap(overlay);
        }
        finally
        {
            _isLeaving = false;
        }
    }

    private void OnShopOpen()
    {
        // The current top screen is removed first, so the shop takes its place and closing the
        // shop does not lead back to it.
        _navigator.Pop();
        _navigator.Push<ShopScreen>();
    }

    private void OnPause() => _navigator.Push<PauseScreen>();

    private void OnMapOpened() => _navigator.Push<MapScreen>();

    /// <summary>Map in, overlay fully shown, then the map camera, which pops the overlay and announces the map.</summary>
    private async Task ReturnToMap(OverlayScreen overlay)
    {
        await _mapService.LoadMap();
        await WaitForOverlay(overlay);
        await _cameraService.ActivateMapCamera(true);
    }

    /// <summary>
    /// Pass the instance that Replace returned, since its own flag is watched. The wait ends only
    /// when that flag turns true, and the calling sequence keeps its guard flag set until then.
    /// </summary>
    private static Task WaitForOverlay(OverlayScreen overlay) => Wait.Until(() => overlay.IsAppearWithAnimations);

    private void FireObjective(string eventName) => _signalBus.Fire(new ObjectiveEventSignal(eventName));
}
