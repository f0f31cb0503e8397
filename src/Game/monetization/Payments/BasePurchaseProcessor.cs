using Engine.Injection;

namespace Client.Services.Payments;

/// <summary>
/// The processor of the price variant <typeparamref name="T"/>; it registers with the purchases service of the
/// container that builds it.
/// </summary>
public abstract class BasePurchaseProcessor<T> : IPurchaseProcessor where T : class, IPrice
{
    // Without payments services in reach of the building container the processor registers nowhere.
    [Inject(Optional = true)] private IProcessorRegistry<IPurchaseProcessor>? _registry = null;

    [Inject]
    private void RegisterWithContainer() => _registry?.Register(this);

    public Type PriceType => typeof(T);

    public bool CanPurchase(IPrice price) => price is T typed && CanProcess(typed);

    // The purchases service has already asked CanPurchase, so paying does not test again.
    public Task<bool> TryPurchase(IPrice price) => price is T typed ? Process(typed) : Task.FromResult(false);

    public string GetPriceString(IPrice price) => price is T typed ? GetPriceAsString(typed) : string.Empty;

    protected virtual bool CanProcess(T price) => true;

    protected abstract Task<bool> Process(T price);

    protected abstract string GetPriceAsString(T price);
}
