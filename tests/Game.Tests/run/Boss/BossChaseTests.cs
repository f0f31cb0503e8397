/*
 * Tests BossChasingComponent together with its follower and BossBehaviour. The constructor builds
 * the container, the spline and the boss; a test then sets the skater's velocity, fires
 * GameStartSignal and steps the host. The chase turns the skater's forward speed into the
 * follower's speed, and the follower moves the boss along the spline, so checks read both the
 * speed and the position. xUnit makes a new instance of the class for each test case, so no run
 * state passes between cases.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Boss;
using Client.Game.Skins;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Splines;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.run.Boss;

/// <summary>The boss on a straight 100-unit spline of its own, chasing a fake skater whose forward speed the tests set.</summary>
public sealed class BossChaseTests : IDisposable
{
    private const float STEP = 0.02f;
    private const float SPLINE_LENGTH = 100f;

    private readonly HeadlessHost _host = new(frameDelta: STEP);
    private readonly SignalBus _bus = new();
    private readonly FakeSkins _skins = new();
    private readonly FakeSkater _skater;
    private readonly BossChasingComponent _chase;

    public BossChaseTests()
    {
        _bus.Declare<GameStartSignal>();
        _skater = _skins.Spawn();
        var container = new Container(_host.Runtime);
        container.BindInstance(_bus);
        container.Bind<ISkinsController>().FromInstance(_skins);
        container.Build();

        var spline = new GameObject("spline").AddComponent<SplineContainer>();
        spline.Spline.Add(new BezierKnot(Vector3.Zero));
        spline.Spline.Add(new BezierKnot(new Vector3(SPLINE_LENGTH, 0f, 0f)));
        var template = new GameObject("boss");
        // The boss stays inactive until its follower, spline and injected services are in place,
        // so it only comes alive fully wired. Activating it earlier would start components with
        // missing references.
        template.SetActive(false);
        // Listed before the follower, as in the boss level, so each step's speed moves the boss in that same step.
        _chase = template.AddComponent<BossChasingComponent>();
        var follower = template.AddComponent<SplineFollower>();
        follower.Spline = spline;
        _chase.Follower = follower;
        template.AddComponent<BossBehaviour>().ChasingComponent = _chase;
        container.InjectGameObject(template);
        template.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(7f)]
    [InlineData(0f)]
    public void The_boss_follows_at_the_skaters_forward_speed_with_no_sway_when_no_axis_is_driven(float vx)
    {
        // The downward speed of 3 must not count: only the X part may reach the follower.
        _skater.Body.Velocity = new Vector2(vx, -3f);
        _bus.Fire(new GameStartSignal());

        Step(50);

        Assert.Same(_skater, _chase.Target);
        Assert.Equal(vx, _chase.Follower!.FollowSpeed);
        Assert.Equal(Vector2.Zero, _chase.Follower.MotionOffset);
        // Speed 7 over 50 steps of 0.02 s is 7 units along X. Speed 0 leaves the boss at the
        // start, even though the chase has a target.
        Assert.Equal(vx * 50 * STEP, _chase.Transform.Position.X, 3);
    }

    [Fact]
    public void Before_the_run_starts_the_boss_waits_at_its_place()
    {
        _skater.Body.Velocity = new Vector2(7f, 0f);

        Step(20);

        Assert.False(_chase.IsChasing);
        Assert.Equal(0f, _chase.Follower!.FollowSpeed);
        Assert.Equal(0f, _chase.Transform.Position.X);
    }

    [Fact]
    public void Every_run_start_puts_the_boss_back_at_its_splines_start()
    {
        _skater.Body.Velocity = new Vector2(7f, 0f);
        // The runs last 25, 50 and 75 steps, or 3.5, 7 and 10.5 units at speed 7, so the boss has
        // moved a different distance before each restart and never nears the end of the spline.
        for (var run = 0; run < 3; run++)
        {
            _bus.Fire(new GameStartSignal());
            // Checked before any step, so the signal itself has to put the boss back and not the
            // next physics step.
            Assert.Equal(0f, _chase.Follower!.Percent);
            Assert.Equal(0f, _chase.Transform.Position.X);

            Step(25 * (run + 1));

            Assert.True(_chase.Follower.Percent > 0f);
        }
    }

    // The physics steps run the chase, so the frame count stands for the fixed steps.
    private void Step(int steps) => _host.Step(steps);
}
