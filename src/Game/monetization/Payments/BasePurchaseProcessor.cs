namespace Client.Services.Payments;

/// <summary>The processor of the price variant <typeparamref name="T"/>; it announces itself when it is built.</summary>
public abstract class BasePurchaseProcessor<T> : IPurchaseProcessor where T : class, IPrice
{
    protected BasePurchaseProcessor() => IPaymentsProcessor<IPurchaseProcessor>.Register(this);

    public Type PriceType => typeof(T);

    public bool CanPurchase(IPrice price) => price is T typed && CanProcess(typed);

    // The purchases service has already asked CanPurchase, so paying does not test again.
    public Task<bool> TryPurchase(IPrice price) => price is T typed ? Process(typed) : Task.FromResult(false);

    public string GetPriceString(IPrice price) => price is T typed ? GetPriceAsString(typed) : string.Empty;

    protected virtual bool CanProcess(T price) => true;

    protected abstract Task<bool> Process(T price);

    protected abstract string GetPriceAsString(T price);
}
