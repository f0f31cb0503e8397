/*
 * Gathers what analytics needs to know about the current level, its score and quest, the open
 * screen and clicked buttons, and reports it through IAnalyticsService. Game code calls the public
 * Track methods directly, while game events, opened screens and button clicks arrive through
 * subscriptions made in the constructor and undone in Dispose. Level reports meet in TrackLevel,
 * which adds stars and level type and picks the service call. Several methods write into the
 * dictionary the caller passes, so a reused one keeps the added entries.
 */
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Quests;
using Client.Game.Score;
using Client.Services.Analytics;
using Client.UI.Components;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Signals;
using Shared.Utils;
using static Client.Game.Analytics.AnalyticsEvent;

namespace Client.Game.Analytics;

/// <summary>
/// Turns what the game flow, screens and effects report into analytics calls, and sends opened screens, free-form
/// game events and every button click.
/// </summary>
public class AnalyticsManager : IDisposable
{
    /// <summary>
    /// Matches no score: a won boss level gets this number outright in Stars.
    /// </summary>
    private const int BOSS_WON_STARS = 3;

    private readonly IAnalyticsService _analyticsService;
    private readonly IMapService _mapService;
    private readonly IScoreService _scoreService;
    private readonly IReadOnlyList<IQuestService> _questService;
    private readonly INavigator _navigator;
    private readonly SignalBus _signalBus;

    // The quest service comes as a list: with none bound in the scene, a level's quest adds no star.
    public AnalyticsManager(IAnalyticsService analyticsService, IMapService mapService, IScoreService scoreService,
        IReadOnlyList<IQuestService> questService, INavigator navigator, SignalBus signalBus)
    {
        _analyticsService = analyticsService;
        _mapService = mapService;
        _scoreService = scoreService;
        _questService = questService;
        _navigator = navigator;
        _signalBus = signalBus;
        // Subscribing comes last, once the services that the handlers use are in place.
        _signalBus.Subscribe<GameEventSignal>(OnGameEvent);
        _signalBus.Subscribe<ScreenOpenSignal>(OnScreenOpen);
        // OnClick is a static event, so it hears every AnimationButton and holds this object until
        // Dispose removes the handler.
        AnimationButton.OnClick += OnButtonClick;
    }

    public virtual void TrackApplicationLoaded() => _analyticsService.TrackApplicationLoaded();

    public virtual void TrackLevelStarted(Dictionary<string, object>? extraData = null) => TrackLevel(LevelEvent.Started, extraData);

    public virtual void TrackLevelCompleted(Dictionary<string, object>? extraData = null) => TrackLevel(LevelEvent.Completed, extraData);

    public virtual void TrackLevelFailed(Dictionary<string, object>? extraData = null) => TrackLevel(LevelEvent.Failed, extraData);

    /// <summary>
    /// The level is read before the dictionary is touched, so a missing level throws and leaves the
    /// caller's entries as they were. Entries under the same three keys are overwritten.
    /// </summary>
    public virtual void LevelRevive(Dictionary<string, object>? extraData = null)
    {
        var level = CurrentLevel;
        extraData ??= [];
        extraData[CustomParamNames.LEVEL_NAME] = level.Name;
        extraData[CustomParamNames.LEVEL_TYPE] = level.LevelType.ToString();
        extraData[CustomParamNames.LEVEL_POSITION] = _mapService.CurrentLevelNumber;
        _analyticsService.SendEvent(CustomEventNames.LEVEL_REVIVE, extraData);
    }

    /// <summary>
    /// The switch's new state is not added here or in the two methods below; it is reported just
    /// when the caller puts it in extraData.
    /// </summary>
    public virtual void TrackSwitchAudio(Dictionary<string, object>? extraData = null) =>
        _analyticsService.SendEvent(CustomEventNames.SWITCH_AUDIO, extraData);

    public virtual void TrackSwitchMusic(Dictionary<string, object>? extraData = null) =>
        _analyticsService.SendEvent(CustomEventNames.SWITCH_MUSIC, extraData);

    public virtual void TrackSwitchVibrations(Dictionary<string, object>? extraData = null) =>
        _analyticsService.SendEvent(CustomEventNames.SWITCH_VIBRATIONS, extraData);

    public virtual void TrackRateUs(int rateMark, Dictionary<string, object>? extraData = null)
    {
        extraData ??= [];
        extraData[CustomParamNames.RATE_MARK] = rateMark;
        _analyticsService.SendEvent(CustomEventNames.RATE_US, extraData);
    }

    /// <summary>
    /// Screen names are put in snake case here, in TrackScreen and in TrackClick, so callers may
    /// pass them as they are named in the game.
    /// </summary>
    public virtual void TrackRewardedOffer(string screenName, Dictionary<string, object>? extraData = null) =>
        _analyticsService.TrackRewardedOffer(screenName.ToSnakeCase(), extraData);

