/*
 * Holds what CurrencyRewardProcessor reads to grant the reward; the amount stays 0 unless it is
 * set.
 */
using Client.Services.Currency;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Adds an amount of a currency.</summary>
public class CurrencyReward : IReward
{
    public CurrencyType currency = CurrencyType.Soft;
    public int amount;
    public string placement = "anywhere";
}
