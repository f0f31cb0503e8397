using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Opens every skin and colour sold for the offer <see cref="offer"/>.</summary>
public class OfferSkinsReward : IReward
{
    public string offer = "";
}
