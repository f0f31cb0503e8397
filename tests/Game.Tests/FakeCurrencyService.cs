/*
 * Keeps currency balances in a dictionary, where a missing currency counts as zero. Payments test
 * the balance with Has and then go through Add with a negative amount; the list payment checks its
 * entries before it pays the first.
 */
using Client.Services.Currency;

namespace Game.Tests;

/// <summary>Balances in memory that the test sets; adding and paying change them without a floor or a signal.</summary>
internal sealed class FakeCurrencyService : ICurrencyService
{
    public Dictionary<CurrencyType, int> Balances { get; } = [];

    public CurrencyParams GetParams(CurrencyType type) => default;

    public int Get(CurrencyType type) => Balances.GetValueOrDefault(type);

    public void Add(CurrencyType type, int value, string placement) => Balances[type] = Get(type) + value;

    public bool Has(CurrencyType type, int amount) => Get(type) >= amount;

    /// <summary>
    /// Compares each entry with the balance on its own; an empty list passes.
    /// </summary>
    public bool Has(IEnumerable<(CurrencyType Type, int Amount)> currencies) => currencies.All(c => Has(c.Type, c.Amount));

    public bool TryReduce(CurrencyType type, int amount, string placement)
    {
        if (!Has(type, amount))
            return false;
        Add(type, -amount, placement);
        return true;
    }

    public bool TryReduce(IReadOnlyList<(CurrencyType Type, int Amount)> currencies, string placement) =>
        Has(currencies) && currencies.All(c => TryReduce(c.Type, c.Amount, placement));
}
