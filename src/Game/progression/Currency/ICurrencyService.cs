namespace Client.Services.Currency;

/// <summary>The player's currency balances, never below 0.</summary>
public interface ICurrencyService
{
    /// <summary>The configured entry; an empty one, logged, when the currency is not configured.</summary>
    CurrencyParams GetParams(CurrencyType type);

    int Get(CurrencyType type);

    /// <summary>Changes the balance by <paramref name="value"/> of either sign; the balance stops at 0.</summary>
    void Add(CurrencyType type, int value, string placement);

    bool Has(CurrencyType type, int amount);

    /// <summary>Whether the balance covers the sum asked of each currency.</summary>
    bool Has(IEnumerable<(CurrencyType Type, int Amount)> currencies);

    /// <summary>Pays <paramref name="amount"/> when the balance covers it; a negative amount is refused.</summary>
    bool TryReduce(CurrencyType type, int amount, string placement);

    /// <summary>Pays every pair, in order, when the balances cover them all; otherwise nothing changes.</summary>
    bool TryReduce(IReadOnlyList<(CurrencyType Type, int Amount)> currencies, string placement);
}
