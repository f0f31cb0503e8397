/*
 * Turns navigation and game signals into tutorial steps: the map leads to the biome or level
 * pointer, the briefing to the start pointer, and a level load ends the menu half. Showing the
 * level or start pointer also records the step before it as done, so the steps advance through
 * what the player reaches, not through taps on a pointer. Recorded steps live in memory and only
 * the two completion flags are stored, so a restart midway begins the menu guidance again.
 */
using Client.Common;
using Client.Game.Effects;
using Client.Game.Map;
using Client.UI.Navigation;
using Client.UI.Screens;
using Client.UI.Screens.LevelBriefingScreen;
using Engine.Async;
using Engine.Preferences;
using Engine.Signals;

namespace Client.Game.Tutorial;

/// <summary>
/// Plays the gameplay tutorial's level on a first start, and guides a new player through the map with a pointer on
/// the biome, then the level, then the briefing's start button; both halves are stored once complete.
/// </summary>
public sealed class TutorialService : ITutorialService, IDisposable
{
    private const string KEY_TUTORIAL = "@TURORIAL_SERVICE/TUTORIAL_STEP";
    private const string KEY_GAMEPLAY_TUTORIAL_COMPLETE = "@TURORIAL_SERVICE/KEY_GAMEPLAY_TUTORIAL_COMPLETE";
    private const string KEY_MENU_TUTORIAL_COMPLETE = "@TURORIAL_SERVICE/KEY_MENU_TUTORIAL_COMPLETE";
    private const string STORAGE_KEY = "storage";
    private const string STEP_EVENT = "tutorial_map";
    private const string STEP_PARAM = "tutorial_step";
    private const string COMPLETED_EVENT = "tutorial_completed";
    private const float BIOME_STEP_DELAY = 1f;

    private readonly TutorialConfig _config;
    private readonly IUIEffectsService _uiEffectsService;
    private readonly IMapService _mapService;
    private readonly SignalBus _signalBus;
    private readonly DictionaryStorage<bool> _storage;
    private readonly INavigator _navigator;
    /// <summary>
    /// Ids recorded during this run. The configured ids must differ, because recording one would
    /// also skip any step sharing it.
    /// </summary>
    private readonly List<string> _tutorialSteps = [];
    /// <summary>
    /// Stays set after a stop, so a later stop reaches the same effect again; null until an effect
    /// is started or when the lookup gives none.
    /// </summary>
    private IUIEffect? _currentUiEffect;
    // Moves on at every stop and recorded step, so a biome pointer still waiting knows the player has moved on.
    private int _effectVersion;

    public TutorialService(TutorialConfig config, IUIEffectsService uiEffectsService, IMapService mapService, SignalBus signalBus,
        IPreferences preferences, INavigator navigator)
    {
        _config = config;
        _uiEffectsService = uiEffectsService;
        _mapService = mapService;
        _signalBus = signalBus;
        _navigator = navigator;
        _storage = new DictionaryStorage<bool>(preferences, KEY_TUTORIAL, STORAGE_KEY);
        // One unfinished half is enough to need the signals; with both stored, nothing is
        // subscribed.
        if (IsGameplayComplete && IsMenuTutorialComplete)
            return;
        _signalBus.Subscribe<BiomeChangingSignal>(StopCurrentEffect);
        _signalBus.Subscribe<BiomeChangedSignal>(OnBiomeChanged);
        _signalBus.Subscribe<GameLoadLeveSignal>(OnLoadLevel);
        _signalBus.Subscribe<ScreenCloseSignal>(StopCurrentEffect);
        _signalBus.Subscribe<ScreenOpenSignal>(OnScreenOpen);
        _signalBus.Subscribe<LeaveBiomeSignal>(StopCurrentEffect);
        _signalBus.Subscribe<GameStartSignal>(OnGameStart);
        _signalBus.Subscribe<LevelSelectedSignal>(StopCurrentEffect);
    }

    public bool IsMenuTutorialComplete => _storage.Get(KEY_MENU_TUTORIAL_COMPLETE, false);

    public bool IsGameplayComplete => _storage.Get(KEY_GAMEPLAY_TUTORIAL_COMPLETE, false);

