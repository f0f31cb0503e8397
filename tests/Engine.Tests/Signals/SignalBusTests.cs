/*
 * Checks how SignalBus delivers typed signals: synchronously, in subscription order, and across a
 * parent and a child container. Handlers append to _heard, and comparing that list at the end
 * proves both who was called and in which order. A signal type has to be declared on a bus or its
 * parent before it is fired or subscribed to, so the plain bus tests start from NewBus and the
 * container tests declare theirs before Build. xUnit makes a new instance per test, so the host
 * and the list start fresh.
 */
using Engine.Hosting;
using Engine.Injection;
using Engine.Signals;

namespace Engine.Tests.Signals;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps the allocation
/// measurements apart.
/// </summary>
[Collection(AllocationMeasurement.NAME)]
public sealed class SignalBusTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    private readonly record struct ScoreSignal(int Points);

    private readonly struct StartSignal;

    private readonly struct LevelSignal;

    private readonly struct NeverDeclared;

    private static SignalBus NewBus()
    {
        var bus = new SignalBus();
        bus.Declare<ScoreSignal>();
        bus.Declare<StartSignal>();
        return bus;
    }

    [Fact]
    public void Fire_calls_every_subscriber_in_subscription_order_before_it_returns()
    {
        var bus = NewBus();
        bus.Subscribe<ScoreSignal>(s => _heard.Add($"first {s.Points}"));
        // A handler without a parameter takes its place in the same order as those that receive
        // the payload.
        bus.Subscribe<ScoreSignal>(() => _heard.Add("second"));
        bus.Subscribe<ScoreSignal>(s => _heard.Add($"third {s.Points}"));

        bus.Fire(new ScoreSignal(7));

        Assert.Equal(["first 7", "second", "third 7"], _heard);
    }

    [Fact]
    public void A_handler_that_fires_again_is_delivered_to_depth_first()
    {
        var bus = NewBus();
        bus.Subscribe<ScoreSignal>(s =>
        {
            _heard.Add($"a {s.Points}");
            // Only the signal with 1 point fires again, so the recursion ends at depth two. The
            // nested Fire runs both handlers for 2 before the outer one reaches b, hence "b 2"
            // before "b 1".
            if (s.Points == 1)
                bus.Fire(new ScoreSignal(2));
        });
        bus.Subscribe<ScoreSignal>(s => _heard.Add($"b {s.Points}"));

        bus.Fire(new ScoreSignal(1));

        Assert.Equal(["a 1", "a 2", "b 2", "b 1"], _heard);
    }

    [Fact]
    public void Subscribing_and_unsubscribing_during_delivery_are_safe()
    {
        var bus = NewBus();
        Action late = () => _heard.Add("late");
        Action removed = () => _heard.Add("removed");
        // Assigned null first because the lambda captures the variable it is stored in, and C#
        // wants it definitely assigned by then.
        Action self = null!;
        self = () =>
        {
            _heard.Add("self");
            bus.Unsubscribe<StartSignal>(self);
            bus.Unsubscribe<StartSignal>(removed);
            bus.Subscribe<StartSignal>(late);
        };
        bus.Subscribe<StartSignal>(self);
        bus.Subscribe<StartSignal>(() => _heard.Add("kept"));
        bus.Subscribe<StartSignal>(removed);

        // The first delivery skips removed, although it was subscribed when Fire began, and leaves
        // late for the next Fire. Self unsubscribing must not make the bus skip kept, the handler
        // after it.
        bus.Fire<StartSignal>();
        _heard.Add("|");
        bus.Fire<StartSignal>();

        Assert.Equal(["self", "kept", "|", "kept", "late"], _heard);
    }

    [Fact]
    public void A_declared_signal_without_subscribers_is_dropped_and_a_throwing_handler_stops_only_itself()
    {
        var bus = NewBus();
        bus.Fire<StartSignal>();

        bus.Subscribe<StartSignal>(() => throw new InvalidOperationException("boom"));
        bus.Subscribe<StartSignal>(() => _heard.Add("after"));
        bus.Fire<StartSignal>();

        Assert.Equal(["after"], _heard);
        // The exception does not reach the caller of Fire, so the error log is where it must show
        // up.
        Assert.True(_host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "boom"));
    }

    [Fact]
    public void Undeclared_signals_are_errors_that_name_them()
    {
        var bus = NewBus();

        var fire = Assert.Throws<InvalidOperationException>(() => bus.Fire<NeverDeclared>());
        var subscribe = Assert.Throws<InvalidOperationException>(() => bus.Subscribe<NeverDeclared>(() => { }));

        Assert.Contains("NeverDeclared", fire.Message);
        Assert.Contains("NeverDeclared", subscribe.Message);
        // NewBus has already declared StartSignal, so a second declaration of the same type must
        // throw.
        Assert.Throws<InvalidOperationException>(bus.Declare<StartSignal>);
    }

    [Fact]
    public void Signals_declared_in_a_parent_container_are_visible_in_its_children_but_not_the_reverse()
    {
        var project = new Container(_host.Runtime);
        // Installed on the project alone; the scene gets its own bus through DeclareSignal, with
        // the project's bus as Parent.
        SignalBusInstaller.Install(project);
        project.DeclareSignal<StartSignal>();
        project.Build();
        var scene = new Container(project);
        scene.DeclareSignal<LevelSignal>();
        scene.Build();
        var projectBus = project.Resolve<SignalBus>();
        var sceneBus = scene.Resolve<SignalBus>();
        projectBus.Subscribe<StartSignal>(() => _heard.Add("project hears start"));
        sceneBus.Subscribe<StartSignal>(() => _heard.Add("scene hears start"));
        sceneBus.Subscribe<LevelSignal>(() => _heard.Add("scene hears level"));

        // Firing StartSignal on either bus reaches the subscribers of both, in subscription order,
        // so the first two calls leave the same pair of entries.
        sceneBus.Fire<StartSignal>();
        projectBus.Fire<StartSignal>();
        sceneBus.Fire<LevelSignal>();

        Assert.Equal(
        [
            "project hears start", "scene hears start", "project hears start", "scene hears start", "scene hears level",
        ], _heard);
        Assert.Same(projectBus, sceneBus.Parent);
        Assert.False(projectBus.IsDeclared<LevelSignal>());
    }

    [Fact]
    public void Firing_allocates_nothing()
    {
        var bus = NewBus();
        var total = 0;
        Action<ScoreSignal> add = s => total += s.Points;
        Action count = () => total++;
        bus.Subscribe(add);
        bus.Subscribe<ScoreSignal>(count);
        // One delivery before measuring keeps first-call costs, such as JIT compilation, out of
        // the count.
        bus.Fire(new ScoreSignal(1));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
            bus.Fire(new ScoreSignal(1));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each Fire adds 1 point and 1 call, and 10,001 were made with the warm-up: 2 * 10,001 =
        // 20,002.
        Assert.Equal(20_002, total);
    }

    private sealed class GameMaster
    {
        /// <summary>
        /// The map parameter is not used in the body; it makes the container construct MapService
        /// first, whose subscription therefore comes first.
        /// </summary>
        public GameMaster(SignalBus bus, MapService map, List<string> heard) => bus.Subscribe<StartSignal>(() => heard.Add("game master"));
    }

    private sealed class MapService
    {
        public MapService(SignalBus bus, List<string> heard) => bus.Subscribe<StartSignal>(() => heard.Add("map"));
    }

    [Fact]
    public void Services_that_subscribe_in_their_constructors_hear_a_signal_after_their_dependencies()
    {
        using var container = new Container(_host.Runtime);
        SignalBusInstaller.Install(container);
        container.DeclareSignal<StartSignal>();
        container.BindInstance(_heard);
        // Nothing here resolves GameMaster, so NonLazy is what gets it constructed, and
        // subscribed, before the signal is fired.
        container.Bind<GameMaster>().NonLazy();
        container.Bind<MapService>();
        container.Build();

        container.Resolve<SignalBus>().Fire<StartSignal>();

        Assert.Equal(["map", "game master"], _heard);
    }
}
