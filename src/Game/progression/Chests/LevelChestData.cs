using Client.Game.Payments.Purchases.PriceVariants;

namespace Client.Game.Chests;

/// <summary>A level chest: the chest experience it costs and the chest it gives.</summary>
public struct LevelChestData
{
    public ExperiencePrice experience;
    public ChestConfig chest;
}
