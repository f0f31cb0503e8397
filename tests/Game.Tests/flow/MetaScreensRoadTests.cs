using Client.UI.Components;
using Client.UI.Screens;
using Client.UI.Screens.Shop;

namespace Game.Tests.flow;

public class MetaScreensRoadTests
{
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
        Assert.Same(map, game.Top);
    }

    private static void Click(AnimationButton? button)
    {
        Assert.NotNull(button);
        button.onClick.Invoke();
    }
}
