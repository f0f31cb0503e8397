using Client.Game.Inputs;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Trigger;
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
        _container.Bind<ISkinsController>().FromInstance(new FakeSkins());
        _container.Bind<ITriggerService>().FromInstance(new FakeTriggerService());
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
}
