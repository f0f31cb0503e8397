/*
 * Drives SkinsController through the signal bus alone: a loaded level must produce a boarded,
 * locked skater at the spawn point, and an unloaded one must hand skater and board back to the
 * pool. Templates and host come from SkaterFixture, and the pool's container runs on that same
 * host. The tests keep their own references to the views, because the controller's Skater value is
 * null after the unload.
 */
using System.Numerics;
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Engine.Cameras;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;

namespace Game.Tests.run.Skater;

public sealed class SkinsControllerTests : IDisposable
{
    private readonly SkaterFixture _fixture = new();
    private readonly SignalBus _bus = new();
    private readonly SkinsController _skins;

    public SkinsControllerTests()
    {
        // Nothing starts the controller after its construction, so the signals it listens to are
        // declared first.
        _bus.Declare<LevelLoadedSignal>();
        _bus.Declare<LevelUnloadedSignal>();
        var config = new SkinsConfig { defaultSkater = _fixture.SkaterTemplate, defaultSkateboard = _fixture.BoardTemplate };
        _skins = new SkinsController([config], new PrefabPool<MemoryPool>(new Container(_fixture.Host.Runtime)), _bus);
    }

    public void Dispose()
    {
        // The controller goes first, while the host and the objects it holds still exist.
        _skins.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void A_loaded_level_gets_the_skater_at_its_spawn_point_upright_locked_and_boarded_and_its_unload_hands_both_back()
    {
        var spawn = new Vector3(3f, 1f, 0.5f);

        _bus.Fire(new LevelLoadedSignal(new Level(spawn)));

        var skater = Assert.IsType<PlayerView>(_skins.Skater.Value);
        Assert.Equal(spawn, skater.Root.Position);
        Assert.Equal(Quaternion.Identity, skater.Root.Rotation);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX, skater.Body.Constraints);
        var board = Assert.IsType<SkateboardView>(skater.Skateboard);
        Assert.Equal("SkatePoint", board.Transform.Parent!.Name);
        // No run has started, so ten steps must leave X at the spawn's 3.
        _fixture.Host.Step(10);
        Assert.Equal(spawn.X, skater.Root.Position.X, 4);

        _bus.Fire<LevelUnloadedSignal>();

        Assert.Null(_skins.Skater.Value);
        Assert.False(skater.GameObject.ActiveSelf);
        Assert.False(board.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skater_handed_back_in_its_ragdoll_comes_back_whole()
    {
        _bus.Fire(new LevelLoadedSignal(new Level(Vector3.Zero)));
        var first = (PlayerView)_skins.Skater.Value!;
        var pivot = first.Model.Parent;
        // Puts the skater in a fallen state by hand: model detached, bodies dynamic, then ten
        // steps to pull the parts out of their pose before the pool takes it back.
        first.Model.SetParent(null, worldPositionStays: true);
        first.Ragdoll.SetRagdollActivity(true);
        _fixture.Host.Step(10);
        _bus.Fire<LevelUnloadedSignal>();

        _bus.Fire(new LevelLoadedSignal(new Level(Vector3.Zero)));

        var again = (PlayerView)_skins.Skater.Value!;
        // Proves that the pool reused the fallen skater; a fresh one would pass the checks below
        // without any restoring.
        Assert.Same(first, again);
        Assert.Same(pivot, again.Model.Parent);
        Assert.All(again.Ragdoll.Bodies, body => Assert.True(body.IsKinematic));
    }

    private sealed class Level(Vector3 spawn) : ILevel
    {
        public Vector3 SpawnPointPosition => spawn;

        public Quaternion SpawnPointRotation => Quaternion.Identity;

        /// <summary>
        /// The initializer runs once per level, so repeated reads return one camera instead of
        /// building a new object each time.
        /// </summary>
        public VirtualCamera StartCamera { get; } = new GameObject("Start_Camera").AddComponent<VirtualCamera>();
    }
}
