using Client.Services.Currency;
using Client.Services.Payments;

namespace Client.Game.Payments.Purchases.PriceVariants;

/// <summary>A price paid from a currency balance.</summary>
public class CurrencyPrice : IPrice
{
    public CurrencyType currency = CurrencyType.Soft;
    public int amount;
    public string placement = "anywhere";
}
