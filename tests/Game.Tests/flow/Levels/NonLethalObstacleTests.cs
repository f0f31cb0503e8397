/*
 * Tests obstacles that are knocked over without ending the run: a push frees their bodies, and a
 * countdown in game time stands them up again. Obstacle() builds and injects a view that shares
 * one manager and one fake audio service with the others of the same test. Pushes come through the
 * fake trigger service or straight from view.Push(), and revive or leave signals reach the manager
 * over the bus. Time moves only when the host is stepped, 0.1 s per frame, and StandsAt() turns
 * that into the moment of recovery.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Levels;
using Client.Services.Audio;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics3D;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.flow.Effects;
using Game.Tests.run;

namespace Game.Tests.flow.Levels;

public sealed class NonLethalObstacleTests : IDisposable
{
    private const float STEP = 0.1f;

    private readonly HeadlessHost _host = new(frameDelta: STEP);
    private readonly SignalBus _bus = new();
    private readonly FakeTriggerService _triggers = new();
    private readonly FakeAudioService _audio;
    private readonly NonLethalObstaclesManager _manager;

    public NonLethalObstacleTests()
    {
        // The signals are declared before the manager, which reacts to both, is created on this
        // bus.
        _bus.Declare<GameReviveSignal>();
        _bus.Declare<GameLeaveSignal>();
        _audio = new FakeAudioService(() => _host.Runtime.Time.Time);
        _manager = new NonLethalObstaclesManager(_triggers, _bus);
    }

    public void Dispose()
    {
        _manager.Dispose();
        _host.Dispose();
    }

    /// <summary>An obstacle at the origin whose parts stand at the given places, injected and started.</summary>
    private NonLethalObstacleView Obstacle(params Vector3[] parts)
    {
        var root = new GameObject("obstacle");
        // Kept inactive until the parts are attached and the view is injected, so that enabling,
        // which registers it with the manager, finds its dependencies in place.
        root.SetActive(false);
        var view = root.AddComponent<NonLethalObstacleView>();
        foreach (var place in parts)
        {
            var part = new GameObject("part");
            part.Transform.SetParent(root.Transform);
            part.Transform.Position = place;
            // Without gravity a part stays where it was put, so movement comes from the push.
            part.AddComponent<Rigidbody3D>().UseGravity = false;
            part.AddComponent<BoxCollider3D>();
        }
        var container = new Container();
        container.BindInstance(_manager);
        container.Bind<IAudioService>().FromInstance(_audio);
        container.Build();
        container.Inject(view);
        root.SetActive(true);
        // One frame lets the view start before a test pushes it.
        _host.Step();
        return view;
    }

    /// <summary>
    /// A standing obstacle has kinematic bodies throughout; a single freed part makes this false.
    /// With no parts it is true.
    /// </summary>
    private static bool Standing(NonLethalObstacleView view) => view.BodyParts.All(p => p.IsKinematic);

    /// <summary>Steps until the obstacle stands again and gives the game time it did, or null within the limit.</summary>
    private float? StandsAt(NonLethalObstacleView view, float limit)
    {
        // The limit is game time, so the time scale must be above zero here; a stopped clock would
        // never reach it. The step comes before the check, so the earliest answer is one frame
        // after the call.
        while (_host.Runtime.Time.Time < limit)
        {
            _host.Step();
            if (Standing(view))
                return _host.Runtime.Time.Time;
        }
        return null;
    }

    [Fact]
    public void A_second_push_within_the_restore_time_restarts_the_countdown()
    {
        var view = Obstacle(Vector3.UnitY);
        var start = _host.Runtime.Time.Time;
        _triggers.HitNonLethal(view);
        // The small margin absorbs rounding from adding up 0.1 s steps, which could otherwise cost
        // an extra frame.
        _host.StepUntil(() => _host.Runtime.Time.Time >= start + 2f - 1e-4f, maxFrames: 100);
        _triggers.HitNonLethal(view);

        // The restore time is 3 s, so a push at 2 s moves the recovery from 3 to 5 s after the
        // start.
        Assert.Equal(start + 5f, StandsAt(view, start + 10f)!.Value, 0.01f);
    }

    [Fact]
    public void A_revive_stands_every_obstacle_at_once_and_the_cancelled_countdown_restores_nothing_later()
    {
        var view = Obstacle(Vector3.UnitY);
        var other = Obstacle(Vector3.UnitY * 2f);
        view.Push();
        other.Push();
        // 1 s of the 3 s countdown has passed, so it is still running when the revive comes.
        _host.Step(10);

        _bus.Fire(new GameReviveSignal());
        Assert.True(Standing(view) && Standing(other));
        Assert.Equal(Vector3.UnitY, view.BodyParts[0].Transform.Position);

        // Frees the part by hand, without a push. A countdown that had survived the revive would
        // make it kinematic again within 2 s, well inside the 5 s watched.
        view.BodyParts[0].IsKinematic = false;
        Assert.Null(StandsAt(view, _host.Runtime.Time.Time + 5f));
    }

    [Fact]
    public void An_obstacle_counts_once_however_often_it_is_enabled_and_a_leave_forgets_them_all()
    {
        var view = Obstacle(Vector3.UnitY);
        view.GameObject.SetActive(false);
        Assert.Equal(0, _manager.CountOfObstacles);
        view.GameObject.SetActive(true);
        // Enabling has registered the view already, so this second registration must not raise the
        // count.
        _manager.RegisterObstacle(view);
        Assert.Equal(1, _manager.CountOfObstacles);

        _bus.Fire(new GameLeaveSignal("level_finish_end"));

        Assert.Equal(0, _manager.CountOfObstacles);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_game_is_paused()
    {
        var view = Obstacle(Vector3.UnitY);
        view.Push();
        _host.Runtime.Time.TimeScale = 0f;
        // 60 frames would be 6 s at normal speed, twice the restore time.
        _host.Step(60);
        Assert.False(Standing(view));

        _host.Runtime.Time.TimeScale = 1f;
        Assert.NotNull(StandsAt(view, _host.Runtime.Time.Time + 3f + STEP));
    }

    [Fact]
    public void A_push_blows_the_parts_within_reach_away_and_up_and_plays_the_sound()
    {
        // The blow comes from 5 above and 0.5 behind the obstacle; the far part lies beyond its radius of 4.
        var view = Obstacle(new Vector3(1f, 2f, 1f), new Vector3(0f, 9.5f, 0f));
        // Equal bounds pin the random force to 10, which keeps the velocities repeatable.
        view.Config.hitForceMin = view.Config.hitForceMax = 10f;

        view.Push();

        var near = view.BodyParts[0];
        Assert.False(near.IsKinematic);
        Assert.True(near.Velocity.X > 0f && near.Velocity.Y < 0f && near.Velocity.Z > 0f, $"{near.Velocity}");
        // From the blow at (-0.5, 5, 0) to the near part runs (1.5, -3, 1), of length 3.5. A
        // straight push would have a Y share of -3 / 3.5, about -0.86; the measured share must be
        // higher, though still negative.
        Assert.True(near.Velocity.Y > new Vector3(1.5f, -3f, 1f).Y / new Vector3(1.5f, -3f, 1f).Length() * near.Velocity.Length(),
            "the upward modifier lifts the push");
        Assert.Equal(Vector3.Zero, view.BodyParts[1].Velocity);
        Assert.Equal([nameof(AudioSourceType.HitWithCarton)], _audio.Played.Select(p => p.Sound));
        Assert.False(_audio.Played[0].RandomPitch);
    }

    [Fact]
    public void An_obstacle_without_bodies_still_sounds()
    {
        var view = Obstacle();

        view.Push();

        Assert.Single(_audio.Played);
    }

    [Fact]
    public void The_hit_force_is_a_fresh_draw_between_both_bounds()
    {
        var config = new NonLethalObstacleConfig();
        var draws = Enumerable.Range(0, 200).Select(_ => config.HitForce).ToList();

        Assert.All(draws, d => Assert.InRange(d, 5f, 15f));
        // Many distinct values show that each read of HitForce draws anew and does not return a
        // stored number.
        Assert.True(draws.Distinct().Count() > 100);
        Assert.Equal((4f, new Vector3(-0.5f, 5f, 0f), 3f), (config.ExplosionRadius, config.HitPositionOffset, config.RestoreTime));
    }
}
