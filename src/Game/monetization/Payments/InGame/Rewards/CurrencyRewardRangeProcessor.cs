using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Currency;
using Client.Services.Payments;
using Engine.Randomness;

namespace Client.Game.Payments.Rewards;

/// <summary>Adds an amount drawn from the game's seeded generator: the upper bound is never drawn, equal bounds give the lower.</summary>
public sealed class CurrencyRewardRangeProcessor : BaseRewardProcessor<CurrencyRewardRange>
{
    private readonly ICurrencyService _currencyService;

    public CurrencyRewardRangeProcessor(ICurrencyService currencyService) => _currencyService = currencyService;

    protected override bool CanProcess(CurrencyRewardRange reward) => true;

    protected override Task<bool> Process(CurrencyRewardRange reward)
    {
        _currencyService.Add(reward.currency, GameRandom.Range(reward.amountMin, reward.amountMax), reward.placement);
        return Task.FromResult(true);
    }
}
