using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Opens the next biome of the map.</summary>
public class NewBiomeReward : IReward;
