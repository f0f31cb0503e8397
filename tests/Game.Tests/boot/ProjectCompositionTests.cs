/*
 * Starts the whole game on a headless host and checks what the project's container holds once
 * built: its installers, the services made and their order, the database file and the first
 * balances. Each test takes the container from EnsureBuilt and compares it with the started game's
 * content, log and data folder. The expected values are those of a first start, which the fixture
 * provides with empty preferences and a new folder.
 */
using Client.Services.Ads;
using Client.Services.Ads.Adapters;
using Client.Services.Analytics;
using Client.Services.Analytics.Adapters;
using Client.Services.AppSession;
using Client.Services.Currency;
using Client.Services.DataBase;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.Services.RemoteConfiguration;
using Client.Startup;
using Engine.Diagnostics;

namespace Game.Tests.boot;

public sealed class ProjectCompositionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so no test sees another's session
    /// count, balances or database.
    /// </summary>
    private readonly GameStartupFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_project_installs_the_host_facts_the_configuration_assets_then_the_bootstrap_installer()
    {
        Assert.Equal([typeof(GameHostInstaller), typeof(ConfigsInstaller), typeof(BootstrapInstaller)], _game.Project.Installers.Select(i => i.GetType()));

        var container = _game.Project.EnsureBuilt();
        (string Id, Type Type)[] configs =
        [
            ("configs/analytics", typeof(AnalyticsConfig)), ("configs/currency", typeof(CurrencyConfig)),
            ("configs/offers", typeof(OffersConfig)), ("configs/monetization", typeof(MonetizationConfig)), ("configs/objectives", typeof(ObjectivesConfig)),
        ];
        foreach (var (id, type) in configs)
        {
            Assert.True(_game.Boot.Content.Assets.TryGet<object>(id, out var asset));
            // The container must hand out the very object the content library loaded, not an equal
            // copy.
            Assert.Same(asset, container.Resolve(type));
        }
    }

    [Fact]
    public void Building_the_project_makes_exactly_the_eager_and_role_bound_services_then_initialises_remote_config_before_bootstrap()
    {
        var container = _game.Project.EnsureBuilt();

        Type[] created =
        [
            typeof(PurchasesService), typeof(FreePurchaseProcessor), typeof(ManualPurchaseProcessor),
            typeof(OstrelAnalyticsAdapter),
            typeof(DataBaseService), typeof(RewardsService), typeof(ObjectivesService), typeof(RemoteConfig),
            typeof(OstrelAdsAdapter), typeof(AdsService), typeof(AppSessionService), typeof(Bootstrap),
        ];
        // Compares concrete types in order of creation, so a service that is added, dropped, made
        // twice or made earlier fails here.
        Assert.Equal(created, container.Created.Select(o => o.GetType()));
        var lines = _game.Host.LogCapture.Entries.Select(e => e.Message).ToList();
        var remote = lines.FindIndex(l => l.StartsWith("Remote configuration:", StringComparison.Ordinal));
        var ads = lines.FindIndex(l => l.StartsWith("Advertising:", StringComparison.Ordinal));
        // FindIndex gives -1 for a missing line, and this one condition covers both: with remote
        // at 3 and no advertising line, 3 < -1 is false.
        Assert.True(remote >= 0 && remote < ads, string.Join("\n", lines));
        // The preferences started empty, so 1 means the bootstrap counted this session exactly
        // once.
        Assert.Equal(1, container.Resolve<IAppSessionService>().GetSessionNumber());
    }

    [Fact]
    public void A_first_start_creates_the_database_file_without_clearing_it()
    {
        var container = _game.Project.EnsureBuilt();

        Assert.True(File.Exists(Path.Combine(_game.Folders.Data, "kerbline" + DataBaseService.FILE_EXTENSION)));
        Assert.False(_game.Host.LogCapture.Contains(LogLevel.Info, "Clear database succeed!"));
        // Fails if resolving again made a second service with its own database, or if reading
        // Instance opened a new one.
        Assert.Same(container.Resolve<IDataBaseService>().Instance, container.Resolve<IDataBaseService>().Instance);
        Assert.True(container.Resolve<IAdsService>().IsAdsEnabled.Value);
        Assert.Equal(0, _game.Host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void A_first_start_gives_the_configured_balances_with_only_hard_currency_counted_hard()
    {
        var container = _game.Project.EnsureBuilt();
        var currency = container.Resolve<ICurrencyService>();

        Assert.Equal((100, 5, 5), (currency.Get(CurrencyType.Soft), currency.Get(CurrencyType.Hard), currency.Get(CurrencyType.Energy)));
        // Energy starts at 5 just as hard currency does, so the balances alone would not show
        // which of them counts as hard.
        Assert.Equal([CurrencyType.Hard], container.Resolve<CurrencyConfig>().HardCurrencies);
        Assert.Same(currency, container.Resolve<ICurrencyService>());
    }
}
