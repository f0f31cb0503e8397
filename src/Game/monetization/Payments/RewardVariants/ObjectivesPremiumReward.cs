using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Lets objectives that become active from now on skip their activation wait and price.</summary>
public class ObjectivesPremiumReward : IReward;
