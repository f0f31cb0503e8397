/*
 * Drives the shipped main scene frame by frame through the game flow and checks what it did from
 * the trace, the navigator and the log. A test builds a fixture, steps until a screen has
 * appeared, often clears the trace to drop the earlier lines, then fires a signal or presses a
 * button and steps again. Signals handle their first part inside the Fire call, while scene loads
 * and screen animations need further frames. The expected lists are therefore ordered, and filters
 * take out the lines a test does not judge.
 */
using Client.Common.Scenes;
using Client.Game;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Tutorial;
using Client.UI.Navigation;
using Client.UI.Screens;
using Client.UI.Screens.Shop;
using Engine.Diagnostics;
using Engine.Signals;

namespace Game.Tests.flow;

/// <summary>The game master on the shipped game scene: start-up, a level's load, win, loss, revive, restart, leave and pause.</summary>
public sealed class GameMasterRoadTests
{
    [Fact]
    public void Start_up_pushes_the_overlay_completes_loading_and_opens_the_map()
    {
        // The using disposes the host at the end of the test, even when an assertion fails.
        using var game = new GameSceneFixture();
        // The navigator made its screens while the scene woke, so the overlay is up in the frame the scene loads.
        Assert.IsType<OverlayScreen>(game.Top);

        game.StepUntilTop<MapScreen>();
        // The map's start-up spawns a skater and takes it away again; both lines must be in before
        // the whole trace is compared.
        game.StepUntil(() => game.Lines("skater").Count == 2);

        // The list is the complete order: the overlay opens before the map scene loads and closes
        // before the map is announced. The filter drops the main scene's own line, the overlay's
        // show line and the hide lines.
        Assert.Equal(
            ["overlay shown", "objective SESSION_START 1", "placement start_game", "scene map loaded", "overlay hidden", "MapOpened", "skater spawned", "skater despawned", "show MapScreen"],
            game.Trace.Where(t => !t.StartsWith("scene main", StringComparison.Ordinal) && !t.StartsWith("show Overlay", StringComparison.Ordinal) && !t.StartsWith("hide", StringComparison.Ordinal)));
        Assert.Equal(1f, game.Progress.GlobalProgressValue.Value);
        Assert.Equal(1, game.Navigator.Count);
        // The navigator belongs to the main scene, so it stays when the map or a level scene is
        // unloaded.
        Assert.Same(game.MainScene, Assert.IsType<Navigator>(game.Navigator).GameObject.Scene);
        // Assert.True is used for its message, which prints the captured log when an error was
        // counted.
        Assert.True(0 == game.Host.LogCapture.Count(LogLevel.Error), string.Join("\n", game.Host.LogCapture.Entries));
    }

    [Fact]
    public void A_pending_gameplay_tutorial_loads_its_level_at_start_up_without_the_map()
    {
        // A late binding replaces the one made by the scene's installers, so the start-up meets a
        // tutorial that asks for a level.
        using var game = new GameSceneFixture(lateBindings: c => c.Bind<ITutorialService>()
            .FromMethod(static c => new PendingTutorial(c.Resolve<IMapService>(), c.Resolve<SignalBus>())));

        game.StepUntilTop<GameScreen>();

        // Lines about the map scene are let through on purpose, so a map load would show up as an
        // extra entry. A level_start placement would pass the filter too; it is not sent yet at
        // this point, so stepping further first would change the list.
        Assert.Equal(["placement start_game", "LevelLoading", "LevelLoaded"],
            game.Trace.Where(t => t.StartsWith("placement", StringComparison.Ordinal) || t.StartsWith("Level", StringComparison.Ordinal) || t.StartsWith("scene map", StringComparison.Ordinal)));
        Assert.DoesNotContain("MapOpened", game.Trace);
    }

