using Client.Services.Payments;
using Engine.Scenes;

namespace Client.Game.Payments.Purchases.PriceVariants;

/// <summary>A condition, not a payment: the quest experience earned in the biome the map shows reaches the amount.</summary>
public class ExperiencePrice : IPrice
{
    [SerializeField] private int _amount;

    public ExperiencePrice()
    {
    }

    public ExperiencePrice(int amount) => _amount = amount;

    public int Amount => _amount;
}
