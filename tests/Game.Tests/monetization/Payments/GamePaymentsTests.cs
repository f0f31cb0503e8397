/*
 * Starts the whole game to show that level and experience prices are answered only once the main
 * scene has been built. The purchases service is resolved from the project container beforehand
 * and the map from the scene's container afterwards.
 */
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Payments;
using Engine.Injection;
using Game.Tests.boot;

namespace Game.Tests.monetization.Payments;

public sealed class GamePaymentsTests
{
    [Fact]
    public void The_level_prices_have_no_processor_until_the_game_scene_is_built_and_then_gate_the_maps_levels()
    {
        using var game = new GameStartupFixture();
        var purchases = game.Project.EnsureBuilt().Resolve<IPurchasesService>();
        var levelPrice = new LevelPrice("city-1");
        Assert.Equal(PurchasesService.NO_PROCESSOR_LABEL, purchases.GetPriceString(levelPrice));
        Assert.Equal(PurchasesService.NO_PROCESSOR_LABEL, purchases.GetPriceString(new ExperiencePrice(4)));

        // The scene can be found before its container exists, so the wait asks for the container
        // too.
        Assert.True(game.Host.StepUntil(() => game.Host.Runtime.Scenes.GetSceneByName("main")?.Context is SceneContext { Container: not null }, maxFrames: 600));
        var map = ((SceneContext)game.Host.Runtime.Scenes.GetSceneByName("main")!.Context!).Container!.Resolve<IMapService>();

        // The same service instance as before the scene loaded, so its processors were added to it
        // from the scene.
        Assert.Equal("city-1", purchases.GetPriceString(levelPrice));
        Assert.Equal("4", purchases.GetPriceString(new ExperiencePrice(4)));
        Assert.True(purchases.CanPurchase(map.Biomes[0].Levels[0].UnlockPrices));
        Assert.False(purchases.CanPurchase(map.Biomes[0].Levels[1].UnlockPrices));
    }
}
