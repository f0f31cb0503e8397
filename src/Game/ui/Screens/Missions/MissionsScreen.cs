/*
 * Builds the rows of two objective lists from the objectives service and carries their presses
 * back to it. Enabling subscribes to the signal and builds both lists; UpdateItems discards the
 * old rows and makes new ones, so a row is valid only until the next rebuild. A press runs Unlock
 * or Claim, which puts the id in _busyIds, locks its rows, awaits the service and finishes in
 * EndPress, which releases the id and rebuilds. When a check finds a waiting objective, the
 * rewarded offer is reported to analytics.
 */
using Client.Game.Analytics;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Objectives;
using Client.UI.Components;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// The player's missions: the active objectives of one stack and the whole sequence of another, one row each.
/// Unlock and claim presses go to the objectives service and rebuild both lists; claiming the last objective of
/// the sequence starts it over. Back replaces the screen by the home screen.
/// </summary>
public sealed class MissionsScreen : BaseScreenTween
{
    private const string SCREEN_NAME = nameof(MissionsScreen);

    private readonly List<MissionItemView> _missionItemViews = [];
    private readonly List<MissionItemView> _sequenceItemViews = [];
    // Objectives whose unlock or claim is being awaited: a second press would pay or claim twice.
    private readonly HashSet<string> _busyIds = [];
    [SerializeField] private AnimationButton? _buttonBack;
    [SerializeField] private MissionsConfig _config = new();
    [SerializeField] private Transform? _sequence;
    [SerializeField] private Transform? _container;
    [Inject] private Container _diContainer = null!;
    private SignalBus _signalBus = null!;
    private AnalyticsManager _analyticsManager = null!;
    private IObjectivesService _objectivesService = null!;

    public AnimationButton? ButtonBack => _buttonBack;

    public IReadOnlyList<MissionItemView> MissionItemViews => _missionItemViews;

    public IReadOnlyList<MissionItemView> SequenceItemViews => _sequenceItemViews;

    [Inject]
    public void Construct(SignalBus signalBus, AnalyticsManager analyticsManager, IObjectivesService objectivesService)
    {
        _signalBus = signalBus;
        _analyticsManager = analyticsManager;
        _objectivesService = objectivesService;
    }

    // Back is bound before the lists are built, so a list that cannot be built never leaves the screen a dead end.
    protected override void OnEnable()
    {
        _buttonBack?.onClick.AddListener(BackButtonPress_Handler);
        _signalBus.Subscribe<ObjectiveNewActiveSignal>(ObjectiveNewActive_Handler);
        UpdateMissions();
        UpdateSequence();
        TryTrackRewardedOffer(EveryObjective());
    }

    protected override void OnDisable()
    {
        _buttonBack?.onClick.RemoveListener(BackButtonPress_Handler);
        _signalBus.Unsubscribe<ObjectiveNewActiveSignal>(ObjectiveNewActive_Handler);
    }

    private void UpdateMissions() =>
        UpdateItems(_container, _config.MissionItemView, _missionItemViews, StackOf(_objectivesService.ActiveObjectives, _config.MissionsStack));

    private void UpdateSequence() =>
        UpdateItems(_sequence, _config.SequenceItemView, _sequenceItemViews, StackOf(_objectivesService.AllObjectives, _config.SequenceStack));

    private void UpdateItems(Transform? parent, MissionItemView template, List<MissionItemView> items, ObjectiveData[] objectives)
    {
        foreach (var item in items)
        {
            // The handlers come off before the row is destroyed, so a discarded row can no longer
            // start a press.
            item.OnClaimPress -= ClaimPress_Handler;
            item.OnUnlockPress -= UnlockPress_Handler;
            Destroy(item.GameObject);
        }
        items.Clear();
        foreach (var objective in objectives)
        {
            if (_objectivesService.GetObjectiveParams(objective.Id) is not { } parameters)
            {
                Log.Warning($"Missions: objective '{objective.Id}' has no params in the objectives configuration; its row is left out.", this);
                continue;
            }
            var item = _diContainer.InstantiateTemplate(template, parent);
            item.OnClaimPress += ClaimPress_Handler;
            item.OnUnlockPress += UnlockPress_Handler;
            item.SetId(objective.Id);
            item.SetTitle(_objectivesService.GetObjectiveTitle(objective.Id));
            item.SetStartDate(objective.StartDate);
            item.SetRewards(parameters.rewards);
            // Value counts what is still to do: a goal of 10 with 3 left gives (10 - 3) / 10 =
            // 0.7.
            item.SetProgress(Progress(parameters.eventValue, objective.Value));
            item.SetState(objective.State);
            // A rebuild can happen while another objective's call is still awaited; its new row
            // has to come up locked as the old one was.
            item.SetInteractable(!_busyIds.Contains(objective.Id));
            // Comes last because it reads the start date and state set above; called earlier it
            // would miss them.
            item.UpdateView();
            items.Add(item);
        }
    }

