using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards;

/// <summary>Grants premium levels; no level of the game is premium, so it changes nothing and succeeds.</summary>
public sealed class PremiumLevelsRewardProcessor : BaseRewardProcessor<PremiumLevelsReward>
{
    protected override bool CanProcess(PremiumLevelsReward reward) => true;

    protected override Task<bool> Process(PremiumLevelsReward reward) => Task.FromResult(true);
}
