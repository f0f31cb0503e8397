/*
 * Builds the complete game scene and then asks the project's purchases, rewards and monetization
 * services whether they can handle the variants listed here. The services live in the project
 * container while the processors come with the scene, so the fixture must be built before the
 * services are asked.
 */
using Client.Game.Monetization.Variants;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Monetization;
using Client.Services.Payments;
using Engine.Injection;
using Game.Tests.flow;

namespace Game.Tests.monetization;

public class GameSceneProcessorsTests
{
    [Fact]
    public void Building_the_game_scene_registers_its_price_reward_and_monetization_processors_with_the_project_services()
    {
        using var game = new GameSceneFixture();
        var project = ProjectContext.For(game.Host.Runtime).Container!;
        var purchases = project.Resolve<PurchasesService>();
        var rewards = project.Resolve<RewardsService>();
        var monetization = project.Resolve<MonetizationService>();

        // Goes a step further than HasProcessor: a price of 5 must come back as the text "5".
        Assert.Equal("5", purchases.GetPriceString(new CurrencyPrice { amount = 5 }));
        // The type name is the assertion message, so a failure tells which variant has no
        // processor.
        Assert.All(new IPrice[] { new AdsPrice(), new OfferPrice(), new FreeChestPrice() }, p => Assert.True(purchases.HasProcessor(p), p.GetType().Name));
        Assert.All(new IReward[]
        {
            new CurrencyReward(), new CurrencyRewardRange(), new NoAdsReward(), new ObjectivesPremiumReward(), new OfferSkinsReward(),
            new PremiumLevelsReward(), new RandomSkinReward(), new NewBiomeReward(), new ChestReward(),
        }, r => Assert.True(rewards.HasProcessor(r), r.GetType().Name));
        Assert.All(new IMonetization[] { new AdsBannerMonetization(), new AdsInterMonetization(), new OfferMonetization(), new RateUsMonetization() },
            m => Assert.True(monetization.HasProcessor(m), m.GetType().Name));
    }
}