    [Fact]
    public void The_game_scene_declares_the_twenty_game_signals_and_the_level_signals()
    {
        using var game = new GameSceneFixture();
        var bus = game.Bus;

        // The declarations are joined into one condition, so a failure does not tell which signal
        // is missing.
        Assert.True(bus.IsDeclared<GameEventSignal>() && bus.IsDeclared<GameRestartSignal>() && bus.IsDeclared<GameReviveSignal>()
                    && bus.IsDeclared<GameStartSignal>() && bus.IsDeclared<GameNextSignal>() && bus.IsDeclared<GameNextExtraSignal>()
                    && bus.IsDeclared<GameLoseSignal>() && bus.IsDeclared<GameWinSignal>() && bus.IsDeclared<GameLeaveSignal>()
                    && bus.IsDeclared<GameLoadLeveSignal>() && bus.IsDeclared<MapOpenedSignal>() && bus.IsDeclared<GameShopOpen>()
                    && bus.IsDeclared<ActivateCountDownSignal>() && bus.IsDeclared<CheckPointReachedSignal>() && bus.IsDeclared<ScreenOpenSignal>()
                    && bus.IsDeclared<ScreenCloseSignal>() && bus.IsDeclared<LoadingScreenOpenedSignal>() && bus.IsDeclared<LoadingScreenClosedSignal>()
                    && bus.IsDeclared<GamePauseSignal>() && bus.IsDeclared<GameUnPauseSignal>());
        Assert.True(bus.IsDeclared<LevelLoadingSignal>() && bus.IsDeclared<LevelLoadedSignal>() && bus.IsDeclared<LevelFinishedSignal>()
                    && bus.IsDeclared<LevelUnloadedSignal>());
        // Nobody handles these three; firing them changes nothing.
        game.StepUntilTop<MapScreen>();
        var before = game.Trace.Count;
        bus.Fire(new GameNextExtraSignal(LevelType.Extra));
        bus.Fire(new LoadingScreenOpenedSignal());
        bus.Fire(new LoadingScreenClosedSignal());
        game.Host.Step(5);
        // Both lines come from the fixture's recorder, which listens to the loading screen
        // signals; it does not listen to GameNextExtraSignal, so that one leaves no line.
        Assert.Equal(["overlay shown", "overlay hidden"], game.Trace.Skip(before));
        Assert.IsType<MapScreen>(game.Top);
    }

    [Fact]
    public void A_level_load_replaces_the_map_by_the_level_under_the_overlay()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();
        // Drops the start-up lines, which hold an overlay and a skater of their own.
        game.Trace.Clear();

        game.PlayFirstLevel();

