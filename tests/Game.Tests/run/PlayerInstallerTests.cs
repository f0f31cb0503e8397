/*
 * Pins down what PlayerInstaller binds and in which order. Most tests resolve a list from the
 * container and compare its types as an exact sequence, so adding, dropping or moving a binding
 * fails the matching test. Assert.Same checks that an interface and its class, or two lists, lead
 * to one shared object. The keyboard test also steps frames, and the last test uses the game
 * scene's container in place of the fixture.
 */
using Client.Game;
using Client.Game.Boosters;
using Client.Game.Effects;
using Client.Game.GamePlay;
using Client.Game.Grinds;
using Client.Game.Inputs;
using Client.Game.Movement;
using Client.Game.Player;
using Client.Game.Score;
using Client.Game.Ways;
using Engine.Input;
using Engine.Loop;
using Engine.Signals;
using Engine.Tests;
using Game.Tests.flow;

namespace Game.Tests.run;

public class PlayerInstallerTests : FrameLoopTest
{
    /// <summary>
    /// Tests read this several times and rely on getting the same fixture each time: a key pressed
    /// through one read must reach the host stepped through the next.
    /// </summary>
    private PlayerInstallerFixture Run => Fixture(static () => new PlayerInstallerFixture());

    [Fact]
    public void The_inputs_come_keyboard_first_and_the_touch_and_swipe_sources_are_reachable_as_themselves()
    {
        var inputs = Run.Container.Resolve<IReadOnlyList<IPlayerInput>>();

        // The keyboard's place at index 0 matters to other code: the next test and RunRig both
        // take it by that index.
        Assert.Equal([typeof(PlayerKeyboardInput), typeof(PlayerTouchScreenInput)], inputs.Select(i => i.GetType()));
        Assert.Same(Run.Container.Resolve<PlayerTouchScreenInput>(), inputs[1]);
        Assert.NotNull(Run.Container.Resolve<SwipeController>());
        Assert.All(inputs, input => Assert.False(input.IsActive));
    }

    [Fact]
    public void The_keyboard_ticks_every_frame_and_the_player_signals_may_fire_unheard()
    {
        var bus = Run.Container.Resolve<SignalBus>();
        var keyboard = Run.Container.Resolve<IReadOnlyList<IPlayerInput>>()[0];
        // This frame has to pass before the keyboard is switched on, because the player controller
        // turns the inputs off a frame after it starts.
        Run.Host.Step();
        keyboard.IsActive = true;

        Run.Script.Press(Key.RightArrow);
        Run.Host.Step();
        // These four calls pass if none of them throws; nothing in the test subscribes to the
        // signals.
        bus.Fire(new TrickSignal("kickflip", TrickState.Started));
        bus.Fire<DefeatBossSignal>();
        bus.Fire(new HalfTurnSignal(false));
        bus.Fire(new GrindComplimentSignal(new Client.UI.Screens.ComplimentData()));

        Assert.Equal(1f, keyboard.HorizontalValue);
    }

    [Fact]
    public void The_gameplay_services_and_the_boosts_come_in_binding_order()
    {
        var container = Run.Container;

        Assert.Equal([typeof(PlayerController), typeof(ScoreService), typeof(BoosterService)],
            container.Resolve<IReadOnlyList<IGamePlayService>>().Select(s => s.GetType()));
        Assert.Equal([typeof(ForwardSpeedBoostProcess), typeof(JumpBoostProcess)],
            container.Resolve<IReadOnlyList<IBoostProcess>>().Select(p => p.GetType()));
        // The boost process and the modifier must be one object, so that a boost started through
        // one list counts in the other. The forward boost is the last speed modifier and the jump
        // boost the first jump modifier.
        Assert.Same(container.Resolve<IReadOnlyList<IBoostProcess>>()[0], container.Resolve<IReadOnlyList<ISpeedModifier>>()[^1]);
        Assert.Same(container.Resolve<IReadOnlyList<IBoostProcess>>()[1], container.Resolve<IReadOnlyList<IJumpModifer>>()[0]);
    }

