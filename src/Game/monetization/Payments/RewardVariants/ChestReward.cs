using Client.Common;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Opens a shop chest: of a rarity drawn by chance for an ads chest, else of <see cref="rarity"/>.</summary>
public class ChestReward : IReward
{
    public bool isAdsChest;
    public Rarity rarity = Rarity.Common;
    public string placement = "anywhere";
}
