/*
 * Plays one win through the game's own container, to check that map, quests, experience, currency
 * and purchases all react to the same signal. Services are resolved only after the first level has
 * been started, and state is read before and after the win.
 */
using Client.Game;
using Client.Game.Map;
using Client.Game.Score;
using Client.Services.Currency;
using Client.Services.Experience;
using Client.Services.Payments;
using Client.UI.Screens;
using Game.Tests.flow;

namespace Game.Tests.progression;

public sealed class ProgressionRoadTests
{
    [Fact]
    public void A_first_win_at_two_stars_opens_the_next_level_and_stores_the_result_the_experience_and_the_reward()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        var container = game.MainContainer;
        var map = container.Resolve<IMapService>();
        var purchases = container.Resolve<PurchasesService>();
        var currency = container.Resolve<ICurrencyService>();
        var secondLevel = map.Biomes[0].Levels[1];
        // Taken before the win, so the reward is checked as a gain of 50 whatever the starting
        // balance.
        var softBefore = currency.Get(CurrencyType.Soft);
        Assert.False(purchases.CanPurchase(secondLevel.UnlockPrices));

        // Two of city-1's three thresholds (300, 800, 1500), then the finish.
        container.Resolve<IScoreService>().AllPointsRxProperty.Value = 900;
        game.Bus.Fire(new GameWinSignal());
        // Frames are stepped until the win screen is on top, so the checks below read the state
        // after the win flow has reached it.
        game.StepUntilTop<WinScreen>();

        Assert.True(purchases.CanPurchase(secondLevel.UnlockPrices));
        Assert.Equal("""{"pointsReceived":900,"challengesCompleted":false}""", game.Preferences.GetString("@QUEST_SERVICE/city-1quest-city-1"));
        Assert.Equal("true", game.Preferences.GetString("@MAP_SERVICE_COMPLETED_LEVELS/city-1"));
        Assert.Equal(2, container.Resolve<IExperienceService>().GetChestExp);
        Assert.Equal(softBefore + 50, currency.Get(CurrencyType.Soft));
    }
}