        // The overlay is fully shown before the map goes, and closes only after the level has
        // loaded. CountDown stands before the game screen's show line because that line is written
        // when the show animation ends.
        Assert.Equal(
            ["overlay shown", "show OverlayScreen", "scene map unloaded", "LevelLoading", "scene level-01 loaded", "skater spawned", "LevelLoaded",
                "overlay hidden", "CountDown", "show GameScreen"],
            game.Trace.Where(t => !t.StartsWith("hide", StringComparison.Ordinal)));
        Assert.Equal(1f, game.Progress.GetProgress("@LEVEL_SERVICE"));
        Assert.Equal("level-01", game.Host.Runtime.Scenes.ActiveScene.Name);
        // The level's container is a child of the main one, so objects in the level can resolve
        // the main scene's bindings.
        Assert.Same(game.MainContainer, ((Engine.Injection.SceneContext)game.Host.Runtime.Scenes.GetSceneByName("level-01")!.Context!).Container!.Parent);
    }

    [Fact]
    public void Loading_the_maps_first_level_from_the_map_screen_plays_it_and_the_pause_screens_map_button_leaves_it()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();

        var map = game.MainContainer.Resolve<IMapService>();
        game.LoadLevel(map.Biomes[0].Levels[0]);
        game.StepUntilTop<GameScreen>();

        Assert.Contains("scene level-01 loaded", game.Trace);
        // The very object handed to LoadLevel must be the current one, not an equal copy. It is
        // the first level of the first biome, and its number is 1, as numbers count from one while
        // the lists count from zero.
        Assert.Same(map.Biomes[0].Levels[0], map.CurrentLevel);
        Assert.Equal(1, map.CurrentLevelNumber);

        ((GameScreen)game.Top!).PauseButton!.onClick.Invoke();
        game.StepUntilTop<PauseScreen>();
        ((PauseScreen)game.Top!).BackToMapButton!.onClick.Invoke();
        game.StepUntilTop<MapScreen>();

        // Leaving from the pause screen carries the lose placement, so a level given up ends as a
        // lost one.
        Assert.Contains("GameLeave level_finish_end_lose", game.Trace);
    }

    [Fact]
    public void A_win_sends_its_placements_once_and_next_leaves_to_the_map_once_even_when_pressed_twice()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        // Waits for the start placement so that it falls before the Clear below and cannot mix
        // with the finish placements.
        game.StepUntil(() => game.Lines("placement level_start").Count == 1);
        game.Bus.Fire(new LevelFinishedSignal());
        // No frame has been stepped since the signal, so the navigator is emptied within the Fire
        // call.
        Assert.Equal(0, game.Navigator.Count);
        game.Trace.Clear();

        // The run answers the finish with its win once its win delay has passed.
        game.StepUntilTop<WinScreen>();
        // The general finish placement goes out before the win one, and the objectives follow in
        // the same order, LEVEL_END then LEVEL_WIN.
        Assert.Equal(["placement level_finish", "placement level_finish_win", "objective LEVEL_END 1", "objective LEVEL_WIN 1", "show WinScreen"],
            game.Trace.Where(t => !t.StartsWith("hide", StringComparison.Ordinal)));

        game.Trace.Clear();
        // Both signals are fired with no frame between them, so the second arrives while the first
        // is still being carried out.
        game.Bus.Fire(new GameNextSignal());
        game.Bus.Fire(new GameNextSignal());
        game.StepUntilTop<MapScreen>();

        // Lines returns each match, so a second handling would make this list four long instead of
        // two.
        Assert.Equal(["placement level_finish_end", "placement level_finish_end_win"], game.Lines("placement"));
        Assert.Single(game.Lines("GameLeave level_finish_end_win"));
        Assert.Single(game.Lines("LevelUnloaded"));
        Assert.Single(game.Lines("scene map loaded"));
        Assert.Single(game.Lines("MapOpened"));
        Assert.Null(game.Host.Runtime.Scenes.GetSceneByName("level-01"));
        Assert.Contains(game.Host.LogCapture.Entries, e => e.Message.StartsWith("Next ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loss_with_advertising_shows_the_lose_screen()
    {
        using var game = new GameSceneFixture(adsEnabled: true);
        game.PlayFirstLevel();
        game.Trace.Clear();

        // The loss is fired straight onto the bus, so the test does not depend on the physics of a
        // crash.
        game.Bus.Fire(new GameLoseSignal());
        game.StepUntilTop<LoseScreen>();

        Assert.Equal(["placement level_finish", "placement level_finish_lose", "objective LEVEL_END 1", "objective LEVEL_LOSE 1", "show LoseScreen"],
            game.Trace.Where(t => !t.StartsWith("hide", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_loss_without_advertising_revives_at_once_and_shows_the_game_screen_again()
    {
        using var game = new GameSceneFixture(adsEnabled: false);
        game.PlayFirstLevel();
        game.Trace.Clear();

        game.Bus.Fire(new GameLoseSignal());
        // The placement is sent while GameReviveSignal is being handled, and the recorder hears
        // that signal last, so GameRevive is in the trace as well when this wait ends.
        game.StepUntil(() => game.Lines("placement level_revive").Count == 1);

        Assert.Equal(
            ["placement level_finish", "placement level_finish_lose", "objective LEVEL_END 1", "objective LEVEL_LOSE 1", "CountDown",
             "placement level_revive", "GameRevive"],
            game.Trace.Where(t => !t.StartsWith("show", StringComparison.Ordinal) && !t.StartsWith("hide", StringComparison.Ordinal)));
        Assert.IsType<GameScreen>(game.Top);
        // A count of one shows that the game screen was replaced and not stacked on the old one.
        Assert.Equal(1, game.Navigator.Count);
    }

    [Fact]
    public void A_screen_refocused_by_a_replace_keeps_one_button_listener()
    {
        using var game = new GameSceneFixture(adsEnabled: false);
        game.StepUntilTop<MapScreen>();
        // Replacing the map screen by itself sends the same screen through losing and regaining
        // focus. If it added its listener again without removing the first, the count below would
        // be 2.
        game.Navigator.Replace<MapScreen>();
        game.Host.Step(5);
        Assert.Equal(1, ((MapScreen)game.Top!).LeaveButton.onClick.Count);

        // The level is built by hand here, with scene index 0, instead of being taken from the
        // map's biomes.
        game.LoadLevel(new LevelParams(0, levelId: "level-01"));
        game.StepUntilTop<GameScreen>();
        // Without advertising the revive replaces the game screen onto itself.
        game.Bus.Fire(new GameLoseSignal());
        game.StepUntil(() => game.Lines("placement level_revive").Count == 1);
        game.Host.Step(5);
        var pauseButton = ((GameScreen)game.Top!).PauseButton!;
        Assert.Equal(1, pauseButton.onClick.Count);

        pauseButton.onClick.Invoke();
        game.StepUntilTop<PauseScreen>();
        ((PauseScreen)game.Top!).BackToMapButton!.onClick.Invoke();
        game.StepUntilTop<MapScreen>();
        // The same rule seen from outside: a doubled listener would fire the leave signal twice
        // for one press.
        Assert.Single(game.Lines("GameLeave"));
    }

    [Fact]
    public void Each_moment_is_tracked_by_analytics_before_its_placements_are_sent()
    {
        // The recording analytics write into the same trace as the placements, which is what makes
        // their order comparable.
        using var game = new GameSceneFixture(adsEnabled: false, recordAnalytics: true);
        game.PlayFirstLevel();
        game.StepUntil(() => game.Lines("placement level_start").Count == 1);
        game.Bus.Fire(new GameLoseSignal());
        game.StepUntil(() => game.Lines("placement level_revive").Count == 1);
        game.Bus.Fire(new GameWinSignal());
        game.StepUntilTop<WinScreen>();

        // The finish placement appears twice, once for the loss and once for the win, because the
        // revive lets the same run go on. The start appears once, since a revive does not start
        // the level again.
        Assert.Equal(
            ["analytics loaded", "placement start_game", "analytics started", "placement level_start",
             "analytics failed", "placement level_finish", "placement level_finish_lose", "analytics revive", "placement level_revive",
             "analytics completed", "placement level_finish", "placement level_finish_win"],
            game.Trace.Where(t => t.StartsWith("analytics", StringComparison.Ordinal) || t.StartsWith("placement", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_restart_while_one_runs_is_ignored()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        game.Trace.Clear();

        game.Bus.Fire(new GameRestartSignal());
        game.Bus.Fire(new GameRestartSignal());
        game.StepUntilTop<GameScreen>();
        // Gives a second restart time to show itself; without these frames a late reload would go
        // unseen.
        game.Host.Step(30);

        Assert.Single(game.Lines("LevelLoaded"));
        Assert.Contains(game.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Restart ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void A_restart_keeps_the_overlay_on_top_until_the_level_is_back_and_the_overlay_has_appeared()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        game.Trace.Clear();
        var overlayOnTopWhenLoaded = false;
        // The top screen must be noted while the signal is being fired; once the game screen has
        // appeared the overlay is gone and could no longer be checked.
        game.Bus.Subscribe<LevelLoadedSignal>(() => overlayOnTopWhenLoaded = game.Top is OverlayScreen);

        game.Bus.Fire(new GameRestartSignal());
        game.StepUntilTop<GameScreen>();

        Assert.True(overlayOnTopWhenLoaded);
        // The hand-back completes a frame after the unload asked for it, while the next load has started.
        Assert.Equal(["overlay shown", "placement level_restart", "LevelUnloaded", "LevelLoading", "skater despawned", "skater spawned", "LevelLoaded",
                "show OverlayScreen", "show GameScreen"],
            game.Trace.Where(t => !t.StartsWith("scene", StringComparison.Ordinal) && !t.StartsWith("hide", StringComparison.Ordinal) && !t.StartsWith("overlay hidden", StringComparison.Ordinal) && t != "CountDown"));
    }

    [Fact]
    public void Pause_then_leave_sends_the_lose_end_placements_and_returns_to_the_map()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        game.Trace.Clear();

        game.Bus.Fire(new GamePauseSignal());
        game.StepUntilTop<PauseScreen>();
        // The pause screen is popped by hand before the unpause signal, so the leave starts
        // without it on the stack.
        game.Navigator.Pop();
        game.Bus.Fire(new GameUnPauseSignal(0f));
        game.Bus.Fire(new GameLeaveSignal("level_finish_end_lose"));
        // The repeated leave must add nothing: the placements and the unload below are expected
        // once.
        game.Bus.Fire(new GameLeaveSignal("level_finish_end_lose"));
        game.StepUntilTop<MapScreen>();

        Assert.Equal(["placement level_finish_end", "placement level_finish_end_lose"], game.Lines("placement"));
        Assert.Single(game.Lines("LevelUnloaded"));
        Assert.Equal(1, game.Navigator.Count);
    }

    [Fact]
    public void Opening_the_shop_replaces_the_top_screen_by_the_shop()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();

        game.Bus.Fire(new GameShopOpen());
        // Waits only until the shop is on top, not until it has appeared, as StepUntilTop would.
        game.StepUntil(() => game.Top is ShopScreen);

        Assert.Equal(1, game.Navigator.Count);
    }

    [Fact]
    public void A_disposed_game_master_no_longer_answers_the_game_signals()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();

        // Only the game master is disposed; the bus, the navigator and the host keep running, so
        // the signals below are still delivered.
        game.MainContainer.Resolve<GameMaster>().Dispose();
        game.Bus.Fire(new GamePauseSignal());
        game.Bus.Fire(new GameShopOpen());
        game.Host.Step(5);

        // With a live master the pause would bring up the pause screen and the second signal the
        // shop.
        Assert.IsType<MapScreen>(game.Top);
        Assert.Equal(1, game.Navigator.Count);
    }

    [Fact]
    public void A_second_level_load_while_one_runs_is_ignored()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();
        // The load signal carries no level, so the current level has to be set before it is fired.
        game.MainContainer.Resolve<IMapService>().CurrentLevel = new LevelParams(0);
        game.Trace.Clear();

        game.Bus.Fire(new GameLoadLeveSignal());
        game.Bus.Fire(new GameLoadLeveSignal());
        game.StepUntilTop<GameScreen>();
        // Extra frames let a wrongly accepted second load reach the trace before it is checked.
        game.Host.Step(30);

        Assert.Single(game.Lines("scene level-01 loaded"));
        // Shows that the level loaded first was not taken down for the second request.
        Assert.DoesNotContain("LevelUnloaded", game.Trace);
        Assert.Contains(game.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Load of level scene 0 ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_that_fails_to_load_is_logged_and_the_map_comes_back()
    {
        using var game = new GameSceneFixture();
        // The list now holds a single scene that has no file, so the LevelParams(0) below points
        // at it. The change bypasses the check made when the configuration loads, which leaves the
        // failure to the level load.
        game.LevelsConfig.SetLevels(new SceneReference("scenes/levels/absent"));
        game.StepUntilTop<MapScreen>();
        game.Trace.Clear();

        game.MainContainer.Resolve<Client.Game.Map.IMapService>().CurrentLevel = new Client.Game.Map.LevelParams(0);
        game.Bus.Fire(new GameLoadLeveSignal());
        game.StepUntilTop<MapScreen>();

        Assert.Contains(game.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Level scene 0 did not load"));
        // The level's progress still reaches 1 after the failure, just as after a good load.
        Assert.Equal(1f, game.Progress.GetProgress("@LEVEL_SERVICE"));
        Assert.DoesNotContain("LevelLoaded", game.Trace);
        Assert.Equal(1, game.Navigator.Count);
        Assert.NotNull(game.Host.Runtime.Scenes.GetSceneByName("map"));
    }

    /// <summary>A gameplay tutorial that has not been played: it picks the first level and asks for it.</summary>
    private sealed class PendingTutorial(IMapService mapService, SignalBus signalBus) : ITutorialService
    {
        public bool IsMenuTutorialComplete => false;

        /// <summary>
        /// Returning true tells the start-up that a tutorial has taken over, and the map is then
        /// not opened. The level is set before the signal because the signal itself does not name
        /// one.
        /// </summary>
        public bool TryStartTutorial()
        {
            mapService.CurrentLevel = new LevelParams(0);
            signalBus.Fire(new GameLoadLeveSignal());
            return true;
        }
    }
}
