/*
 * Turns a no-ads reward into one switch on the ads service, which receives the new state. The test
 * does not look at the current state, so a repeated reward passes false again and still succeeds.
 */
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Ads;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards;

/// <summary>Switches banner and interstitial advertising off; rewarded ads stay available.</summary>
public sealed class NoAdsRewardProcessor : BaseRewardProcessor<NoAdsReward>
{
    private readonly IAdsService _adsService;

    public NoAdsRewardProcessor(IAdsService adsService) => _adsService = adsService;

    protected override bool CanProcess(NoAdsReward reward) => true;

    protected override Task<bool> Process(NoAdsReward reward)
    {
        _adsService.SetAdsEnabled(false);
        return Task.FromResult(true);
    }
}
