using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Payments;

namespace Client.Common;

/// <summary>
/// The variant classes that serialized variants may name, in a fixed order: monetization actions, prices, rewards.
/// Two classes with the same short name resolve to the one listed first.
/// </summary>
public static class Entities
{
    private static readonly IReadOnlyList<Type> List =
    [
        typeof(AdsPrice),
        typeof(CurrencyPrice),
        typeof(FreePrice),
        typeof(ManualPrice),
        typeof(OfferPrice),
        typeof(LevelPrice),
        typeof(ExperiencePrice),
        typeof(CurrencyReward),
        typeof(NewBiomeReward),
    ];

    public static IReadOnlyList<Type> GetEntities() => List;
}
