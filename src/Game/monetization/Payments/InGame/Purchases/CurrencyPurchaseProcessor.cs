/*
 * Tests a currency price against its balance and pays it by reducing that balance, whose result
 * becomes the payment's result. For a list, PurchasesService also calls CanPurchaseTogether, which
 * puts the amounts to the currency service in one query.
 */
using System.Globalization;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Currency;
using Client.Services.Payments;

namespace Client.Game.Payments.Purchases;

/// <summary>Pays a currency price from its balance.</summary>
public sealed class CurrencyPurchaseProcessor : BasePurchaseProcessor<CurrencyPrice>, IGroupedPurchaseProcessor
{
    private readonly ICurrencyService _currencyService;

    public CurrencyPurchaseProcessor(ICurrencyService currencyService) => _currencyService = currencyService;

    // Prices of one currency in one list draw on the same balance.
    public bool CanPurchaseTogether(IReadOnlyList<IPrice> prices)
    {
        // Passing one by one is not enough: with a balance of 100, two prices of 60 each pass
        // alone but need 120 together.
        var amounts = new List<(CurrencyType, int)>(prices.Count);
        foreach (var price in prices)
        {
            // Prices of other classes are skipped, since their own processors answer for them.
            if (price is CurrencyPrice currencyPrice)
                amounts.Add((currencyPrice.currency, currencyPrice.amount));
        }
        return _currencyService.Has(amounts);
    }

    protected override bool CanProcess(CurrencyPrice price) => _currencyService.Has(price.currency, price.amount);

    protected override Task<bool> Process(CurrencyPrice price) =>
        Task.FromResult(_currencyService.TryReduce(price.currency, price.amount, price.placement));

    protected override string GetPriceAsString(CurrencyPrice price) => price.amount.ToString(CultureInfo.InvariantCulture);
}
