/*
 * Carries objectives from configuration to reward. The constructor loads the stored records, then
 * for each stack merges in the configured objectives, deletes leftovers and picks those in play,
 * and only after that listens for events. SendEvent, called directly or through an
 * ObjectiveEventSignal, counts down matching objectives and refreshes the stacks that counted.
 * Activating, skipping and claiming check the state first, store the change on a later frame and
 * then refresh. The record list, the id index and the per-stack arrays hold the same ObjectiveData
 * objects, so a new state shows in all of them, while RefreshStack alone picks what is in play.
 */
using System.Globalization;
using Client.Common;
using Client.Services.DataBase;
using Client.Services.Payments;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Signals;
using LiteDB;

namespace Client.Services.Objectives;

/// <summary>
/// Keeps the objectives of every configured stack in the object database, reconciled with the configuration at each
/// start, and moves them through their states: in play, waiting or active, counted by events, completed, claimed or
/// recycled. An objective being activated, skipped or claimed refuses a second such call until the first has ended.
/// </summary>
public sealed class ObjectivesService : IObjectivesService, IDisposable
{
    public const string LEVEL_START = Objectives.LEVEL_START;
    public const string KEY_PREFIX = "@OBJECTIVES_SERVICE";
    public const string FREE_ACTIVATION_KEY = "FREE_ACTIVATION";
    private const string STORAGE_KEY = "storage";
    private const string VALUE_PLACEHOLDER = "{value}";
    private const string PROGRESS_PLACEHOLDER = "{progress}";

    private readonly LiteDatabase _database;
    private readonly ILiteCollection<ObjectiveData> _collection;
    private readonly SignalBus _signalBus;
    private readonly ObjectivesConfig _config;
    private readonly IRewardsService _rewardsService;
    private readonly IPurchasesService _purchasesService;
    private readonly TimeProvider _clock;
    private readonly DictionaryStorage<bool> _storage;
    /// <summary>
    /// Every record in memory, claimed ones included. It must change together with _byId, as
    /// InitializeStack and Delete do, or lookups by id and by stack would disagree.
    /// </summary>
    private readonly List<ObjectiveData> _records = [];
    private readonly Dictionary<string, ObjectiveData> _byId = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ObjectiveData[]> _allObjectives = [];
    /// <summary>
    /// Holds the objectives in play, not just those in the Active state: waiting ones are here too.
    /// </summary>
    private readonly Dictionary<int, ObjectiveData[]> _activeObjectives = [];
    /// <summary>
    /// Ids whose activation, skip or claim is still running. The state changes only after the
    /// awaits, so the state check alone would let a second call through and could charge or reward
    /// twice.
    /// </summary>
    private readonly HashSet<string> _changing = new(StringComparer.Ordinal);
    private long _nextSequence;

    public ObjectivesService(IDataBaseService dataBaseService, SignalBus signalBus, ObjectivesConfig config,
        IRewardsService rewardsService, IPurchasesService purchasesService, IPreferences preferences, TimeProvider? clock = null)
    {
        _signalBus = signalBus;
        _config = config;
        _rewardsService = rewardsService;
        _purchasesService = purchasesService;
        _clock = clock ?? TimeProvider.System;
        _database = dataBaseService.Instance;
        _collection = _database.GetCollection<ObjectiveData>(nameof(ObjectiveData));
        _storage = new DictionaryStorage<bool>(preferences, KEY_PREFIX, STORAGE_KEY);
        IsFreeActivation = _storage.Get(FREE_ACTIVATION_KEY, false);
        LoadRecords();
        for (var stack = 0; stack < _config.objectiveStacks.Count; stack++)
        {
            // The entry exists before the stack is filled, so loops over the stacks in play find
            // an empty array rather than a missing key.
            _activeObjectives[stack] = [];
            InitializeStack(stack);
            RemoveUnavailable(stack);
            RefreshStack(stack);
        }
        UpdateWaitingObjectives();
        // Subscribed last, so an event signal is counted only once every stack has its objectives
        // in play.
        _signalBus.Subscribe<ObjectiveEventSignal>(OnObjectiveEvent);
    }