    [Fact]
    public void The_movement_logics_and_their_modifiers_come_in_the_processors_order()
    {
        // This is the order in which the processor receives its logics, so a new movement logic
        // needs a place in this list as well as a binding.
        Assert.Equal(
            [typeof(ForwardMovementLogic), typeof(JumpLogic), typeof(RotationLogic), typeof(SlopeMovementLogic), typeof(GrindByRailsLogic),
                typeof(GrindByWallsLogic), typeof(RotationAroundItselfLogic), typeof(WaysSwitcherLogic)],
            Run.Container.Resolve<IReadOnlyList<IMovementProcess>>().Select(p => p.GetType()));
        Assert.Equal([typeof(JumpLogic), typeof(SlopeMovementLogic), typeof(GrindByRailsLogic), typeof(GrindByWallsLogic), typeof(ForwardSpeedBoostProcess)],
            Run.Container.Resolve<IReadOnlyList<ISpeedModifier>>().Select(m => m.GetType()));
        Assert.Equal([typeof(JumpLogic), typeof(SlopeMovementLogic), typeof(ForwardSpeedBoostProcess)],
            Run.Container.Resolve<IReadOnlyList<IMaxSpeedModifier>>().Select(m => m.GetType()));
        // Two separate objects here would split the state between users of the class and users of
        // the interface.
        Assert.Same(Run.Container.Resolve<MovementProcessor>(), Run.Container.Resolve<IMovementProcessor>());
        Assert.Same(Run.Container.Resolve<WaysSwitcherLogic>(), Run.Container.Resolve<IWaysService>());
    }

    [Fact]
    public void The_run_ticks_the_effects_the_keyboard_the_score_service_before_its_processes_then_the_processor_the_lanes_swipe_check_and_the_forward_boost()
    {
        // The score service ticks ahead of the score processes. Jump and rotation scoring are
        // missing on purpose of the list: they are among the six score processes but are not
        // tickable, so they get no frame call from here.
        Assert.Equal(
            [typeof(PlayerEffectsController), typeof(AnimationEffects), typeof(AudioEffects), typeof(VibrationEffects), typeof(CameraEffects),
                typeof(PlayerKeyboardInput), typeof(ScoreService), typeof(RailsGrindScoreProcess), typeof(WallsGrindScoreProcess),
                typeof(TricksScoreProcess), typeof(HitWithNonLethalObstacleProcessor), typeof(MovementProcessor), typeof(WaysSwitcherLogic),
                typeof(ForwardSpeedBoostProcess)],
            Run.Container.Resolve<IReadOnlyList<ITickable>>().Select(t => t.GetType()));
    }

    [Fact]
    public void The_effects_controller_hands_its_actions_to_the_effects_in_their_order()
    {
        // This order differs from the tick order: the particle, UI and billboard effects take
        // actions but do not tick, while PlayerEffectsController ticks and is not an effect
        // itself.
        Assert.Equal([typeof(AnimationEffects), typeof(ParticleEffects), typeof(AudioEffects), typeof(VibrationEffects), typeof(CameraEffects),
                typeof(UIEffectsService), typeof(BillboardDrawingEffects)],
            Run.Container.Resolve<IReadOnlyList<IPlayerEffects>>().Select(e => e.GetType()));
        Assert.Same(Run.Container.Resolve<ISkaterAnimation>(), Run.Container.Resolve<IReadOnlyList<IPlayerEffects>>()[0]);
    }

    [Fact]
    public void The_score_service_gathers_the_six_processes_in_binding_order()
    {
        Assert.Equal(
            [typeof(RailsGrindScoreProcess), typeof(WallsGrindScoreProcess), typeof(TricksScoreProcess), typeof(JumpScoreProcess),
                typeof(RotationScoreProcess), typeof(HitWithNonLethalObstacleProcessor)],
            Run.Container.Resolve<IReadOnlyList<IScoreProcess>>().Select(p => p.GetType()));
        Assert.Same(Run.Container.Resolve<ScoreService>(), Run.Container.Resolve<IScoreService>());
    }

    [Fact]
    public void The_jump_logic_tunes_with_the_game_configurations_own_jump_record()
    {
        // The fixture above makes its own GameConfig, so this test needs the scene's container to
        // see the game's configuration.
        using var game = new GameSceneFixture();

        var jump = game.MainContainer.Resolve<IReadOnlyList<IMovementProcess>>().OfType<JumpLogic>().Single();

        // Compared by reference, because equal values in a copy would not follow a later change to
        // the game's jump settings.
        Assert.Same(game.MainContainer.Resolve<GameConfig>().PlayerConfig.JumpConfig, jump.Config);
    }
}
