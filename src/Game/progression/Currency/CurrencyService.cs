using System.Globalization;
using Client.Common;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Signals;

namespace Client.Services.Currency;

/// <summary>
/// Keeps one persisted balance per currency, keyed by the currency's number, seeded from the configured defaults when
/// the currency has no balance yet, and announces every change.
/// </summary>
public class CurrencyService : ICurrencyService
{
    private const string KEY_PREFIX = "@CURRENCY_SERVICE";
    private const string STORAGE_KEY = "storage";

    private readonly SignalBus _signalBus;
    private readonly CurrencyConfig _config;
    private readonly DictionaryStorage<int> _storage;

    public CurrencyService(SignalBus signalBus, CurrencyConfig config, IPreferences preferences)
    {
        _signalBus = signalBus;
        _config = config;
        _storage = new DictionaryStorage<int>(preferences, KEY_PREFIX, STORAGE_KEY);
        // A changed default reaches only new installations: an existing balance is never overwritten.
        foreach (var (type, parameters) in _config.Currencies)
        {
            if (!_storage.Has(GetKey(type)))
                _storage.Save(GetKey(type), parameters.defaultValue);
        }
    }

    public CurrencyParams GetParams(CurrencyType type)
    {
        if (_config.Currencies.TryGetValue(type, out var parameters))
            return parameters;
        Log.Warning($"Currency '{type}' params not found. Check CurrencyConfig for details.");
        return default;
    }

    public int Get(CurrencyType type) => _storage.Get(GetKey(type), 0);

    public void Add(CurrencyType type, int value, string placement) => UpdateCurrency(type, value, placement);

    public bool Has(CurrencyType type, int amount) => (long)Get(type) - amount >= 0;

    public bool Has(IEnumerable<(CurrencyType Type, int Amount)> currencies)
    {
        // Pairs of one currency draw on the same balance, so they are tested together.
        var sums = new Dictionary<CurrencyType, long>();
        foreach (var (type, amount) in currencies)
            sums[type] = sums.GetValueOrDefault(type) + amount;
        foreach (var (type, sum) in sums)
        {
            if (Get(type) - sum < 0)
                return false;
        }
        return true;
    }

    public bool TryReduce(CurrencyType type, int amount, string placement)
    {
        if (IsNegative(type, amount) || !Has(type, amount))
            return false;
        UpdateCurrency(type, -amount, placement);
        return true;
    }

    public bool TryReduce(IReadOnlyList<(CurrencyType Type, int Amount)> currencies, string placement)
    {
        foreach (var (type, amount) in currencies)
        {
            if (IsNegative(type, amount))
                return false;
        }
        if (!Has(currencies))
            return false;
        foreach (var (type, amount) in currencies)
            UpdateCurrency(type, -amount, placement);
        return true;
    }

    // A negative reduction would be income through the spending path; income goes through Add.
    private static bool IsNegative(CurrencyType type, int amount)
    {
        if (amount >= 0)
            return false;
        Log.Warning($"Currency '{type}' not reduced by {amount}: a reduction cannot be negative.");
        return true;
    }

    private static string GetKey(CurrencyType type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    private void UpdateCurrency(CurrencyType type, int value, string placement)
    {
        var before = Get(type);
        var isHard = _config.HardCurrencies.Contains(type);
        _storage.Save(GetKey(type), (int)Math.Clamp((long)before + value, 0, int.MaxValue));
        _signalBus.Fire(new CurrencyUpdateSignal(type, before, value, placement, isHard));
    }
}