    // Nothing to count is no progress, not a division by zero.
    private static float Progress(int eventValue, int remaining) =>
        eventValue == 0 ? 0f : (float)(eventValue - remaining) / eventValue;

    /// <summary>
    /// A stack number the service does not know yields an empty array, so UpdateItems still removes
    /// the old rows.
    /// </summary>
    private ObjectiveData[] StackOf(IReadOnlyDictionary<int, ObjectiveData[]> stacks, int stack)
    {
        if (stacks.TryGetValue(stack, out var objectives))
            return objectives;
        Log.Warning($"Missions: the objectives service has no stack {stack}; its list is empty.", this);
        return [];
    }

    private IEnumerable<ObjectiveData> EveryObjective() => _objectivesService.AllObjectives.Values.SelectMany(static stack => stack);

    private void TryTrackRewardedOffer(IEnumerable<ObjectiveData> objectives)
    {
        if (objectives.Any(static o => o.State == ObjectiveState.Waiting))
            _analyticsManager.TrackRewardedOffer(SCREEN_NAME);
    }

    /// <summary>
    /// Only analytics reacts here; the lists are not rebuilt, and a waiting row changes its look
    /// through its own timer.
    /// </summary>
    private void ObjectiveNewActive_Handler(ObjectiveNewActiveSignal signal) => TryTrackRewardedOffer(signal.objectives);

    private void UnlockPress_Handler(string id) => Unlock(id).Forget(this);

    private void ClaimPress_Handler(string id) => Claim(id).Forget(this);

    private async Task Unlock(string id)
    {
        // Add returns false when the id is already there, which drops the second press and leaves
        // the first one's lock alone.
        if (!_busyIds.Add(id))
            return;
        SetRowInteractable(id, false);
        try
        {
            // Read before the await, so the answer belongs to the price at the time of the press;
            // missing params count as no ads price.
            var isAdsPrice = _objectivesService.GetObjectiveParams(id)?.activationPrice?.Value is AdsPrice;
            var ok = await _objectivesService.ActivateObjective(id);
            if (isAdsPrice && ok)
                TryTrackRewardedOffer(EveryObjective());
        }
        finally
        {
            // Runs on failure too: otherwise an exception would leave the id busy and its rows
            // locked.
            EndPress(id);
        }
    }

    private async Task Claim(string id)
    {
        if (!_busyIds.Add(id))
            return;
        SetRowInteractable(id, false);
        try
        {
            var ok = await _objectivesService.ClaimObjective(id);
            // The reset needs a successful claim, a row with this id in the sequence list and a
            // fully claimed stack: Claimed, Claimed, Active leaves it alone. It happens before the
            // finally block, so the rebuild there already reads the stack after the reset.
            if (ok && _sequenceItemViews.Exists(item => item.ID == id) &&
                StackOf(_objectivesService.AllObjectives, _config.SequenceStack).All(static o => o.State == ObjectiveState.Claimed))
                _objectivesService.ResetObjectives(_config.SequenceStack);
        }
        finally
        {
            EndPress(id);
        }
    }

    private void EndPress(string id)
    {
        // The id must go before the rebuild, because UpdateItems reads _busyIds to set the
        // buttons; the other way round the new row would stay locked.
        _busyIds.Remove(id);
        UpdateMissions();
        UpdateSequence();
    }

    private void SetRowInteractable(string id, bool isInteractable)
    {
        // Both lists may hold the same objective, so the loop goes through both and does not stop
        // at the first match.
        foreach (var item in _missionItemViews.Concat(_sequenceItemViews))
        {
            if (item.ID == id)
                item.SetInteractable(isInteractable);
        }
    }

    private void BackButtonPress_Handler() => Navigator?.Replace<HomeScreen>();
}
