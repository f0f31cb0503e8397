/*
 * Runs the real game scene to check that the chest service is wired into it and that opening a
 * chest ends on the chest screen with its rewards applied.
 */
using Client.Common;
using Client.Game.Chests;
using Client.UI.Screens;
using Game.Tests.flow;

namespace Game.Tests.progression.Chests;

public sealed class ChestSceneTests
{
    [Fact]
    public void The_game_scene_makes_the_chest_service_at_once_and_an_opened_chest_tops_the_screens_with_its_rewards()
    {
        using var game = new GameSceneFixture();
        var container = game.MainContainer;
        // Checked before Resolve, so that resolving the service cannot be what creates it.
        Assert.Single(container.Created.OfType<ChestService>());
        var service = container.Resolve<IChestService>();
        Assert.Equal(3, service.CurrentLevelChest.Value.experience.Amount);
        game.StepUntilTop<MapScreen>();

        var opening = service.OpenRandomRarityChest(Rarity.Rare);
        game.StepUntil(() => opening.IsCompleted);

        Assert.Equal(nameof(OpenChestScreen), game.Navigator.CurrentScreenName);
        Assert.Equal(2, service.CurrentChestMetaData.AppliedRewards.Count);
    }
}
