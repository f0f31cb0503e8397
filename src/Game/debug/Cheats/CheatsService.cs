using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Currency;
using Client.Services.Payments;
using Engine.Async;
using Engine.Injection;

namespace Client.Game.Cheats;

/// <summary>Grants testers a chosen amount of a currency through the rewards service, as any reward is granted.</summary>
public sealed class CheatsService
{
    /// <summary>The category under which tools list the currency cheat.</summary>
    public const string CHEAT_CURRENCY_TITLE = "Cheat Currency";

    private IRewardsService? _rewardsService;

    public CurrencyType Currency { get; set; } = CurrencyType.Soft;

    public int CurrencyValue { get; set; }

    [Inject]
    public void Construct(IRewardsService rewardsService) => _rewardsService = rewardsService;

    public void AddCurrency()
    {
        var reward = new CurrencyReward { currency = Currency, amount = CurrencyValue };
        _rewardsService!.TryReceive(reward).Forget(this);
    }
}
