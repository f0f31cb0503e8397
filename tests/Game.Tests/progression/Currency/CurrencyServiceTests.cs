/*
 * Checks how CurrencyService stores balances, limits them at zero and reports changes. Build
 * creates the service over shared in-memory preferences and records every signal it fires,
 * together with the balance visible at that moment. Most change rules are rows of one table, run
 * by a single theory that seeds a balance, acts, and compares the result, stored text, signals and
 * warning.
 */
using Client.Services.Currency;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Signals;

namespace Game.Tests.progression.Currency;

public sealed class CurrencyServiceTests : IDisposable
{
    private const string PREFIX = "@CURRENCY_SERVICE/";
    private const string PLACEMENT = "anywhere";

    private readonly HeadlessHost _host = new();
    private readonly InMemoryPreferences _preferences = new();
    private readonly SignalBus _signalBus = new();
    /// <summary>
    /// The last element is the balance the service returned while the signal was being handled,
    /// which shows whether storing came before firing.
    /// </summary>
    private readonly List<(CurrencyType, int, int, string, bool, int BalanceSeen)> _signals = [];
    private readonly CurrencyConfig _config = new(new Dictionary<CurrencyType, CurrencyParams>
    {
        [CurrencyType.Soft] = new() { defaultValue = 100 },
        [CurrencyType.Hard] = new() { defaultValue = 5 },
    });

    /// <summary>
    /// The signal is declared once per test, before any service is built or any handler subscribed
    /// on this bus.
    /// </summary>
    public CurrencyServiceTests() => _signalBus.Declare<CurrencyUpdateSignal>();

    public void Dispose() => _host.Dispose();

    private CurrencyService Build()
    {
        var service = new CurrencyService(_signalBus, _config, _preferences);
        // The handler asks the service for its balance, so it can only be attached once the
        // service exists.
        _signalBus.Subscribe<CurrencyUpdateSignal>(s =>
            _signals.Add((s.type, s.total, s.amount, s.placement, s.isHardCurrency, service.Get(s.type))));
        return service;
    }

    [Fact]
    public void A_first_start_stores_the_defaults_by_number_without_a_signal_and_a_later_one_keeps_the_balances()
    {
        var service = Build();

        // Keys use the enum's number, 0 for Soft and 1 for Hard, and the storage key lists the
        // numbers in use. Renaming a currency keeps saved balances, but renumbering one would
        // attach them to another.
        Assert.Equal(("100", "5", "0,1"), (_preferences.GetString(PREFIX + "0"), _preferences.GetString(PREFIX + "1"), _preferences.GetString(PREFIX + "storage")));
        Assert.Empty(_signals);

        service.Add(CurrencyType.Soft, -70, PLACEMENT);
        // A second service over the same preferences must read 100 - 70 = 30 and not return to the
        // default of 100.
        Assert.Equal(30, new CurrencyService(_signalBus, _config, _preferences).Get(CurrencyType.Soft));
    }

    /// <summary>
    /// One row of the table. Type names the currency that is seeded with Start and read back
    /// afterwards. Result is null for Add, which returns nothing to compare. An empty Warning means
    /// that the log is not checked.
    /// </summary>
    public sealed record Case(string Name, CurrencyType Type, int Start, Func<ICurrencyService, bool?> Act, bool? Result, int Stored,
        (CurrencyType, int, int, string, bool)[] Signals, string Warning = "")
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Signals carry the total before the change and the amount asked for, not the amount applied:
    /// losing 30 from 10 stores 0 but reports 10 and -30. A list is checked as a whole first, so 60
    /// + 60 against 100 takes nothing, and a negative pair blocks the pair before it too. A covered
    /// list fires once per pair, 100 with -60 and then 40 with -40.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("income", CurrencyType.Soft, 100, s => { s.Add(CurrencyType.Soft, 50, PLACEMENT); return null; }, null, 150,
            [(CurrencyType.Soft, 100, 50, PLACEMENT, false)]),
        new("spending all of a hard currency", CurrencyType.Hard, 5, s => s.TryReduce(CurrencyType.Hard, 5, PLACEMENT), true, 0,
            [(CurrencyType.Hard, 5, -5, PLACEMENT, true)]),
        new("spending more than the balance", CurrencyType.Hard, 0, s => s.TryReduce(CurrencyType.Hard, 1, PLACEMENT), false, 0, []),
        new("a loss past zero", CurrencyType.Energy, 10, s => { s.Add(CurrencyType.Energy, -30, PLACEMENT); return null; }, null, 0,
            [(CurrencyType.Energy, 10, -30, PLACEMENT, false)]),
        new("a negative reduction", CurrencyType.Soft, 100, s => s.TryReduce(CurrencyType.Soft, -10, PLACEMENT), false, 100, [],
            "Currency 'Soft' not reduced by -10"),
        new("a list whose pairs of one currency together pass the balance", CurrencyType.Soft, 100,
            s => s.Has([(CurrencyType.Soft, 60), (CurrencyType.Soft, 60)]) || s.TryReduce([(CurrencyType.Soft, 60), (CurrencyType.Soft, 60)], PLACEMENT),
            false, 100, []),
        new("a covered list, paid in order", CurrencyType.Soft, 100,
            s => s.Has([(CurrencyType.Soft, 60), (CurrencyType.Soft, 40)]) && s.TryReduce([(CurrencyType.Soft, 60), (CurrencyType.Soft, 40)], PLACEMENT),
            true, 0, [(CurrencyType.Soft, 100, -60, PLACEMENT, false), (CurrencyType.Soft, 40, -40, PLACEMENT, false)]),
        new("a list with a negative pair", CurrencyType.Soft, 100, s => s.TryReduce([(CurrencyType.Soft, 50), (CurrencyType.Hard, -5)], PLACEMENT),
            false, 100, [], "Currency 'Hard' not reduced by -5"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_stores_the_clamped_balance_before_firing_the_old_total_and_the_asked_amount(Case c)
    {
        // Seeding must come before Build. A stored value wins over the configured default, as the
        // Hard row starting from 0 shows, where the default would be 5.
        _preferences.SetString(PREFIX + (int)c.Type, c.Start.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var service = Build();

        Assert.Equal(c.Result, c.Act(service));

        Assert.Equal(c.Stored, service.Get(c.Type));
        Assert.Equal(c.Stored.ToString(System.Globalization.CultureInfo.InvariantCulture), _preferences.GetString(PREFIX + (int)c.Type));
        Assert.Equal(c.Signals, _signals.Select(s => (s.Item1, s.Item2, s.Item3, s.Item4, s.Item5)));
        if (c.Signals.Length > 0)
            Assert.Equal(c.Stored, _signals[^1].BalanceSeen);
        if (c.Warning.Length > 0)
            Assert.True(_host.LogCapture.Contains(LogLevel.Warning, c.Warning));
    }

    [Fact]
    public void An_unconfigured_currency_logs_a_warning_per_call_and_reads_empty()
    {
        var service = Build();

        Assert.Equal(0, service.GetParams(CurrencyType.Energy).defaultValue);
        Assert.Null(service.GetParams(CurrencyType.Energy).defaultIcon);
        Assert.Equal(0, service.Get(CurrencyType.Energy));

        // The two GetParams calls log one warning each, and the Get call, which returns 0 for the
        // same currency, adds none.
        Assert.Equal(2, _host.LogCapture.Entries.Count(e =>
            e.Level == LogLevel.Warning && e.Message == "Currency 'Energy' params not found. Check CurrencyConfig for details."));
        Assert.Equal(100, service.GetParams(CurrencyType.Soft).defaultValue);
    }
}
