/*
 * Builds the objectives service with controllable surroundings and small helpers for making
 * configs and reading state. The constructor opens the database and wires the bus; no service
 * exists until Begin is called with a config, and calling it again replaces the service while
 * database, preferences, clock, fakes and recorded signals carry on. Tests act on Service
 * directly, pass its tasks to Finish, and read Trace, NewActive, InPlay or Get.
 */
using Client.Common;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.DataBase;
using Client.Services.Objectives;
using Client.Services.Payments;
using Engine.Application;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Signals;
using Game.Tests.core;
using LiteDB;

namespace Game.Tests.progression.Objectives;

/// <summary>
/// The objectives service over a database in a folder of its own, stored preferences, a fixed clock, fake payments and a headless
/// host for the writes that complete on a later frame; every objective signal is traced. Make it inside the test
/// body, so awaits resume on the host's frame loop.
/// </summary>
internal sealed class ObjectivesWorld : IDisposable
{
    /// <summary>
    /// Fixed and in UTC, so expected dates can be written as offsets from it.
    /// </summary>
    public static readonly DateTimeOffset Start = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly DataBaseService _dataBase;

    public ObjectivesWorld()
    {
        // Preferences is set by its initialiser before this body runs, so the database service can
        // already take it. Both folders lie inside the temporary one, which keeps worlds from
        // sharing data.
        _dataBase = new DataBaseService(Preferences, new DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "state")));
        Bus.Declare<ObjectiveEventSignal>();
        Bus.Declare<ObjectiveNewActiveSignal>();
        Bus.Declare<ObjectiveClaimedSignal>();
        Bus.Declare<ObjectiveUpdatedSignal>();
        Bus.Declare<ObjectiveCompletedSignal>();
        // Declared but not subscribed to, so a skip leaves nothing in Trace. New active objectives
        // are recorded apart from Trace as well.
        Bus.Declare<ObjectiveSkippedSignal>();
        // Copies the ids while the signal is handled, so later changes to the objectives or their
        // list cannot alter the record.
        Bus.Subscribe<ObjectiveNewActiveSignal>(s => NewActive.Add(s.objectives.ConvertAll(o => o.Id)));
        Bus.Subscribe<ObjectiveUpdatedSignal>(s => Trace.Add("Updated " + s.id));
        Bus.Subscribe<ObjectiveCompletedSignal>(s => Trace.Add("Completed " + s.id));
        Bus.Subscribe<ObjectiveClaimedSignal>(s => Trace.Add("Claimed " + s.id));
    }

    public HeadlessHost Host { get; } = new();

    public SignalBus Bus { get; } = new();

    public InMemoryPreferences Preferences { get; } = new();

    public FakeRewardsService Rewards { get; } = new();

    public FakePurchasesService Purchases { get; } = new();

    public ManualClock Clock { get; } = new(Start);

    public LiteDatabase Database => _dataBase.Instance;

    public List<string> Trace { get; } = [];

    /// <summary>The ids of each <see cref="ObjectiveNewActiveSignal"/>, in order.</summary>
    public List<List<string>> NewActive { get; } = [];

    /// <summary>
    /// Null until the first Begin, which is why Begin and Dispose use a null check despite the
    /// type.
    /// </summary>
    public ObjectivesService Service { get; private set; } = null!;

    /// <summary>
    /// Without optional arguments this gives a global objective with no duration and no price,
    /// which becomes active as soon as it is in play. It always carries one reward, so a claim has
    /// something to grant.
    /// </summary>
    public static ObjectiveParams Objective(string id, string eventName, int value, ObjectiveEventType type = ObjectiveEventType.Global,
        int duration = 0, IPrice? price = null, string title = "") =>
        new()
        {
            id = id,
            eventName = eventName,
            eventValue = value,
            eventType = type,
            activationDuration = duration,
            title = title,
            activationPrice = price is null ? null : new Price(price),
            rewards = [new Reward(new CurrencyReward { amount = 10 })],
        };

    public static ObjectivesConfig Config(params ObjectivesStackConfig[] stacks) => new() { objectiveStacks = [.. stacks] };

    public static ObjectivesStackConfig Stack(int inPlay, bool loop, params ObjectiveParams[] objectives) =>
        new(loop, inPlay, ObjectiveState.Claimed, [.. objectives]);

    /// <summary>
    /// The old service is disposed before the new one is built, so two services do not handle the
    /// same bus signals. Any ObjectivesService reference a test still holds is stale afterwards.
    /// </summary>
    public ObjectivesService Begin(ObjectivesConfig config)
    {
        Service?.Dispose();
        return Service = new ObjectivesService(_dataBase, Bus, config, Rewards, Purchases, Preferences, Clock);
    }

    public string[] InPlay(int stack = 0) => Array.ConvertAll(Service.ActiveObjectives[stack], o => o.Id);

    public ObjectiveData Get(string id) => Service.GetObjective(id)!;

    /// <summary>Runs an awaited call to its end on the frame loop.</summary>
    public bool Finish(Task<bool> call)
    {
        // Frames must be stepped first, because reading Result on an unfinished task would block
        // the thread that runs the frame loop. A call still pending after 10 frames fails the
        // test.
        Assert.True(Host.StepUntil(() => call.IsCompleted, 10));
        return call.Result;
    }

    public void Dispose()
    {
        // Goes from user to used: the service before its database, and the database before the
        // folder that holds its files.
        Service?.Dispose();
        Database.Dispose();
        _folder.Dispose();
        Host.Dispose();
    }
}

/// <summary>Payments that answer <see cref="Result"/> and record every price asked for.</summary>
internal sealed class FakePurchasesService : IPurchasesService
{
    public bool Result { get; set; } = true;

    public List<IPrice?> Paid { get; } = [];

    public bool CanPurchase(IPrice? price) => Result;

    public bool CanPurchase(IReadOnlyList<IPrice> prices) => Result;

    public Task<bool> TryPurchase(IPrice? price)
    {
        // Recorded before the answer, so refused payments are listed too. Only this overload
        // records; the list overload and CanPurchase leave Paid unchanged.
        Paid.Add(price);
        return Task.FromResult(Result);
    }

    public Task<bool> TryPurchase(IReadOnlyList<IPrice> prices) => Task.FromResult(Result);

    public string GetPriceString(IPrice? price) => "";
}
