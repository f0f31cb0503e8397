using Client.Services.Currency;
using Client.Services.Payments;
using Engine.Content;

namespace Client.Game.Payments.Rewards.RewardVariants;

/// <summary>Adds a drawn amount of a currency, from <see cref="amountMin"/> up to but not including <see cref="amountMax"/>.</summary>
public class CurrencyRewardRange : IReward, IValidatable
{
    public CurrencyType currency = CurrencyType.Soft;
    public int amountMin;
    public int amountMax;
    public string placement = "anywhere";

    public void Validate(ValidationContext context)
    {
        if (amountMin > amountMax)
            context.Error(nameof(amountMin), $"must not exceed amountMax ({amountMax}), is {amountMin}");
    }
}
