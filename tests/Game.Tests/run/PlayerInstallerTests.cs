using Client.Game;
using Client.Game.Inputs;
using Client.Game.Levels;
using Client.Game.Movement;
using Client.Game.Player;
using Client.Game.Tricks;
using Game.Tests.flow;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Signals;

namespace Game.Tests.run;

public class PlayerInstallerTests : IDisposable
{
    private readonly ScriptedInput _script = new();
    private readonly HeadlessHost _host;
    private readonly Container _container;

    public PlayerInstallerTests()
    {
        _host = new HeadlessHostBuilder().WithInput(_script).Build();
        _container = new Container(_host.Runtime);
        SignalBusInstaller.Install(_container);
        _container.Bind<IInput>().FromInstance(_host.Input);
        foreach (var config in new PlayerConfig().GetConfigs())
            _container.BindInstance(config);
        _container.BindInstance(new TricksConfig());
        _container.DeclareSignal<GameStartSignal>();
        _container.DeclareSignal<LevelFinishedSignal>();
        _container.Install<PlayerInstaller>();
        _container.Build();
    }

    public void Dispose()
    {
        _container.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_inputs_come_keyboard_first_and_the_touch_and_swipe_sources_are_reachable_as_themselves()
    {
        var inputs = _container.Resolve<IReadOnlyList<IPlayerInput>>();

        Assert.Equal([typeof(PlayerKeyboardInput), typeof(PlayerTouchScreenInput)], inputs.Select(i => i.GetType()));
        Assert.Same(_container.Resolve<PlayerTouchScreenInput>(), inputs[1]);
        Assert.NotNull(_container.Resolve<SwipeController>());
        Assert.All(inputs, input => Assert.False(input.IsActive));
    }

    [Fact]
    public void The_keyboard_ticks_every_frame_and_the_player_signals_may_fire_unheard()
    {
        var bus = _container.Resolve<SignalBus>();
        var keyboard = _container.Resolve<IReadOnlyList<IPlayerInput>>()[0];
        keyboard.IsActive = true;

        _script.Press(Key.RightArrow);
        _host.Step();
        bus.Fire(new TrickSignal("kickflip", TrickState.Started));
        bus.Fire<DefeatBossSignal>();
        bus.Fire(new HalfTurnSignal(false));
        bus.Fire(new GrindComplimentSignal(new Client.UI.Screens.ComplimentData()));

        Assert.Equal(1f, keyboard.HorizontalValue);
    }

    [Fact]
    public void The_movement_logics_and_their_modifiers_come_in_the_processors_order()
    {
        Assert.Equal(
            [typeof(ForwardMovementLogic), typeof(JumpLogic), typeof(RotationLogic), typeof(SlopeMovementLogic), typeof(RotationAroundItselfLogic)],
            _container.Resolve<IReadOnlyList<IMovementProcess>>().Select(p => p.GetType()));
        Assert.Equal([typeof(JumpLogic), typeof(SlopeMovementLogic)],
            _container.Resolve<IReadOnlyList<ISpeedModifier>>().Select(m => m.GetType()));
        Assert.Equal([typeof(JumpLogic), typeof(SlopeMovementLogic)],
            _container.Resolve<IReadOnlyList<IMaxSpeedModifier>>().Select(m => m.GetType()));
        Assert.Same(_container.Resolve<MovementProcessor>(), _container.Resolve<IMovementProcessor>());
    }

    [Fact]
    public void The_jump_logic_tunes_with_the_game_configurations_own_jump_record()
    {
        using var game = new GameSceneFixture();

        var jump = game.MainContainer.Resolve<IReadOnlyList<IMovementProcess>>().OfType<JumpLogic>().Single();

        Assert.Same(game.MainContainer.Resolve<GameConfig>().PlayerConfig.JumpConfig, jump.Config);
    }
}
