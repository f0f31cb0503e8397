using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Payments;

namespace Client.Game.Payments.Purchases.Processors;

/// <summary>A level price is payable once its level is stored as completed; paying spends nothing.</summary>
public sealed class LevelPricePurchaseProcessor(IMapService mapService) : BasePurchaseProcessor<LevelPrice>
{
    protected override bool CanProcess(LevelPrice price) =>
        !string.IsNullOrEmpty(price.CompleteLevelId) && mapService.IsLevelCompleted(price.CompleteLevelId);

    protected override Task<bool> Process(LevelPrice price) => Task.FromResult(CanProcess(price));

    protected override string GetPriceAsString(LevelPrice price) => price.CompleteLevelId ?? string.Empty;
}
