using System.Numerics;
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Client.Game.Effects;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.run;

namespace Game.Tests.flow.Effects;

public sealed class BillboardDrawingEffectsTests : IDisposable
{
    private const string WALL_TRICK = "wallride";
    private const float TRAIL_TIME = 0.5f;

    private readonly HeadlessHost _host = new(0.1f);
    private readonly Container _container;
    private readonly FakeSkins _skins = new();
    private readonly TrailView _template;
    private readonly FakeSkater _skater;

    public BillboardDrawingEffectsTests()
    {
        var templateObject = new GameObject("Graffiti", null);
        templateObject.AddComponent<TrailRenderer>().Time = TRAIL_TIME;
        _template = templateObject.AddComponent<TrailView>();
        _container = new Container(_host.Runtime);
        _container.BindInterfacesAndSelfTo<PrefabPool<MemoryPool>>();
        _container.BindInstance(new BillboardDrawingConfig(_template));
        _container.BindInstance(new TricksConfig { GrindByWallTrick = WALL_TRICK });
        _container.Bind<ISkinsController>().FromInstance(_skins);
        _container.BindInterfacesAndSelfTo<BillboardDrawingEffects>();
        _container.Build();
        Effects = _container.Resolve<BillboardDrawingEffects>();
        _skater = _skins.Spawn();
        _skater.Model.Position = new Vector3(3f, 1f, 0f);
    }

    private BillboardDrawingEffects Effects { get; }

    private MemoryPool Pool => (MemoryPool)_container.Resolve<PrefabPool<MemoryPool>>().GetPool(_template);

    public void Dispose()
    {
        _container.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Three_strokes_wait_in_the_pool_from_the_start()
    {
        Assert.Equal(3, Pool.PooledCount);
    }

    [Fact]
    public void A_wall_grind_draws_one_stroke_at_the_models_origin_that_returns_after_its_trail_time()
    {
        Effects.Grind(WALL_TRICK, true);
        var stroke = Effects.GraffitiInstance!;
        _host.Step();

        Assert.Same(_skater.Model, stroke.Transform.Parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One),
            (stroke.Transform.LocalPosition, stroke.Transform.LocalRotation, stroke.Transform.LocalScale));
        Assert.True(stroke.GetComponent<TrailRenderer>()!.Emitting);
        Assert.Single(Pool.ActiveObjects);

        Effects.Grind(WALL_TRICK, false);
        _host.Step(4);
        var returnedEarly = stroke.Pool is null;
        _host.Step(2);

        Assert.False(stroke.GetComponent<TrailRenderer>()!.Emitting);
        Assert.False(returnedEarly);
        Assert.Null(stroke.Pool);
        Assert.Equal(3, Pool.PooledCount);
    }

    [Fact]
    public void A_rail_grind_neither_starts_nor_ends_a_stroke()
    {
        Effects.Grind("fifty_fifty", true);
        Assert.Null(Effects.GraffitiInstance);

        Effects.Grind(WALL_TRICK, true);
        var stroke = Effects.GraffitiInstance;
        Effects.Grind("fifty_fifty", false);

        Assert.Same(stroke, Effects.GraffitiInstance);
    }

    [Fact]
    public void A_second_wall_grind_start_lets_the_held_stroke_fade_back_into_the_pool()
    {
        Effects.Grind(WALL_TRICK, true);
        var first = Effects.GraffitiInstance!;

        Effects.Grind(WALL_TRICK, true);
        _host.Step(6);

        Assert.NotSame(first, Effects.GraffitiInstance);
        Assert.Null(first.Pool);
        Assert.Single(Pool.ActiveObjects);
    }

    [Fact]
    public void A_fatal_hit_releases_the_stroke_once_and_the_later_reset_finds_nothing()
    {
        Effects.Grind(WALL_TRICK, true);

        Effects.HitWithFatalObstacle();
        Effects.Reset();
        _host.Step(6);

        Assert.Null(Effects.GraffitiInstance);
        Assert.Equal(3, Pool.PooledCount);
    }
}
