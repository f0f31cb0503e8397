using Client.Game.Chests;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Payments;

namespace Client.Game.Payments.Purchases;

/// <summary>Takes the free chest: always payable; when the chest is free again is the chest service's business.</summary>
public sealed class FreeChestPurchaseProcessor : BasePurchaseProcessor<FreeChestPrice>
{
    private readonly IChestService _chestService;

    public FreeChestPurchaseProcessor(IChestService chestService) => _chestService = chestService;

    protected override async Task<bool> Process(FreeChestPrice price)
    {
        await _chestService.UpdateFreeChestTimer();
        return true;
    }

    protected override string GetPriceAsString(FreeChestPrice price) => "Free";
}
