using Client.Services.AppSession;
using Client.Services.Currency;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.Services.RemoteConfiguration;
using Engine.Injection;
using Engine.Preferences;
using Engine.Signals;

namespace Game.Tests.monetization;

/// <summary>
/// Objectives for tests: records every event, the free-activation switch and every activation, claim and reset; the
/// test fills the stacks and the configuration, and may hold activations and claims open with <see cref="Gate"/>.
/// A claim marks the objective claimed, an activation marks it active.
/// </summary>
internal sealed class FakeObjectivesService : IObjectivesService
{
    public List<(string Name, int Value)> Events { get; } = [];

    public List<string> Calls { get; } = [];

    public Dictionary<int, ObjectiveData[]> Stacks { get; } = [];

    public Dictionary<int, ObjectiveData[]> Active { get; } = [];

    public Dictionary<string, ObjectiveParams> Params { get; } = [];

    public TaskCompletionSource<bool>? Gate { get; set; }

    public ObjectivesConfig Config { get; } = new();

    public IReadOnlyDictionary<int, ObjectiveData[]> AllObjectives => Stacks;

    public IReadOnlyDictionary<int, ObjectiveData[]> ActiveObjectives => Active;

    public bool IsFreeActivation { get; private set; }

    public void ResetObjectives(int stack = 1) => Calls.Add($"reset {stack}");

    public void UpdateWaitingObjectives()
    {
    }

    public void SendEvent(string eventName, int value = 1) => Events.Add((eventName, value));

    public ObjectiveData? GetObjective(string id)
    {
        foreach (var stack in Stacks.Values)
        {
            if (Array.Find(stack, o => o.Id == id) is { } objective)
                return objective;
        }
        return null;
    }

    public bool TryGetObjectiveWithState(string id, ObjectiveState state, out ObjectiveData? objective)
    {
        objective = GetObjective(id);
        return objective?.State == state;
    }

    public ObjectiveParams? GetObjectiveParams(string id) => Params.GetValueOrDefault(id);

    public string GetObjectiveTitle(string id) => $"title {id}";

    public Task<bool> ActivateObjective(string id) => Change(id, "activate", ObjectiveState.Waiting, ObjectiveState.Active);

    public Task<bool> SkipObjective(string id) => Change(id, "skip", ObjectiveState.Active, ObjectiveState.Claimed);

    public Task<bool> ClaimObjective(string id) => Change(id, "claim", ObjectiveState.Completed, ObjectiveState.Claimed);

    public void SetFreeActivation(bool isFree) => IsFreeActivation = isFree;

    private async Task<bool> Change(string id, string call, ObjectiveState from, ObjectiveState to)
    {
        Calls.Add($"{call} {id}");
        if (Gate is { } gate && !await gate.Task)
            return false;
        if (!TryGetObjectiveWithState(id, from, out var objective))
            return false;
        objective!.State = to;
        return true;
    }
}

/// <summary>Remote values for tests: the built-in ones, changed or taken away by the test before registration.</summary>
internal sealed class FakeRemoteConfig : IRemoteConfig
{
    public RemoteConfigValues Values { get; set; } = new();

    public string Version => "test";

    public event Action? OnUpdateConfigValues;

    public void Update() => OnUpdateConfigValues?.Invoke();

    public void Register<T>(RemoteValue<T>[] values)
    {
        foreach (var value in values)
        {
            if (typeof(RemoteConfigValues).GetField(value.OverrideKey) is { IsLiteral: false } field)
                value.UpdateRemoteValue(field.GetValue(Values)!);
        }
    }

    public void Unregister<T>(RemoteValue<T>[] values)
    {
    }
}

internal sealed class FakeAppSession(int sessionNumber = 1) : IAppSessionService
{
    public int SessionNumber { get; set; } = sessionNumber;

    public void Initialize()
    {
    }

    public DateTime GetInactiveTime() => DateTime.Now;

    public int GetSessionNumber() => SessionNumber;
}

/// <summary>
/// What the game scene's price, reward and monetization processors take from the project: the payment and offers
/// services, currencies, objectives, remote values and, unless the test binds its own, the monetization service.
/// Needs the signal bus and the preferences.
/// </summary>
internal sealed class PaymentsProjectInstaller(bool bindMonetizationService = true) : Installer
{
    public FakeObjectivesService Objectives { get; } = new();

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<PurchasesService>();
        Container.BindInterfacesAndSelfTo<RewardsService>();
        Container.BindInstance(new CurrencyConfig());
        Container.Bind<ICurrencyService>().FromMethod(c => new CurrencyService(c.Resolve<SignalBus>(), c.Resolve<CurrencyConfig>(), c.Resolve<IPreferences>()));
        Container.Bind<IObjectivesService>().FromInstance(Objectives);
        Container.BindInstance(new OffersConfig());
        Container.BindInterfacesAndSelfTo<OffersService>();
        Container.Bind<IRemoteConfig>().FromInstance(new FakeRemoteConfig());
        Container.Bind<IAppSessionService>().FromInstance(new FakeAppSession());
        Container.BindInstance(new MonetizationConfig());
        if (bindMonetizationService)
            Container.Bind<MonetizationService>().FromMethod(c => new MonetizationService(
                c.Resolve<MonetizationConfig>(), c.Resolve<IRemoteConfig>(), c.Resolve<IAppSessionService>(), c.Resolve<IPreferences>()));
    }
}
