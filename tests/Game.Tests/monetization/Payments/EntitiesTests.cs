/*
 * Guards the price, reward and monetization variants that are stored as JSON: the registry's list
 * of types, and the trip of a variant through its holder. Variants supplies one filled object per
 * case, the theory picks the holder by the interface the object implements, and RoundTrip writes
 * and reads that holder.
 */
using Client.Common;
using Client.Game.Monetization.Variants;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Skins;
using Client.Services.Currency;
using Client.Services.Monetization;
using Client.Services.Payments;
using Engine.Content;
using Newtonsoft.Json;

namespace Game.Tests.monetization.Payments;

public class EntitiesTests
{
    [Fact]
    public void The_registry_lists_monetization_actions_then_prices_then_rewards_in_their_fixed_order()
    {
        // Names are compared by position, so adding, renaming or moving a variant in the registry
        // fails here until this list is changed to match.
        Assert.Equal(
        [
            "AdsBannerMonetization", "AdsInterMonetization", "OfferMonetization", "RateUsMonetization",
            "AdsPrice", "CurrencyPrice", "FreePrice", "ManualPrice", "OfferPrice", "LevelPrice", "ExperiencePrice", "FreeChestPrice",
            "CurrencyReward", "CurrencyRewardRange", "NoAdsReward", "ObjectivesPremiumReward", "OfferSkinsReward",
            "PremiumLevelsReward", "RandomSkinReward", "NewBiomeReward", "ChestReward",
        ], Entities.GetEntities().Select(t => t.Name));
    }

    /// <summary>
    /// Written by hand and not drawn from the registry, so a new variant is covered only once it is
    /// added here.
    /// </summary>
    public static TheoryData<object> Variants => new()
    {
        new AdsBannerMonetization { placement = "map", showBanner = false },
        new AdsInterMonetization { placement = "win" },
        new OfferMonetization { offer = "subscription", screen = "SubscriptionScreen" },
        new RateUsMonetization(),
        new AdsPrice { placement = "shop", watchAdsCount = 3 },
        new CurrencyPrice { currency = CurrencyType.Hard, amount = 7, placement = "shop" },
        new FreePrice(),
        new ManualPrice(),
        new OfferPrice { offer = "no_ads", screen = "SubscriptionScreen" },
        new FreeChestPrice(),
        new CurrencyReward { currency = CurrencyType.Energy, amount = 2, placement = "quest" },
        new CurrencyRewardRange { amountMin = 10, amountMax = 20, placement = "chest" },
        new NoAdsReward(),
        new ObjectivesPremiumReward(),
        new OfferSkinsReward { offer = "subscription" },
        new PremiumLevelsReward(),
        new RandomSkinReward { skinType = SkinType.Skateboard, rarity = Rarity.Epic },
        new NewBiomeReward(),
        new ChestReward { isAdsChest = true, rarity = Rarity.Rare, placement = "objective" },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_variant_comes_back_from_its_holder_with_its_fields(object variant)
    {
        // An object with none of the three interfaces gives null, which fails the type check below
        // instead of passing unnoticed.
        object? read = variant switch
        {
            IMonetization action => RoundTrip(new MonetizationType(action)),
            IPrice price => RoundTrip(new Price(price)),
            IReward reward => RoundTrip(new Reward(reward)),
            _ => null,
        };

        Assert.IsType(variant.GetType(), read);
        // The object read back is a new instance, so the fields are compared through their JSON
        // text.
        Assert.Equal(FieldJson.ToJson(variant), FieldJson.ToJson(read!));
    }

    /// <summary>
    /// Reads into the holder's runtime type, not the generic base it is passed as, so a Price comes
    /// back as a Price.
    /// </summary>
    private static object? RoundTrip<T>(TypeSerialized<T> holder) where T : class =>
        ((TypeSerialized<T>)JsonConvert.DeserializeObject(JsonConvert.SerializeObject(holder), holder.GetType())!).Value;
}