    public bool TryStartTutorial()
    {
        if (!_config.HasGameplayTutorial || IsGameplayComplete)
            return false;
        // Set before the signal, so a handler reading the current level finds the tutorial's.
        _mapService.CurrentLevel = _config.GameplayTutorialParams;
        _signalBus.Fire(new GameLoadLeveSignal());
        return true;
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<BiomeChangingSignal>(StopCurrentEffect);
        _signalBus.Unsubscribe<BiomeChangedSignal>(OnBiomeChanged);
        _signalBus.Unsubscribe<GameLoadLeveSignal>(OnLoadLevel);
        _signalBus.Unsubscribe<ScreenCloseSignal>(StopCurrentEffect);
        _signalBus.Unsubscribe<ScreenOpenSignal>(OnScreenOpen);
        _signalBus.Unsubscribe<LeaveBiomeSignal>(StopCurrentEffect);
        _signalBus.Unsubscribe<GameStartSignal>(OnGameStart);
        _signalBus.Unsubscribe<LevelSelectedSignal>(StopCurrentEffect);
    }

    private void OnBiomeChanged()
    {
        StopCurrentEffect();
        LevelStep();
    }

    private void OnScreenOpen()
    {
        // Other screens, or no current screen, start no step.
        switch (_navigator.Current?.screen)
        {
            case MapScreen:
                StopCurrentEffect();
                if (_mapService.IsBiomeOpened)
                    LevelStep();
                else
                    BiomeStep().Forget(this);
                break;
            case BriefingScreen:
                StopCurrentEffect();
                StartStep();
                break;
        }
    }

    private void OnGameStart()
    {
        // Any game start counts, whether or not the tutorial level was the one loaded.
        if (!IsGameplayComplete)
            _storage.Save(KEY_GAMEPLAY_TUTORIAL_COMPLETE, true);
    }

    private void OnLoadLevel()
    {
        // The start step is recorded here and nowhere else, so this handler does its work once per
        // run.
        if (_tutorialSteps.Contains(_config.ClickOnStartButtonEffectId))
            return;
        // Reported even when the menu half was completed in an earlier run; the completion event
        // below is not.
        StepComplete(_config.ClickOnStartButtonEffectId);
        if (IsMenuTutorialComplete)
            return;
        _storage.Save(KEY_MENU_TUTORIAL_COMPLETE, true);
        StopCurrentEffect();
        _signalBus.Fire(new GameEventSignal(COMPLETED_EVENT, []));
    }

    private async Task BiomeStep()
    {
        if (IsMenuTutorialComplete || _tutorialSteps.Contains(_config.ClickOnBiomeEffectId))
            return;
        // Taken after the caller's stop. If that stop made the version 5 and the briefing opens
        // within the second, its stop makes it 6, and 5 no longer matches, so no biome pointer
        // appears over the briefing.
        var version = _effectVersion;
        await Wait.Seconds(BIOME_STEP_DELAY);
        if (version == _effectVersion)
            StartEffect(_config.ClickOnBiomeEffectId);
    }

    private void LevelStep()
    {
        if (IsMenuTutorialComplete || _tutorialSteps.Contains(_config.ClickOnLevelEffectId))
            return;
        StartEffect(_config.ClickOnLevelEffectId);
        // Reaching this point means a biome is open, so the biome step counts even if its pointer
        // never showed. The level step itself stays open until the briefing, so its pointer can
        // return on the next biome change.
        StepComplete(_config.ClickOnBiomeEffectId);
    }

    private void StartStep()
    {
        if (IsMenuTutorialComplete || _tutorialSteps.Contains(_config.ClickOnStartButtonEffectId))
            return;
        StartEffect(_config.ClickOnStartButtonEffectId);
        StepComplete(_config.ClickOnLevelEffectId);
    }

    private void StepComplete(string id)
    {
        // Keeps the step event to one per id in a run, though the pointers may be shown
        // repeatedly.
        if (_tutorialSteps.Contains(id))
            return;
        _tutorialSteps.Add(id);
        _effectVersion++;
        _signalBus.Fire(new GameEventSignal(STEP_EVENT, new Dictionary<string, object> { [STEP_PARAM] = id }));
    }

    private void StartEffect(string id)
    {
        // Replaces the held effect without stopping it, so callers stop the old one first; the
        // delayed biome step relies on its version check for that.
        _currentUiEffect = _uiEffectsService.GetEffect(id);
        _currentUiEffect?.Play();
    }

    private void StopCurrentEffect()
    {
        // Raised even when no effect is held, since a biome pointer may still be waiting out its
        // delay.
        _effectVersion++;
        _currentUiEffect?.Stop();
    }
}
