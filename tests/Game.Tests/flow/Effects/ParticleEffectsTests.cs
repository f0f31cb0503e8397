/*
 * Checks how ParticleEffects places and plays its particle systems: clones of seven templates wait
 * under a "vfx" object, and some move to the skater's model while in use. The constructor binds
 * the templates and a skin source with no skater yet, so each test decides when one is spawned.
 * Tests then call the effects directly and look at parent, position and play state. Because a
 * clone may sit under either parent, they fetch it through Find, which searches both places.
 */
using System.Numerics;
using Client.Game.Effects;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine.Hosting;
using Engine.Injection;
using Engine.Particles;
using Engine.Scenes;
using Game.Tests.run;

namespace Game.Tests.flow.Effects;

public sealed class ParticleEffectsTests : IDisposable
{
    private const string WALL_TRICK = "wallride";

    private readonly HeadlessHost _host = new();
    private readonly Container _container;
    private readonly FakeSkins _skins = new();

    public ParticleEffectsTests()
    {
        _container = new Container(_host.Runtime);
        _container.BindInstance(new ParticleConfig(Template("Jump"), Template("Landing"), Template("GrindByRails"),
            Template("GrindByWall"), Template("Hit"), Template("Collect"), Template("Trail")));
        _container.BindInstance(new TricksConfig { GrindByWallTrick = WALL_TRICK });
        _container.Bind<ISkinsController>().FromInstance(_skins);
        _container.BindInterfacesAndSelfTo<ParticleEffects>();
        _container.Build();
        Effects = _container.Resolve<ParticleEffects>();
    }

    private ParticleEffects Effects { get; }

    private Transform Vfx => Effects.Container.Transform;

    public void Dispose()
    {
        // The container goes before the host whose runtime it was built on. After the disposal
        // test this is a second call on the same container, so disposing it twice must be
        // harmless.
        _container.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The child order is the effects' own and differs from the order of the config's arguments:
    /// the config starts with Jump and Landing, while the children start with the two grind
    /// effects, and Collect comes before Hit.
    /// </summary>
    [Fact]
    public void Vfx_holds_its_seven_effects_in_order_in_the_scene_active_at_construction()
    {
        var names = Enumerable.Range(0, Vfx.ChildCount).Select(i => Vfx.GetChild(i).GameObject.Name);

        Assert.Equal("vfx", Effects.Container.Name);
        Assert.Same(_host.Runtime.Scenes.ActiveScene, Effects.Container.Scene);
        Assert.Equal(["GrindByRails(Clone)", "GrindByWall(Clone)", "Jump(Clone)", "Landing(Clone)", "Collect(Clone)",
            "Hit(Clone)", "Trail(Clone)"], names);
    }

    /// <summary>
    /// Spawning alone must attach the trail and start it. The fall is checked while the trail is
    /// already paused, so it shows that a fall does not resume it; only the landing does.
    /// </summary>
    [Fact]
    public void A_spawned_skater_carries_the_trail_a_jump_pauses_it_a_fall_leaves_it_and_a_landing_plays_it()
    {
        var skater = _skins.Spawn();
        var trail = Find("Trail");

        Assert.Same(skater.Model, trail.Transform.Parent);
        Assert.True(trail.IsPlaying);
        Effects.Trick("kickflip");
        Assert.True(trail.IsPaused);
        Effects.Fall();
        Assert.True(trail.IsPaused);
        Effects.Landing();
        Assert.False(trail.IsPaused);
    }

    [Fact]
    public void A_hit_with_no_skater_bursts_at_the_origin_and_a_collect_at_the_skaters_model()
    {
        var hit = Find("Hit");
        // Moved off the origin first, so that ending at zero proves the hit repositioned it.
        hit.Transform.Position = new Vector3(5f, 5f, 5f);

        Effects.HitWithNonLethalObstacle();
        var skater = _skins.Spawn();
        skater.Model.Position = new Vector3(4f, 1f, 0f);
        Effects.Collect();

        Assert.Equal(Vector3.Zero, hit.Transform.Position);
        Assert.True(hit.IsPlaying);
        Assert.Equal(new Vector3(4f, 1f, 0f), Find("Collect").Transform.Position);
    }

    /// <summary>
    /// Both grind effects are fetched while still under vfx. Only the wall effect was played, yet
    /// the end of the grind must leave the rails effect under vfx and paused too, and the trail
    /// paused until something plays it again.
    /// </summary>
    [Fact]
    public void A_grind_plays_its_effect_on_the_model_and_its_end_brings_both_back_paused_with_the_trail()
    {
        var skater = _skins.Spawn();
        var wall = Find("GrindByWall");
        var rails = Find("GrindByRails");

        Effects.Grind(WALL_TRICK, true);
        var parentWhileGrinding = wall.Transform.Parent;
        Effects.Grind(WALL_TRICK, false);

        Assert.Same(skater.Model, parentWhileGrinding);
        Assert.Equal((Vfx, Vfx), (wall.Transform.Parent, rails.Transform.Parent));
        Assert.Equal((true, true, true), (wall.IsPaused, rails.IsPaused, Find("Trail").IsPaused));
    }

    [Fact]
    public void Disposing_destroys_vfx_with_its_effects()
    {
        // Fetched before disposal, because the lookup needs a living hierarchy. The step
        // afterwards gives destruction a frame to complete.
        var burst = Find("Jump");

        _container.Dispose();
        _host.Step();

        Assert.True(Effects.Container.IsDestroyed);
        Assert.True(burst.IsDestroyed);
    }

    private static ParticleSystem Template(string name)
    {
        var system = new GameObject(name, null).AddComponent<ParticleSystem>();
        // With play on awake left on, a clone could start by itself and the IsPlaying checks would
        // pass without the effects doing anything.
        system.PlayOnAwake = false;
        return system;
    }

    /// <summary>
    /// Looks under vfx first and falls back to the skater's model. After a spawn, for example,
    /// "Trail" is no longer a child of vfx and is found by the second lookup. With no skater
    /// spawned, a name missing from vfx ends in a null reference exception.
    /// </summary>
    private ParticleSystem Find(string name) => Vfx.Find(name + "(Clone)")?.GameObject.GetComponent<ParticleSystem>()
        ?? FindOnSkater(name);

    private ParticleSystem FindOnSkater(string name) =>
        _skins.Skater.Value!.Model.Find(name + "(Clone)")!.GameObject.GetComponent<ParticleSystem>()!;
}
