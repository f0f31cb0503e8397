using System.Numerics;
using Client.Game;
using Client.Game.Effects;
using Client.Game.Map;
using Client.Game.Player;
using Engine.Hosting;
using Engine.Signals;
using Engine.Tests;
using Engine.Tweening;
using Game.Tests.run;

namespace Game.Tests.flow.Effects;

public sealed class AudioEffectsTests : FrameLoopTest
{
    private const float FORWARD_SPEED = 10f;

    [Theory]
    [InlineData(12f, 1.1f)]
    [InlineData(10f, 1f)]
    [InlineData(5f, 0.4f)]
    [InlineData(0f, 0f)]
    public void The_rolling_pitch_rises_above_the_forward_speed_and_follows_the_clamped_curve_below(float speed, float pitch)
    {
        // The curve runs from -0.2 to 1, so standing still clamps it to 0.
        var run = Fixture(() => new World(new EffectsAudioConfig(AnimationCurve.Linear(0f, -0.2f, 1f, 1f), 0.05f, 0.4f, 1f)));
        run.Skater.OnBaseGround = true;
        run.Skater.Body.Velocity = new Vector2(speed, 0f);

        run.Host.Step();

        Assert.Equal(pitch, run.Audio.Played.Count(p => p.Sound == "BrickDriving") == 1 ? run.Rolling!.Source!.Pitch : float.NaN, 4);
    }

    [Fact]
    public void A_fatal_hit_slows_and_muffles_the_music_to_the_death_pitch_and_the_next_start_restores_it()
    {
        var run = Fixture(() => new World(new EffectsAudioConfig(AnimationCurve.Linear(), 0.05f, 0.4f, 1f), frameDelta: 0.25f));
        run.Bus.Fire<GameStartSignal>();
        var music = run.Music!.Source!;

        run.Triggers.Hit();
        var steps = new List<(float Pitch, float Cutoff)>();
        for (var i = 0; i < 5; i++)
        {
            run.Host.Step();
            steps.Add((music.Pitch, music.LowPassCutoff));
        }

        Assert.Equal([(0.85f, 16750f), (0.7f, 11500f), (0.55f, 6250f), (0.4f, 1000f), (0.4f, 1000f)],
            steps.Select(s => (MathF.Round(s.Pitch, 4), MathF.Round(s.Cutoff))));
        run.Bus.Fire<ActivateCountDownSignal>();
        run.Bus.Fire<GameStartSignal>();
        Assert.Equal((1f, 22000f), (run.Music!.Source!.Pitch, run.Music.Source.LowPassCutoff));
    }

    [Fact]
    public void Music_stopped_mid_slow_down_is_left_alone_even_when_the_pool_hands_it_to_the_next_run()
    {
        var run = Fixture(() => new World(new EffectsAudioConfig(AnimationCurve.Linear(), 0.05f, 0.4f, 1f), frameDelta: 0.25f));
        run.Bus.Fire<GameStartSignal>();
        var first = run.Music;
        run.Triggers.Hit();
        run.Host.Step();

        run.Bus.Fire<ActivateCountDownSignal>();
        run.Bus.Fire<GameStartSignal>();
        run.Host.Step(4);

        Assert.Same(first, run.Music);
        Assert.Equal((1f, 22000f), (run.Music!.Source!.Pitch, run.Music.Source.LowPassCutoff));
    }

    [Fact]
    public void Two_push_offs_a_tenth_of_a_second_apart_kick_a_quarter_of_a_second_after_each()
    {
        var run = Fixture(() => new World(new EffectsAudioConfig(), frameDelta: 0.05f));
        run.Host.Step();
        var start = run.Host.Runtime.Time.Time;
        run.Animation.Accelerate();
        run.Host.Step(2);
        run.Animation.Accelerate();

        run.Host.Step(10);

        Assert.Equal([start + 0.25f, start + 0.35f],
            run.Audio.Played.Where(p => p.Sound == "LegKick").Select(p => MathF.Round(p.Time, 3)));
        Assert.All(run.Audio.Played.Where(p => p.Sound == "LegKick"), p => Assert.True(p.RandomPitch));
    }

    private sealed class World : IDisposable
    {
        public World(EffectsAudioConfig config, float frameDelta = 0.1f)
        {
            Host = new HeadlessHost(frameDelta: frameDelta);
            Audio = new FakeAudioService(() => MathF.Round(Host.Runtime.Time.Time, 3));
            Bus.Declare<BiomeChangingSignal>();
            Bus.Declare<LevelSelectedSignal>();
            Bus.Declare<CheckPointReachedSignal>();
            Bus.Declare<GameStartSignal>();
            Bus.Declare<GameLeaveSignal>();
            Bus.Declare<ActivateCountDownSignal>();
            Skater = Skins.Spawn();
            Effects = new AudioEffects(Audio, Animation, Skins, Triggers, Bus, new ForwardMovementConfig { ForwardSpeed = FORWARD_SPEED },
                config, Host.Runtime);
            Host.Runtime.Ticks.Add(Effects);
        }

        public HeadlessHost Host { get; }

        public FakeAudioService Audio { get; }

        public SignalBus Bus { get; } = new();

        public FakeSkins Skins { get; } = new();

        public FakeSkater Skater { get; }

        public FakeTriggerService Triggers { get; } = new();

        public PushingAnimation Animation { get; } = new();

        public AudioEffects Effects { get; }

        public Client.Services.Audio.AudioSourceView? Rolling => Audio.Spawned("BrickDriving");

        public Client.Services.Audio.AudioSourceView? Music => Audio.Spawned("Game_default");

        public void Dispose()
        {
            Effects.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>A skater animation whose push-offs the test starts.</summary>
    private sealed class PushingAnimation : ISkaterAnimation
    {
        public event Action? OnAccelerate;

        public void Accelerate() => OnAccelerate?.Invoke();

        public void Grind(string trickId, bool isGrinding, ISkater? skater)
        {
        }

        public void Trick(string trickId, ISkater? skater)
        {
        }

        public void Grind(string trickId, bool isGrinding)
        {
        }

        public void Trick(string trickId)
        {
        }

        public void Fall()
        {
        }

        public void Landing()
        {
        }

        public void HitWithFatalObstacle()
        {
        }

        public void HitWithNonLethalObstacle()
        {
        }

        public void Collect()
        {
        }

        public void SwitchingWay(bool isSwitching)
        {
        }

        public void Reset()
        {
        }
    }
}
