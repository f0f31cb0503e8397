using Client.Game.Chests;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Payments;
using Engine.Async;

namespace Client.Game.Payments.Rewards;

/// <summary>Starts opening a chest and reports success at once; the opening grants and shows the chest's rewards itself.</summary>
public sealed class ChestRewardProcessor : BaseRewardProcessor<ChestReward>
{
    private readonly IChestService _chestService;

    public ChestRewardProcessor(IChestService chestService) => _chestService = chestService;

    protected override bool CanProcess(ChestReward reward) => true;

    protected override Task<bool> Process(ChestReward reward)
    {
        var opening = reward.isAdsChest ? _chestService.OpenAdsChest() : _chestService.OpenRandomRarityChest(reward.rarity);
        opening.Forget(this);
        return Task.FromResult(true);
    }
}
