using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Switches banner and interstitial advertising off for the rest of the run.</summary>
public class NoAdsReward : IReward;
