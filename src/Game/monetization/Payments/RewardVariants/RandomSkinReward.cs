using Client.Common;
using Client.Game.Skins;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Opens and selects a random skin of <see cref="skinType"/> among those never bought directly.</summary>
public class RandomSkinReward : IReward
{
    public SkinType skinType = SkinType.Skater;
    public Rarity rarity = Rarity.Common;
}
