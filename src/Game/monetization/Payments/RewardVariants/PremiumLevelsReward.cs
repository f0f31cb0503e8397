using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Premium levels; nothing is unlocked by it yet.</summary>
public class PremiumLevelsReward : IReward;
