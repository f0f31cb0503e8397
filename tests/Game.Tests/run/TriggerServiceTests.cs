/*
 * Checks how TriggerService relays a skater's trigger contacts during a run and when an obstacle
 * contact becomes a fatal hit. The service's three events write to one trace, so the asserts see
 * order as well as count. GameStartSignal makes it watch the skater held at that moment, so a test
 * spawns one before firing it. Contacts are raised directly on the fake skater, without a physics
 * step.
 */
using Client.Game;
using Client.Game.Levels;
using Client.Game.Trigger;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;

namespace Game.Tests.run;

public sealed class TriggerServiceTests : IDisposable
{
    /// <summary>
    /// The layer table ties this index to the name Obstacle; a collider counts as an obstacle by
    /// its layer, not its object name.
    /// </summary>
    private const int OBSTACLE = 6;

    private readonly SignalBus _bus = new();
    private readonly FakeSkins _skins = new();
    private readonly TriggerService _service;
    private readonly List<string> _trace = [];

    public TriggerServiceTests()
    {
        _bus.Declare<GameStartSignal>();
        _bus.Declare<LevelFinishedSignal>();
        _bus.Declare<GameReviveSignal>();
        _bus.Declare<GameRestartSignal>();
        _bus.Declare<GameLeaveSignal>();
        var layers = new LayerTable();
        layers.TryDeclare(OBSTACLE, "Obstacle");
        _service = new TriggerService(_skins, _bus, new LayersData(layers));
        _service.OnSkaterTriggerEnter += other => _trace.Add($"enter {other.GameObject.Name}");
        _service.OnSkaterTriggerExit += other => _trace.Add($"exit {other.GameObject.Name}");
        _service.OnPlayerHitWithObstacle += () => _trace.Add("hit");
    }

    public void Dispose() => _service.Dispose();

    [Fact]
    public void A_second_start_without_a_stop_relays_each_contact_once()
    {
        var skater = _skins.Spawn();
        _bus.Fire<GameStartSignal>();
        // A second subscription to the same skater would put each contact in the trace twice.
        _bus.Fire<GameStartSignal>();

        skater.Enter(Collider("area"));
        skater.Exit(Collider("area"));

        Assert.Equal(["enter area", "exit area"], _trace);
    }

    // The skins controller may already hold another skater when the run ends; the watched one is let go.
    [Fact]
    public void Stopping_unsubscribes_from_the_skater_that_was_watched()
    {
        var watched = _skins.Spawn();
        _bus.Fire<GameStartSignal>();
        _skins.Spawn();

        _bus.Fire(new GameLeaveSignal("leave"));
        watched.Enter(Collider("area"));

        Assert.Empty(_trace);
        // An empty trace could also come from ignored events; the zero count shows that the
        // handlers are really gone.
        Assert.Equal(0, watched.Subscribers);
    }

    /// <summary>
    /// With the skater at depth 2, offsets 1.5 and -1.5 put the obstacle at 3.5 and 0.5, and both
    /// hit, so the limit is inclusive. At 1.6 the contact is only relayed. Two contacts are raised
    /// per case: after a hit the second leaves no entry, otherwise it adds another enter.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "enter obstacle hit")]
    [InlineData(-1.5f, "enter obstacle hit")]
    [InlineData(1.6f, "enter obstacle enter obstacle")]
    public void An_obstacle_is_lethal_within_the_lane_tolerance_and_the_hit_ends_the_watch(float deltaZ, string expected)
    {
        var skater = _skins.Spawn();
        // A depth other than 0 makes the result depend on the distance between the two, not on the
        // obstacle's own depth.
        skater.Body.Transform.Position = new System.Numerics.Vector3(0f, 0f, 2f);
        _bus.Fire<GameStartSignal>();

        skater.Enter(Collider("obstacle", OBSTACLE, 2f + deltaZ));
        skater.Enter(Collider("obstacle", OBSTACLE, 2f + deltaZ));

        Assert.Equal(expected, string.Join(' ', _trace));
    }

    private static BoxCollider2D Collider(string name, int layer = 0, float z = 0f)
    {
        var collider = new GameObject(name) { Layer = layer }.AddComponent<BoxCollider2D>();
        collider.Transform.Position = new System.Numerics.Vector3(0f, 0f, z);
        return collider;
    }
}
