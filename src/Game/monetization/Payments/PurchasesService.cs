namespace Client.Services.Payments;

/// <summary>Registers every purchase processor announced while it lives and dispatches prices to them.</summary>
public sealed class PurchasesService : IPurchasesService, IDisposable
{
    public const string NO_PROCESSOR_LABEL = "NONE";

    private readonly VariantDispatch<IPrice, IPurchaseProcessor> _processors =
        new(static (processor, price) => processor.CanPurchase(price), static (processor, price) => processor.TryPurchase(price));

    public PurchasesService() => IPaymentsProcessor<IPurchaseProcessor>.OnRegister += Register;

    public void Register(IPurchaseProcessor processor) => _processors.Register(processor.PriceType, processor);

    public bool HasProcessor(IPrice? price) => _processors.HasProcessor(price);

    public bool CanPurchase(IPrice? price) => _processors.CanRun(price);

    public bool CanPurchase(IReadOnlyList<IPrice> prices) => _processors.CanRun(prices);

    public Task<bool> TryPurchase(IPrice? price) => _processors.TryRun(price);

    public Task<bool> TryPurchase(IReadOnlyList<IPrice> prices) => _processors.TryRun(prices);

    public string GetPriceString(IPrice? price) =>
        _processors.TryGetProcessor(price, out var processor) ? processor.GetPriceString(price!) : NO_PROCESSOR_LABEL;

    public void Dispose() => IPaymentsProcessor<IPurchaseProcessor>.OnRegister -= Register;
}
