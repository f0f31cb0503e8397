namespace Client.Services.Currency;

/// <summary>
/// A balance changed. <see cref="total"/> is the balance before the change and <see cref="amount"/> the signed change
/// asked for, before the clamp at 0; the store already holds the new balance when this fires.
/// </summary>
public readonly struct CurrencyUpdateSignal(CurrencyType type, int total, int amount, string placement, bool isHardCurrency)
{
    public readonly CurrencyType type = type;
    public readonly int total = total;
    public readonly int amount = amount;
    public readonly string placement = placement;
    public readonly bool isHardCurrency = isHardCurrency;
}
