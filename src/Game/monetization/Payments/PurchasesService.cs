/*
 * Keeps the registered processors in one dispatch table and sends each price to the processor of
 * its class. A list is tested price by price and then per group; paying a list repeats that whole
 * test before the first payment, so callers need not test beforehand.
 */
namespace Client.Services.Payments;

/// <summary>Takes the purchase processors of its container and dispatches prices to them.</summary>
public sealed class PurchasesService : IPurchasesService, IProcessorRegistry<IPurchaseProcessor>
{
    public const string NO_PROCESSOR_LABEL = "NONE";

    private readonly VariantDispatch<IPrice, IPurchaseProcessor> _processors =
        new(static (processor, price) => processor.CanPurchase(price), static (processor, price) => processor.TryPurchase(price));

    public void Register(IPurchaseProcessor processor) => _processors.Register(processor.PriceType, processor);

    public bool HasProcessor(IPrice? price) => _processors.HasProcessor(price);

    public bool CanPurchase(IPrice? price) => _processors.CanRun(price);

    public bool CanPurchase(IReadOnlyList<IPrice> prices)
    {
        // Comes first so that a price without a processor ends the test before the lookups below,
        // which ignore their result.
        if (!_processors.CanRun(prices))
            return false;
        foreach (var price in prices)
        {
            _processors.TryGetProcessor(price, out var processor);
            // The processor gets the whole list and picks out its own prices, so two currency
            // prices run the same group test twice.
            if (processor is IGroupedPurchaseProcessor grouped && !grouped.CanPurchaseTogether(prices))
                return false;
        }
        return true;
    }

    public Task<bool> TryPurchase(IPrice? price) => _processors.TryRun(price);

    // Prices that rest on the player are paid first, one after another, so a closed ad or offer screen leaves the
    // rest unpaid; the others then run at once.
    public async Task<bool> TryPurchase(IReadOnlyList<IPrice> prices)
    {
        if (!CanPurchase(prices))
            return false;
        foreach (var price in prices)
        {
            _processors.TryGetProcessor(price, out var processor);
            if (processor is IPlayerPaidPurchaseProcessor && !await processor.TryPurchase(price))
                return false;
        }
        var others = new List<Task<bool>>(prices.Count);
        foreach (var price in prices)
        {
            _processors.TryGetProcessor(price, out var processor);
            // Calling TryPurchase starts the payment, so these payments are under way before
            // WhenAll is reached.
            if (processor is not IPlayerPaidPurchaseProcessor)
                others.Add(processor.TryPurchase(price));
        }
        // WhenAll waits for each payment even when an earlier one returned false; with no tasks
        // the array is empty and the result is true.
        var results = await Task.WhenAll(others);
        return Array.TrueForAll(results, static ok => ok);
    }

    public string GetPriceString(IPrice? price) =>
        _processors.TryGetProcessor(price, out var processor) ? processor.GetPriceString(price!) : NO_PROCESSOR_LABEL;
}
