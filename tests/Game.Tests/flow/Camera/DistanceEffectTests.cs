using Client.Game;
using Client.Game.Camera;
using Client.Game.Effects;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.run;

namespace Game.Tests.flow.Camera;

public class DistanceEffectTests
{
    private const float STEP = 0.02f;

    private sealed class Fixture : IDisposable
    {
        public Fixture(float min = 4f, float max = 8f, float speed = 5f)
        {
            Bus.Declare<GameLoseSignal>();
            Bus.Declare<GameRestartSignal>();
            Bus.Declare<GameReviveSignal>();
            var camera = new GameObject("MainVirtualCamera").AddComponent<VirtualCamera>();
            Framing = camera.GameObject.AddComponent<FramingBody>();
            Framing.CameraDistance = min;
            Framing.ScreenX = 0.3f;
            Effect = new DistanceEffect(new DistanceEffectConfig(min, max, speed), camera, Bus, Host.Runtime);
            // One frame, so the delta time the effect reads is the step's.
            Host.Step();
        }

        public HeadlessHost Host { get; } = new(STEP);

        public SignalBus Bus { get; } = new();

        public FramingBody Framing { get; }

        public DistanceEffect Effect { get; }

        public FakeSkater Skater(float currentSpeed, float maxSpeed)
        {
            var skater = new FakeSkater { CurrentSpeed = currentSpeed };
            skater.SetMaxSpeed(maxSpeed);
            Effect.SetSkater(skater);
            return skater;
        }

        public void Dispose()
        {
            Effect.Dispose();
            Host.Dispose();
        }
    }

    [Theory]
    // speed, current speed, max speed → distance after one tick from 4
    [InlineData(5f, 5f, 10f, 4.2f)]
    [InlineData(50f, 5f, 10f, 6f)]
    [InlineData(80f, 20f, 10f, 8f)]
    [InlineData(50f, 0f, 10f, 4f)]
    // A maximum of 0 reads as standstill rather than NaN.
    [InlineData(50f, 5f, 0f, 4f)]
    public void The_distance_follows_the_speed_and_jumps_to_its_target_when_speed_times_delta_reaches_one(
        float speed, float currentSpeed, float maxSpeed, float expected)
    {
        using var fixture = new Fixture(speed: speed);
        fixture.Skater(currentSpeed, maxSpeed);

        fixture.Effect.TickProcess();

        Assert.Equal(expected, fixture.Framing.CameraDistance, 4);
        Assert.Equal(0.3f, fixture.Framing.ScreenX);
    }

    [Fact]
    public void Without_a_skater_ticks_change_nothing()
    {
        using var fixture = new Fixture();
        fixture.Skater(10f, 10f);
        fixture.Effect.SetSkater(null);

        fixture.Effect.TickProcess();

        Assert.Equal((4f, 0.3f), (fixture.Framing.CameraDistance, fixture.Framing.ScreenX));
    }

    [Fact]
    public void A_hit_zoom_returns_within_a_tenth_of_the_distance_it_left_and_a_lose_mid_zoom_resets()
    {
        using var fixture = new Fixture(min: 6f, max: 6f);
        fixture.Skater(0f, 10f);
        fixture.Effect.PlayHitEffect(new HitData(2f, 5f));
        var ticks = 0;
        var nearest = 6f;
        do
        {
            fixture.Effect.TickProcess();
            nearest = MathF.Min(nearest, fixture.Framing.CameraDistance);
        } while (fixture.Framing.ScreenX != 0.3f && ++ticks < 500);

        Assert.True(nearest < 2.1f);
        Assert.InRange(fixture.Framing.CameraDistance, 5.9f, 6f);

        fixture.Effect.PlayHitEffect(new HitData(2f, 5f));
        fixture.Effect.TickProcess();
        fixture.Bus.Fire(new GameLoseSignal());
        fixture.Effect.TickProcess();

        Assert.Equal((6f, 0.3f), (fixture.Framing.CameraDistance, fixture.Framing.ScreenX));
    }
}