    public ObjectivesConfig Config => _config;

    /// <summary>
    /// Each array is in record order, not queue order, and is replaced at every refresh: a caller
    /// that keeps one sees state changes but not later additions or removals.
    /// </summary>
    public IReadOnlyDictionary<int, ObjectiveData[]> AllObjectives => _allObjectives;

    public IReadOnlyDictionary<int, ObjectiveData[]> ActiveObjectives => _activeObjectives;

    /// <summary>Kept in the preference store, so a bought premium lasts across starts.</summary>
    public bool IsFreeActivation { get; private set; }

    // The local time with its offset; the database keeps the instant, so a change of time zone moves nothing.
    private DateTimeOffset Now => _clock.GetLocalNow();

    /// <summary>
    /// Deletes the stack's records whatever their state, claimed ones too, and builds them anew
    /// from the configuration, so progress and loop counts start over.
    /// </summary>
    public void ResetObjectives(int stack = 1)
    {
        var collected = _records.FindAll(o => o.Stack == stack);
        _activeObjectives[stack] = [];
        Delete(collected);
        InitializeStack(stack);
        RemoveUnavailable(stack);
        RefreshStack(stack);
        UpdateWaitingObjectives();
    }

    /// <summary>
    /// Start dates are compared only when this runs; no timer is set here, so a waiting objective
    /// whose time has passed stays waiting until the next call.
    /// </summary>
    public void UpdateWaitingObjectives()
    {
        var now = Now;
        foreach (var objectives in _activeObjectives.Values)
        {
            foreach (var objective in objectives)
            {
                if (objective.State != ObjectiveState.Waiting || objective.StartDate > now)
                    continue;
                objective.State = ObjectiveState.Active;
                Write(objective);
            }
        }
    }

    public void SendEvent(string eventName, int value = 1)
    {
        // Level counts are restored before the event is counted, so an objective that counts
        // LEVEL_START itself keeps this very event.
        if (eventName == Objectives.LEVEL_START)
            RestoreLevelObjectives();
        // Iterates over a copy, because RefreshStack, and the nested SendEvent calls made from
        // CountEvent, replace entries while the loop runs.
        foreach (var (stack, objectives) in _activeObjectives.ToArray())
        {
            // A waiting objective alone does not let the stack count the event.
            if (!Array.Exists(objectives, o => o.EventName == eventName && o.State == ObjectiveState.Active))
                continue;
            CountEvent(objectives, eventName, value);
            RefreshStack(stack);
        }
        UpdateWaitingObjectives();
    }

    public ObjectiveData? GetObjective(string id) => _byId.GetValueOrDefault(id);

    /// <summary>
    /// On failure the out value is not necessarily null: an objective in another state is still
    /// handed back, so callers must go by the returned bool.
    /// </summary>
    public bool TryGetObjectiveWithState(string id, ObjectiveState state, out ObjectiveData? objective)
    {
        objective = GetObjective(id);
        if (objective is not null && objective.State == state)
            return true;
        Log.Warning("Objective '" + id + "' not found or has invalid State.");
        return false;
    }

    public ObjectiveParams? GetObjectiveParams(string id)
    {
        var objectiveParams = _config.GetObjectiveParams(id);
        if (objectiveParams is null)
            Log.Warning("Objective '" + id + "' params not found. Check ObjectivesConfig for fix it.");
        return objectiveParams;
    }

