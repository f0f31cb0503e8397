/*
 * Walks the game scene from the map to its meta screens and back, checking the navigator's stack
 * at the end of each trip. A test owns its GameSceneFixture, steps it until a given screen type is
 * on top, then casts Top to reach that screen's buttons. Screens open through button clicks or a
 * push by name, and stepping comes between actions because the next screen is waited for, not
 * expected at once.
 */
using Client.UI.Components;
using Client.UI.Screens;
using Client.UI.Screens.Shop;

namespace Game.Tests.flow;

/// <summary>The meta screens reached from the map on the shipped game scene, and the map's own read-outs.</summary>
public sealed class MetaScreensRoadTests
{
    [Fact]
    public void The_map_opens_the_settings_and_comes_back_with_its_bars_showing_the_balances()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();
        var map = (MapScreen)game.Top!;
        var bars = map.GameObject.GetComponentsInChildren<CurrencyBar>();
        Assert.Equal(2, bars.Count);
        // Digits only, at least one, so an empty text or a leftover label fails.
        Assert.All(bars, bar => Assert.Matches("^[0-9]+$", bar.ValueText!.Value));

        map.SettingsButton.onClick.Invoke();
        game.StepUntilTop<SettingsScreen>();
        ((SettingsScreen)game.Top!).CloseButton!.onClick.Invoke();
        game.StepUntilTop<MapScreen>();

        // A count of one shows the settings were taken off the stack, not covered by a second map.
        Assert.Equal(1, game.Navigator.Count);
    }

    [Theory]
    [InlineData("OpenChestScreen")]
    [InlineData("RateUsScreen")]
    [InlineData("RateUsResultScreen")]
    public void The_chest_and_rate_us_screens_are_made_in_the_game_scene_and_close_back_to_the_map(string screenName)
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();

        var screen = game.Navigator.Push(screenName);
        // The pop waits until the screen has appeared, so the closing is tried on a fully opened
        // screen.
        game.StepUntil(() => GameSceneFixture.HasAppeared(screen));
        game.Navigator.Pop();
        game.StepUntilTop<MapScreen>();

        Assert.Equal(1, game.Navigator.Count);
    }

    public static TheoryData<string> Ways => ["shop", "missions"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void From_the_map_a_meta_screen_closes_to_home_and_home_leads_back_to_one_map_screen(string way)
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();
        var map = (MapScreen)game.Top!;

        if (way == "shop")
        {
            Click(map.ShopButton);
            game.StepUntilTop<ShopScreen>();
            Click(((ShopScreen)game.Top!).CloseButton);
        }
        else
        {
            Click(map.MissionsButton);
            game.StepUntilTop<MissionsScreen>();
            Click(((MissionsScreen)game.Top!).ButtonBack);
        }
        game.StepUntilTop<HomeScreen>();
        Assert.Equal(1, game.Navigator.Count);
        Click(((HomeScreen)game.Top!).MapButton);
        game.StepUntilTop<MapScreen>();

        Assert.Equal(1, game.Navigator.Count);
        // The same instance must return: a rebuilt map would pass the type and count checks but
        // fail here.
        Assert.Same(map, game.Top);
    }

    /// <summary>
    /// Fails on a missing button with a clear assertion before the click is raised.
    /// </summary>
    private static void Click(AnimationButton? button)
    {
        Assert.NotNull(button);
        button.onClick.Invoke();
    }
}
