/*
 * Runs the game scene through GameSceneFixture and checks where a fresh start leads, with the
 * shipped config and with the gameplay tutorial switched on. The second test changes the config
 * inside the content callback, steps to the game screen and the start signal, then reads the
 * trace, the container and the log.
 */
using Client.Game;
using Client.Game.Tutorial;
using Client.UI.Screens;
using Engine.Diagnostics;

namespace Game.Tests.flow.Tutorial;

public sealed class GameplayTutorialRoadTests
{
    [Fact]
    public void Shipped_without_the_gameplay_tutorial_a_fresh_start_opens_the_map()
    {
        using var game = new GameSceneFixture();

        game.StepUntilTop<MapScreen>();

        Assert.DoesNotContain("scene tutorial loaded", game.Trace);
    }

    [Fact]
    public void With_the_gameplay_tutorial_on_a_fresh_start_plays_the_tutorial_scene_and_its_countdown_stores_the_flag()
    {
        using var game = new GameSceneFixture(content: content =>
        {
            Assert.True(content.Assets.TryGet<GameConfig>("configs/game/game", out var config));
            // Reflection finds the private field by name, so a rename makes GetField return null
            // and this call throw.
            typeof(TutorialConfig).GetField("_hasGameplayTutorial", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .SetValue(config!.TutorialConfig, true);
        });
        // Subscribing before the first step counts a start signal that fires while the screen is
        // still opening.
        var started = 0;
        game.Bus.Subscribe<GameStartSignal>(() => started++);

        game.StepUntilTop<GameScreen>();
        game.StepUntil(() => started > 0, 600);

        Assert.Contains("scene tutorial loaded", game.Trace);
        Assert.True(game.MainContainer.Resolve<TutorialService>().IsGameplayComplete);
        Assert.True(game.MainContainer.Resolve<ITutorialService>().IsMenuTutorialComplete);
        Assert.Equal(0, game.Host.LogCapture.Count(LogLevel.Error));
    }
}