    // Filled by replacement rather than composite formatting, so a title holding other braces reads as written.
    public string GetObjectiveTitle(string id)
    {
        if (GetObjectiveParams(id) is not { } objectiveParams)
            return "";
        if (GetObjective(id) is not { } objective)
            return objectiveParams.title;
        // The stored value counts down and may pass zero, so it is clamped first. With 10 to
        // count, a value of 7 reads as 3 done, and a value of -2 reads as 10 rather than 12.
        var progress = objective.EventValue - Math.Max(objective.Value, 0);
        return objectiveParams.title
            .Replace(VALUE_PLACEHOLDER, objective.EventValue.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace(PROGRESS_PLACEHOLDER, progress.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public async Task<bool> ActivateObjective(string id)
    {
        if (!TryGetObjectiveWithState(id, ObjectiveState.Waiting, out var objective) || GetObjectiveParams(id) is not { } objectiveParams)
            return false;
        if (!TryBeginChange(id))
            return false;
        try
        {
            // The purchase comes before any change, so a refused one leaves the objective waiting
            // and the call can be repeated.
            if (!await _purchasesService.TryPurchase(objectiveParams.activationPrice?.Value))
            {
                Log.Warning("Objective '" + id + "' not activated. Purchase error.");
                return false;
            }
            await WriteLater(objective!, static o => o.State = ObjectiveState.Active);
            RefreshStack(objective!.Stack);
            UpdateWaitingObjectives();
            return true;
        }
        finally
        {
            // Runs on refusal and on exceptions as well; an id left in the set would block every
            // later change of that objective until the next start.
            _changing.Remove(id);
        }
    }

    public async Task<bool> SkipObjective(string id)
    {
        if (!TryGetObjectiveWithState(id, ObjectiveState.Active, out var objective) || !TryBeginChange(id))
            return false;
        try
        {
            // A skipped objective becomes Claimed directly instead of going through Claim, so even
            // in a looping stack it does not return to the queue here.
            await WriteLater(objective!, static o => o.State = ObjectiveState.Claimed);
            RefreshStack(objective!.Stack);
            UpdateWaitingObjectives();
            _signalBus.Fire(new ObjectiveSkippedSignal(id));
            return true;
        }
        finally
        {
            _changing.Remove(id);
        }
    }

    public async Task<bool> ClaimObjective(string id)
    {
        if (!TryGetObjectiveWithState(id, ObjectiveState.Completed, out var objective) || GetObjectiveParams(id) is not { } objectiveParams)
            return false;
        if (!TryBeginChange(id))
            return false;
        try
        {
            // Rewards are received before the claim is stored; when that fails the objective stays
            // Completed and can be claimed again.
            if (!await _rewardsService.TryReceive(RewardsOf(objectiveParams)))
            {
                Log.Warning("Objective '" + id + "' rewards not received.");
                return false;
            }
            await WriteLater(objective!, Claim);
            RefreshStack(objective!.Stack);
            UpdateWaitingObjectives();
            // An objective that itself counts claims does not send this event, so its own claim
            // cannot advance it once it is looped back into play. The signal below is fired either
            // way.
            if (objective.EventName != Objectives.OBJECTIVE_CLAIMED)
                SendEvent(Objectives.OBJECTIVE_CLAIMED);
            _signalBus.Fire(new ObjectiveClaimedSignal(id));
            return true;
        }
        finally
        {
            _changing.Remove(id);
        }
    }

    /// <summary>
    /// Affects only objectives that leave Disabled afterwards; those already waiting keep their
    /// start date.
    /// </summary>
    public void SetFreeActivation(bool isFree)
    {
        IsFreeActivation = isFree;
        _storage.Save(FREE_ACTIVATION_KEY, isFree);
    }

    // The database handle is shared with the skins; the database service closes it.
    public void Dispose() => _signalBus.Unsubscribe<ObjectiveEventSignal>(OnObjectiveEvent);

    private static List<IReward> RewardsOf(ObjectiveParams objectiveParams)
    {
        var rewards = new List<IReward>(objectiveParams.rewards.Count);
        foreach (var reward in objectiveParams.rewards)
        {
            // Empty entries are dropped, so an objective without any usable reward passes an empty
            // list.
            if (reward?.Value is { } value)
                rewards.Add(value);
        }
        return rewards;
    }

    private void OnObjectiveEvent(ObjectiveEventSignal signal) => SendEvent(signal.eventName, signal.value);

    private bool TryBeginChange(string id)
    {
        if (_changing.Add(id))
            return true;
        Log.Warning("Objective '" + id + "' is already being activated, skipped or claimed; the second call is refused.");
        return false;
    }

    /// <summary>
    /// Runs as the change given to WriteLater, which stores the result. Without looping the
    /// objective ends as Claimed; with looping it ends as Disabled with a full count, ready for
    /// RefreshStack to pick again.
    /// </summary>
    private void Claim(ObjectiveData objective)
    {
        objective.State = ObjectiveState.Claimed;
        var stack = _config.objectiveStacks[objective.Stack];
        if (!stack.LoopObjectives)
            return;
        objective.Loop++;
        // Each loop moves the objective back by a whole queue length. In a stack of 5, the one at
        // order 1 gets 1 + 1 * 5 = 6 on its first loop, behind orders 0 to 4 that have not looped
        // yet.
        objective.LoopOrder = objective.Order + objective.Loop * stack.Objectives.Count;
        objective.State = ObjectiveState.Disabled;
        objective.Value = objective.EventValue;
    }

    private void LoadRecords()
    {
        var stored = _collection.FindAll().ToList();
        // A stable sort: records from before the sequence was kept (all 0) stay in the database's order.
        _records.AddRange(stored.OrderBy(o => o.Sequence));
        foreach (var objective in _records)
        {
            _byId[objective.Id] = objective;
            // Ends one above the highest stored sequence, so new records sort after all loaded
            // ones: stored 0, 3 and 4 give 5.
            _nextSequence = Math.Max(_nextSequence, objective.Sequence + 1);
        }
    }

    /// <summary>
    /// Brings the records in line with the configured list: unknown ids get a new record, known
    /// ones keep their state and take their stack and order from the list.
    /// </summary>
    private void InitializeStack(int stack)
    {
        var list = _config.objectiveStacks[stack].Objectives;
        var changed = new List<ObjectiveData>(list.Count);
        for (var k = 0; k < list.Count; k++)
        {
            var objectiveParams = list[k];
            if (!_byId.TryGetValue(objectiveParams.id, out var objective))
            {
                objective = new ObjectiveData(objectiveParams, Now) { Sequence = _nextSequence++ };
                _records.Add(objective);
                _byId[objective.Id] = objective;
            }
            objective.Stack = stack;
            objective.Order = k;
            objective.LoopOrder = k;
            // Only Global objectives keep their count across starts; other types begin again from
            // the configured amount.
            if (objective.Type != ObjectiveEventType.Global)
                objective.Value = objectiveParams.eventValue;
            changed.Add(objective);
        }
        Write(changed);
    }

    private void RemoveUnavailable(int stack)
    {
        var list = _config.objectiveStacks[stack].Objectives;
        // Claimed records are kept even when the configuration no longer lists them, so an id that
        // is listed again later is still known as claimed.
        var unavailable = _records.FindAll(o =>
            o.Stack == stack && o.State != ObjectiveState.Claimed && !list.Exists(p => p.id == o.Id));
        if (unavailable.Count > 0)
            Delete(unavailable);
    }

    /// <summary>
    /// Chooses which objectives are in play and starts those still Disabled. It must run after any
    /// change that can take an objective out of play, or its place stays unfilled.
    /// </summary>
    private void RefreshStack(int stack)
    {
        var count = _config.GetActiveObjectivesCount(stack);
        var limit = _config.GetActivationState(stack);
        var all = _records.FindAll(o => o.Stack == stack).ToArray();
        _allObjectives[stack] = all;
        // States compare by their enum order, so the stack's limit decides when an objective gives
        // up its place. With a count of 3 and loop orders 0 to 3, once order 0 reaches the limit,
        // orders 1, 2 and 3 are in play.
        var inPlay = all.Where(o => o.State < limit).OrderBy(o => o.LoopOrder).Take(count).ToArray();
        _activeObjectives[stack] = inPlay;
        var activated = new List<ObjectiveData>();
        foreach (var objective in inPlay)
        {
            if (objective.State != ObjectiveState.Disabled || GetObjectiveParams(objective.Id) is not { } objectiveParams)
                continue;
            var now = Now;
            if (IsImmediate(objectiveParams))
            {
                objective.State = ObjectiveState.Active;
                // Dated a second back, so the start date of an active objective already lies in
                // the past.
                objective.StartDate = now.AddSeconds(-1);
            }
            else
            {
                objective.State = ObjectiveState.Waiting;
                objective.StartDate = now.AddSeconds(objectiveParams.activationDuration);
            }
            Write(objective);
            activated.Add(objective);
        }
        _signalBus.Fire(new ObjectiveNewActiveSignal(activated));
    }

    /// <summary>
    /// A missing or free price also makes the objective immediate, whatever its duration: 600
    /// seconds without a price means no wait at all. Only a real price together with a duration of
    /// at least 1 leads to Waiting.
    /// </summary>
    private bool IsImmediate(ObjectiveParams objectiveParams) =>
        IsFreeActivation || objectiveParams.activationDuration < 1 || objectiveParams.activationPrice?.Value is null or FreePrice;

    private void RestoreLevelObjectives()
    {
        var changed = new List<ObjectiveData>();
        foreach (var objectives in _activeObjectives.Values)
        {
            foreach (var objective in objectives)
            {
                if (objective.Type != ObjectiveEventType.Level)
                    continue;
                // Only the count is restored; the state stays as it was.
                objective.Value = objective.EventValue;
                changed.Add(objective);
            }
        }
        Write(changed);
        UpdateWaitingObjectives();
    }

    private void CountEvent(ObjectiveData[] objectives, string eventName, int value)
    {
        // Once the stack counts an event, its waiting objectives with that event name are counted
        // too and can complete without ever being active. The matches are collected up front, so
        // nested events cannot alter the selection.
        var counted = Array.FindAll(objectives, o =>
            o.EventName == eventName && o.State is ObjectiveState.Waiting or ObjectiveState.Active);
        foreach (var objective in counted)
        {
            objective.Value -= value;
            // One event may overshoot: with 1 left, a value of 5 gives -4, which also completes
            // the objective.
            if (objective.Value <= 0)
                objective.State = ObjectiveState.Completed;
            // Stored before the signals fire, so a subscriber that reads the objective finds the
            // new count and state.
            Write(objective);
            _signalBus.Fire(new ObjectiveUpdatedSignal(objective.Id));
            if (objective.State != ObjectiveState.Completed)
                continue;
            // Completing raises an event of its own, which may complete further objectives through
            // a nested SendEvent. Objectives that count completions do not raise it, which keeps
            // the nesting from feeding itself.
            if (objective.EventName != Objectives.OBJECTIVE_COMPLETED)
                SendEvent(Objectives.OBJECTIVE_COMPLETED);
            _signalBus.Fire(new ObjectiveCompletedSignal(objective.Id));
        }
    }

    // Activate, skip and claim store their change in a transaction that completes on a later frame.
    private async Task WriteLater(ObjectiveData objective, Action<ObjectiveData> change)
    {
        await Wait.NextFrame();
        change(objective);
        Write(objective);
    }

    private void Write(ObjectiveData objective) => Write([objective]);

    /// <summary>
    /// The whole batch goes into one transaction. Upsert inserts a new id and overwrites a known
    /// one, so callers need not tell the two apart.
    /// </summary>
    private void Write(IReadOnlyList<ObjectiveData> objectives)
    {
        _database.BeginTrans();
        foreach (var objective in objectives)
            _collection.Upsert(objective);
        _database.Commit();
    }

    /// <summary>
    /// Takes the records out of the database and both in-memory indexes, but not out of the
    /// per-stack arrays; callers must run RefreshStack afterwards. The list passed in must not be
    /// _records itself, which shrinks during the loop.
    /// </summary>
    private void Delete(IReadOnlyList<ObjectiveData> objectives)
    {
        _database.BeginTrans();
        foreach (var objective in objectives)
        {
            _collection.Delete(objective.Id);
            _records.Remove(objective);
            _byId.Remove(objective.Id);
        }
        _database.Commit();
    }
}
