/*
 * Checks the shipped test level in two ways: its layout is measured against the road, the layers
 * and the authored player values, and a box is driven along it under real physics. TestLevel loads
 * the scene on a headless host, with LevelViewsInstaller supplying the bindings, and finds the
 * road, the finish and the triggers. Rider pushes the box and records its lowest height over the
 * road and the triggers it enters. RoadHeight is the shared measure: the ground samples and the
 * ride are both judged against it.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Boosters;
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Trigger;
using Client.Game.Ways;
using Client.Services.Audio;
using Client.Startup;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.flow.Effects;
using Game.Tests.run;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.flow;

/// <summary>The shipped test level: the pieces the run relies on, and a bare box ridden along its road.</summary>
public class TestLevelTests
{
    private const string LEVEL = "scenes/levels/level-01";
    // Within this of the road's surface the 3D ground must be solid below and free above.
    private const float SURFACE_PROBE = 0.05f;

    [Fact]
    public void The_road_falls_at_20_degrees_rises_at_15_then_drops_off_a_ledge_and_off_the_grind_ledge_to_the_finish()
    {
        using var level = new TestLevel();

        var points = level.Road.Points;
        // The slope of each road segment comes from two neighbouring points, in degrees: 10 along
        // and 10 down would give -45, and a straight drop gives -90. Rounding to two places
        // absorbs float error.
        var angles = Enumerable.Range(1, points.Count - 1)
            .Select(i => MathF.Round(MathF.Atan2(points[i].Y - points[i - 1].Y, points[i].X - points[i - 1].X) * 180f / MathF.PI, 2));

        Assert.Equal([0f, -20f, 15f, 0f, -90f, 0f, -90f, 0f], angles);
        // The road runs on past the finish, so a box that crosses it still has ground beneath.
        Assert.True(points[^1].X > level.Finish.Transform.Position.X);
    }

    [Fact]
    public void The_level_holds_the_spawn_three_checkpoints_the_obstacles_the_boosts_the_finish_and_3d_ground_under_the_road()
    {
        using var level = new TestLevel();
        var layers = LayerTable.For(level.Host.Runtime);
        var spawn = level.View.SpawnPoint!;

        Assert.Equal(layers.NameToLayer("Ground"), level.Road.GameObject.Layer);
        Assert.False(level.Road.IsTrigger);
        Assert.Equal(layers.NameToLayer("CheckPoint"), spawn.GameObject.Layer);
        Assert.True(spawn.GameObject.CompareTag("SpawnPoint"));
        Assert.True(spawn.GameObject.GetComponent<BoxCollider2D>()!.IsTrigger);

        // The spawn point lies on the same layer as the checkpoints, so it is told apart by its
        // tag and left out of the count.
        var checkpoints = level.Triggers("CheckPoint").Where(t => !t.GameObject.CompareTag("SpawnPoint")).ToList();
        Assert.Equal(3, checkpoints.Count);

        var obstacles = level.Triggers("Obstacle");
        // Sideways distances from the spawn's lane: two obstacles stand in the lane, and two
        // beside it at 1.5 and 1.6. The absolute value means either side is accepted.
        Assert.Equal([0f, 0f, 1.5f, 1.6f], obstacles.Select(o => MathF.Round(MathF.Abs(o.Transform.Position.Z - spawn.Position.Z), 3)).Order());
        // Only obstacles exactly in the spawn's lane have to be jumped. Staying under half the
        // apex leaves room for a jump that is not timed at its peak.
        Assert.All(obstacles.Where(o => o.Transform.Position.Z == spawn.Position.Z), lane =>
            Assert.True(ObstacleHeight(lane) < AuthoredJumpApex(level.Content) / 2f, $"'{lane.Name}' is too high for the authored jump"));

        var boosts = level.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<BoostArea>()).ToList();
        Assert.All(boosts, b => Assert.True(b.GetComponent<BoxCollider2D>()!.IsTrigger));
        // Flattens the boosters of the areas in scene order, so an extra booster or a changed
        // order fails as well as a wrong type.
        Assert.Equal([typeof(JumpBoostConfig), typeof(ForwardSpeedBoostConfig)], boosts.SelectMany(b => b.Config.Boosters).Select(c => c.GetType()));

        // A mask with the player layer's bit alone, so that no other layer can set off the finish.
        Assert.Equal(1 << layers.NameToLayer("Player"), level.View.FinishHandler!.LayerMask);
        Assert.True(level.Finish.IsTrigger);

        var ground = level.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<BoxCollider3D>()).ToList();
        // Samples the road every 0.5, starting 0.25 in from its first point. At each sample a 3D
        // box must contain the point 0.05 below the surface and none the point 0.05 above, which
        // keeps the 3D ground in line with the 2D road in the plane z = 0.
        for (var x = level.Road.Points[0].X + 0.25f; x < level.Road.Points[^1].X; x += 0.5f)
        {
            var surface = level.RoadHeight(x);
            Assert.True(ground.Any(g => Contains(g, new Vector3(x, surface - SURFACE_PROBE, 0f))), $"no 3D ground under x {x}");
            Assert.False(ground.Any(g => Contains(g, new Vector3(x, surface + SURFACE_PROBE, 0f))), $"3D ground above the road at x {x}");
        }
    }

    // Pushed at the authored forward speed, a box on the skater's layer rides every slope and leaves the ledge in
    // the air, so it flies over the two side obstacles at the ledge's foot; it passes through the lane's obstacles,
    // which only a jump clears, and through the rails, which are solid only for a grind. With every lane's colliders
    // on it meets each lane's areas.
    [Fact]
    public void A_box_pushed_at_the_authored_speed_rides_from_the_spawn_over_the_ledge_to_the_finish()
    {
        using var level = new TestLevel();
        var finished = 0;
        // Counts the signals, so that a finish reported twice would fail as well as one not
        // reported.
        level.Bus.Subscribe<LevelFinishedSignal>(() => finished++);
        Assert.True(level.Content.Assets.TryGet<PlayerConfig>("configs/game/player", out var player));
        // The finish handler's mask holds the player layer alone, so on another layer the box
        // would not finish the level.
        var box = new GameObject("box", level.Scene) { Layer = LayerTable.For(level.Host.Runtime).NameToLayer("Player") };
        box.Transform.Position = level.View.SpawnPointPosition;
        var body = box.AddComponent<Rigidbody2D>();
        // Without this the box could tip over on the slopes, and its position would no longer give
        // the height of its foot.
        body.FreezeRotation = true;
        var collider = box.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.5f, 1.6f);
        // Raised by half its height of 1.6, the collider has its bottom edge at the object's
        // origin, so the object's Y can be compared directly with the road's height.
        collider.Offset = new Vector2(0f, 0.8f);
        var rider = box.AddComponent<Rider>();
        // Speed and level are set before the first step, because the rider reads both in its
        // physics update.
        rider.Speed = player!.ForwardMovementConfig.ForwardSpeed;
        rider.Level = level;

        // Ends at the finish, past the road's end, or after 2400 frames, which at 0.02 s each are
        // 48 seconds of game time.
        level.Host.StepUntil(() => finished > 0 || box.Transform.Position.X > level.Road.Points[^1].X, maxFrames: 2400);

        Assert.Equal(1, finished);
        // Up to 0.1 of sinking is allowed for contact and for the corners of a flat box on a
        // slope.
        Assert.True(rider.LowestAboveRoad > -0.1f, $"the box sank {-rider.LowestAboveRoad} into the road");
        Assert.Equal(level.RoadHeight(box.Transform.Position.X), box.Transform.Position.Y, 0.1f);
        // Names in the order of entry, beginning with the spawn point the box starts in. A trigger
        // that is moved, renamed, added or entered twice changes this list.
        Assert.Equal(["SpawnPoint", "Coin 1", "Coin 2", "Coin 3", "Star 1", "Obstacle Jump", "Coin 4", "Coin 5", "Star 2", "CheckPoint One",
            "Coin 6", "Coin 7", "Coin 8", "Star 3", "Boost Jump", "CheckPoint Two", "Shake Zone", "Boost Speed", "Camera Zone",
            "Rail 1", "Rail 2", "Rail 3", "Branch To Right", "Branch To Left", "Crates Left", "CheckPoint Right", "Branch Right Out", "Tutorial Swipe",
            "Branch Left Out", "Tutorial Steer", "Branch Right Auto", "Planks Left", "Tutorial Jump", "Obstacle Middle", "Finish"], rider.Entered);
    }

    /// <summary>
    /// World height of the box: its own size times the scale inherited from its parents, so 2 at
    /// scale 0.5 counts as 1.
    /// </summary>
    private static float ObstacleHeight(Collider2D obstacle)
    {
        var box = (BoxCollider2D)obstacle;
        return box.Size.Y * obstacle.Transform.LossyScale.Y;
    }

    // A unit mass leaves the ground at the upward impulse and rises against the jump's gravity scale.
    private static float AuthoredJumpApex(ContentLibrary content)
    {
        Assert.True(content.Assets.TryGet<PlayerConfig>("configs/game/player", out var player));
        var jump = player!.JumpConfig;
        // Uses the first entry of the jump powers, so it must not be empty.
        var upward = jump.JumpPowers[0].Power.Y;
        // Height is v² / (2g). Gravity's Y is negated because it points down; with an impulse of
        // 10, gravity of -10 and a scale of 2 the apex would be 100 / 40 = 2.5.
        return upward * upward / (2f * -Physics2DWorld.DefaultGravity.Y * jump.GravityScale);
    }

    /// <summary>
    /// Moves the point into the box's own space, so rotated and scaled ground is handled by a plain
    /// comparison with half the size. The box is taken as centred on its transform, and a point on
    /// a face counts as inside.
    /// </summary>
    private static bool Contains(BoxCollider3D box, Vector3 world)
    {
        var local = box.Transform.InverseTransformPoint(world);
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    /// <summary>Pushes its body forward at a fixed speed every physics step and notes what it touches.</summary>
    private sealed class Rider : Component, IFixedUpdate, ITriggerEnter2D
    {
        public float Speed { get; set; }

        public TestLevel Level { get; set; } = null!;

        public float LowestAboveRoad { get; private set; } = float.MaxValue;

        public List<string> Entered { get; } = [];

        public void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            // Replaces the forward speed alone; the vertical speed stays with gravity and the
            // slopes, which lets the box fall off the ledges.
            body.Velocity = new Vector2(Speed, body.Velocity.Y);
            var position = Transform.Position;
            // Off the road's ends the height is NaN, which Min carries on, so the later check of
            // the lowest height fails instead of passing unnoticed.
            LowestAboveRoad = MathF.Min(LowestAboveRoad, position.Y - Level.RoadHeight(position.X));
        }

        public void OnTriggerEnter2D(Collider2D other) => Entered.Add(other.GameObject.Name);
    }

    /// <summary>The level scene loaded on a headless host below a project container with what its views take.</summary>
    private sealed class TestLevel : IDisposable
    {
        /// <summary>
        /// The host comes from a property initializer and so exists before this body runs. The
        /// scene catalog and the installers are set before the load, which needs them to find the
        /// level and to inject its views.
        /// </summary>
        public TestLevel()
        {
            Content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(Host.Runtime));
            Host.Runtime.Scenes.Catalog = Content.Scenes;
            var project = ProjectContext.For(Host.Runtime);
            project.Installers.Add(new SignalBusInstaller());
            project.Installers.Add(new LevelViewsInstaller(LayerTable.For(Host.Runtime)));
            var load = Host.Runtime.Scenes.LoadSceneAsync(LEVEL);
            // Covers both a load that fails and one not done within 5 frames; in the second case
            // the exception in the message is empty.
            if (!Host.StepUntil(() => load.IsCompleted, maxFrames: 5) || load.IsFaulted)
                throw new InvalidOperationException($"The level did not load ({load.Exception}).");
            Scene = load.Result;
            Bus = project.Container!.Resolve<SignalBus>();
            View = Scene.RootObjects.Select(o => o.GetComponent<LevelView>()).Single(v => v is not null)!;
            // The road is told apart as the one solid edge collider; a second one in the scene
            // would make Single throw.
            Road = Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<EdgeCollider2D>()).Single(e => !e.IsTrigger);
            Finish = View.FinishHandler!.GetComponent<BoxCollider2D>()!;
        }

        public HeadlessHost Host { get; } = new(frameDelta: 0.02f);

        public ContentLibrary Content { get; }

        public Scene Scene { get; }

        public SignalBus Bus { get; }

        public LevelView View { get; }

        public EdgeCollider2D Road { get; }

        public BoxCollider2D Finish { get; }

        /// <summary>
        /// Finds colliders by layer name, children included, and leaves out solid ones on the same
        /// layer.
        /// </summary>
        public List<Collider2D> Triggers(string layer)
        {
            var number = LayerTable.For(Host.Runtime).NameToLayer(layer);
            return Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Collider2D>())
                .Where(c => c.IsTrigger && c.GameObject.Layer == number).ToList();
        }

        /// <summary>The road's height at <paramref name="x"/>; at a drop, the upper side.</summary>
        public float RoadHeight(float x)
        {
            var points = Road.Points;
            for (var i = 1; i < points.Count; i++)
            {
                var (a, b) = (points[i - 1], points[i]);
                // Interpolates between the segment's ends: from (0, 0) to (10, -2), x = 5 gives
                // -1. Vertical segments are skipped, which also avoids dividing by zero, and at a
                // drop the earlier segment matches first, giving the upper side.
                if (x >= a.X && x <= b.X && b.X > a.X)
                    return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            }
            // Marks an x outside the road; comparisons with it are false, so it does not pass for
            // a real height.
            return float.NaN;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Supplies the services, settings and signals for the level's views, with fakes for audio and
    /// triggers. It relies on the signal bus installer added to the project before it.
    /// </summary>
    private sealed class LevelViewsInstaller(LayerTable layers) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(new LevelsConfig { activateLevelScene = false });
            Container.DeclareSignal<LevelFinishedSignal>();
            Container.DeclareSignal<GameReviveSignal>();
            Container.Bind<IWaysService>().FromInstance(new UnswitchedWays());
            Container.BindInstance(new LayersData(layers));
            Container.DeclareSignal<GameLeaveSignal>();
            Container.Bind<IAudioService>().FromInstance(new FakeAudioService());
            // Built through a method because it needs the container's own signal bus, which is
            // resolved only when the manager is asked for.
            Container.Bind<NonLethalObstaclesManager>().FromMethod(c => new NonLethalObstaclesManager(new FakeTriggerService(), c.Resolve<SignalBus>()));
        }
    }

    /// <summary>Leaves every lane's colliders on, so the box meets all of them.</summary>
    private sealed class UnswitchedWays : IWaysService
    {
        /// <summary>
        /// The way is not kept, so nothing here can later switch its colliders off.
        /// </summary>
        public void RegisterWay(Way way)
        {
        }

        public void UnRegisterWay(Way way)
        {
        }
    }
}
