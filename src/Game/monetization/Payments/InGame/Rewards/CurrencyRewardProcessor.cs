/*
 * Grants a currency reward by adding its amount to the currency service under the reward's
 * placement. Each such reward is receivable, and the grant reports success as soon as the add
 * returns.
 */
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Currency;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards;

public sealed class CurrencyRewardProcessor : BaseRewardProcessor<CurrencyReward>
{
    private readonly ICurrencyService _currencyService;

    public CurrencyRewardProcessor(ICurrencyService currencyService) => _currencyService = currencyService;

    protected override bool CanProcess(CurrencyReward reward) => true;

    protected override Task<bool> Process(CurrencyReward reward)
    {
        _currencyService.Add(reward.currency, reward.amount, reward.placement);
        return Task.FromResult(true);
    }
}
