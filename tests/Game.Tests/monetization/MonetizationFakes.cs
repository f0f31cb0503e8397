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
