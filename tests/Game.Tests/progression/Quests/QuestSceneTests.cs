/*
 * Runs the quest code inside the whole game scene instead of against fakes. The first test walks
 * from the map through a won level to the stored result and the granted currency; the second
 * follows one run through a loss, a revive and a restart. Both step frames until a screen or state
 * appears, because signals take effect over several frames.
 */
using Client.Game;
using Client.Game.Map;
using Client.Game.Quests;
using Client.Services.Currency;
using Client.UI.Screens;
using Game.Tests.flow;

namespace Game.Tests.progression.Quests;

public sealed class QuestSceneTests
{
    [Fact]
    public void The_game_scene_makes_the_quest_service_and_both_processors_at_once_and_a_won_level_stores_and_grants()
    {
        using var game = new GameSceneFixture();
        var container = game.MainContainer;
        // Counted before the first Resolve here, so the lookups below cannot be what created them.
        Assert.Single(container.Created.OfType<QuestService>());
        Assert.Single(container.Created.OfType<GoalsProcessor>());
        Assert.Single(container.Created.OfType<ChallengesProcessor>());
        var service = container.Resolve<IQuestService>();
        Assert.Same(service, container.Resolve<QuestService>());
        Assert.Same(service.GoalsProcessor, container.Resolve<GoalsProcessor>());
        Assert.Same(service.ChallengesProcessor, container.Resolve<IChallengesProcessor>());
        Assert.True(game.Content.Assets.TryGet<QuestConfig>("configs/game/quests/quest-city-1", out var quest));

        game.StepUntilTop<MapScreen>();
        container.Resolve<IMapService>().CurrentLevel = new LevelParams(0, quest, "city-1");
        game.Bus.Fire(new GameLoadLeveSignal());
        game.StepUntilTop<GameScreen>();
        service.Init();
        Assert.Equal(2, ((GoalsProcessor)service.GoalsProcessor).Goals.Count);
        var currency = container.Resolve<ICurrencyService>();
        // Only the difference is checked, so the starting balance does not matter.
        var softBefore = currency.Get(CurrencyType.Soft);
        game.Bus.Fire(new GameWinSignal());
        game.StepUntilTop<WinScreen>();

        // The key joins the level id city-1 and the quest id quest-city-1 with no separator.
        Assert.Equal("""{"pointsReceived":0,"challengesCompleted":false}""", game.Preferences.GetString("@QUEST_SERVICE/city-1quest-city-1"));
        Assert.Equal(softBefore + 50, currency.Get(CurrencyType.Soft));
    }

    [Fact]
    public void The_game_screen_starts_the_quest_at_each_run_and_a_revive_keeps_what_runs()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        var goals = (GoalsProcessor)game.MainContainer.Resolve<IQuestService>().GoalsProcessor;
        // Nobody steers, so the run ends on the road's first obstacle.
        game.StepUntilTop<LoseScreen>();
        // The list's identity marks the run: a new start puts another list in place, while a
        // revive must leave this very one.
        var running = goals.Goals;
        Assert.Equal(2, running.Count);

        game.Bus.Fire(new GameReviveSignal());
        // The first run already left one CountDown in the trace, so the second belongs to the
        // revive. The five further frames give an unwanted quest start time to show.
        game.StepUntil(() => game.Trace.Count(t => t == "CountDown") == 2);
        game.Host.Step(5);
        Assert.Same(running, goals.Goals);

        game.Bus.Fire(new GameRestartSignal());
        game.StepUntil(() => !ReferenceEquals(running, goals.Goals));
        Assert.Equal(2, goals.Goals.Count);
    }
}