    public virtual void TrackScreen(string screenName, Dictionary<string, object>? extraData = null) =>
        _analyticsService.TrackScreen(screenName.ToSnakeCase(), extraData);

    public virtual void TrackClick(string screenName, string element) =>
        _analyticsService.TrackClick(screenName.ToSnakeCase(), element.ToSnakeCase());

    /// <summary>
    /// The caller chooses the event name, so one method serves different skin events; the skin and
    /// price type are written last and win over entries with the same keys.
    /// </summary>
    public virtual void TrackSkinEvent(string eventName, string skinName, string priceType, Dictionary<string, object>? extraData = null)
    {
        extraData ??= [];
        extraData["skin_name"] = skinName;
        extraData["price_type"] = priceType;
        _analyticsService.SendEvent(eventName, extraData);
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameEventSignal>(OnGameEvent);
        _signalBus.Unsubscribe<ScreenOpenSignal>(OnScreenOpen);
        AnimationButton.OnClick -= OnButtonClick;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Throws instead of reporting a nameless level. This happens before the analytics service is
    /// called, so its catch does not apply and the exception reaches the game code.
    /// </summary>
    private ILevelParams CurrentLevel =>
        _mapService.CurrentLevel ?? throw new InvalidOperationException("A level event came with no current level.");

    /// <summary>
    /// Starts carry no stars; completions and failures do. A failed Extra level thus goes to
    /// TrackLevelExtraFailed with stars in extraData, and a started Boss level to TrackLevelStarted
    /// with just the level type added.
    /// </summary>
    private void TrackLevel(LevelEvent levelEvent, Dictionary<string, object>? extraData)
    {
        var level = CurrentLevel;
        var number = _mapService.CurrentLevelNumber;
        if (levelEvent != LevelEvent.Started)
        {
            extraData ??= [];
            extraData[CustomParamNames.STARS_EARND] = Stars(level, levelEvent == LevelEvent.Completed);
        }
        if (level.LevelType == LevelType.Extra)
        {
            var type = level.LevelType.ToString();
            switch (levelEvent)
            {
                case LevelEvent.Started: _analyticsService.TrackLevelExtraStarted(type, number, level.Name, extraData); break;
                case LevelEvent.Completed: _analyticsService.TrackLevelExtraCompleted(type, number, level.Name, extraData); break;
                default: _analyticsService.TrackLevelExtraFailed(type, number, level.Name, extraData); break;
            }
            // Extra levels leave before the level type is added to extraData, since their calls
            // already carry it as an argument. A started one may therefore pass null extraData on.
            return;
        }
        extraData ??= [];
        extraData[CustomParamNames.LEVEL_TYPE] = level.LevelType.ToString();
        switch (levelEvent)
        {
            case LevelEvent.Started: _analyticsService.TrackLevelStarted(number, level.Name, extraData); break;
            case LevelEvent.Completed: _analyticsService.TrackLevelCompleted(number, level.Name, extraData); break;
            default: _analyticsService.TrackLevelFailed(number, level.Name, extraData); break;
        }
    }

    // A level without a quest earns stars by nothing but a boss win.
    private int Stars(ILevelParams level, bool completed)
    {
        // Checked before the quest, so a boss level's score and quest never count: it gives 3 when
        // won and 0 when lost.
        if (level.LevelType == LevelType.Boss)
            return completed ? BOSS_WON_STARS : 0;
        if (level.Quest is not { } quest)
            return 0;
        // The score alone decides this part, and completed is not looked at, so a failed level can
        // report stars too. If GetReward gives 2 and the quest is completed, the result is 3.
        var stars = quest.TargetScores.GetReward(_scoreService.AllPointsRxProperty.Value);
        // The count is checked first because the list may be empty; with several services bound,
        // just the first is asked.
        if (_questService.Count > 0 && _questService[0].IsQuestCompleted(level.LevelId, quest.id))
            stars++;
        return stars;
    }

    /// <summary>
    /// Name and parameters go out unchanged, without the snake case used for screens and clicks.
    /// </summary>
    private void OnGameEvent(GameEventSignal signal) => _analyticsService.SendEvent(signal.eventName, signal.eventParams);

    /// <summary>
    /// Goes through the virtual TrackScreen, so an override in a subclass also covers screens
    /// opened by signal.
    /// </summary>
    private void OnScreenOpen(ScreenOpenSignal signal) => TrackScreen(signal.screenName);

    // With no screen on the stack, or a button without a name, there is nothing to name the click by.
    private void OnButtonClick(AnimationButton button)
    {
        if (_navigator.CurrentScreenName is not { Length: > 0 } screen || button.GameObject.Name.Length == 0)
            return;
        // Raw names are passed on because TrackClick converts both.
        TrackClick(screen, button.GameObject.Name);
    }

    /// <summary>
    /// TrackLevel treats whatever is neither Started nor Completed as a failure, so a new member
    /// would be reported as a failed level until both switches handle it.
    /// </summary>
    private enum LevelEvent
    {
        Started,
        Completed,
        Failed,
    }
}
