using Client.Services.Payments;

namespace Game.Tests;

/// <summary>A purchases service that can pay every price and pays nothing.</summary>
internal sealed class FakePurchasesService : IPurchasesService
{
    public bool CanPurchase(IPrice? price) => true;

    public bool CanPurchase(IReadOnlyList<IPrice> prices) => true;

    public Task<bool> TryPurchase(IPrice? price) => Task.FromResult(true);

    public Task<bool> TryPurchase(IReadOnlyList<IPrice> prices) => Task.FromResult(true);

    public string GetPriceString(IPrice? price) => "";
}
