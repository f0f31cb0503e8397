/*
 * Grants an offer's skins by passing the reward's offer to the skins service as an active offer.
 * What follows from that is decided there; here the grant succeeds once the call returns.
 */
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Skins;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards;

public sealed class OfferSkinsRewardProcessor : BaseRewardProcessor<OfferSkinsReward>
{
    private readonly ISkinsService _skinsService;

    public OfferSkinsRewardProcessor(ISkinsService skinsService) => _skinsService = skinsService;

    protected override bool CanProcess(OfferSkinsReward reward) => true;

    protected override Task<bool> Process(OfferSkinsReward reward)
    {
        _skinsService.AddActiveOffer(reward.offer);
        return Task.FromResult(true);
    }
}
