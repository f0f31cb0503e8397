/*
 * Checks how CameraEffects drives the noise stage of a virtual camera: a fading shake on landing,
 * a steady one during a grind, silence on reset, and a distance effect on a fatal hit. The
 * constructor builds a container around one camera, recording collaborators and known settings,
 * then keeps the camera's noise stage for the assertions. Tests call the effects directly and step
 * a headless host by 0.1 s a frame, so expected gains can be worked out by hand. The last test
 * leaves that setup aside and loads edited content to check validation.
 */
using Client.Game.Camera;
using Client.Game.Effects;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;
using Game.Tests.core;
using Game.Tests.run;

namespace Game.Tests.flow.Effects;

public sealed class CameraEffectsTests : IDisposable
{
    private const string WALL_TRICK = "wallride";
    private const int RAILS_LAYER = 13;
    private const int GROUND_LAYER = 12;
    private const float AMPLITUDE = 2f;
    private const float FREQUENCY = 4f;

    private readonly HeadlessHost _host = new(0.1f);
    private readonly Container _container;
    private readonly FakeSkins _skins = new();
    private readonly RecordingDistanceEffect _distance = new();
    private readonly NoiseProfile _rails = new() { Seed = 1 };
    private readonly NoiseProfile _walls = new() { Seed = 2 };
    private readonly NoiseProfile _landing = new() { Seed = 3 };
    private readonly HitData _hit = new(2f, 5f);
    private readonly CameraNoise _noise;

    public CameraEffectsTests()
    {
        var camera = new GameObject("MainVirtualCamera").AddComponent<VirtualCamera>();
        _container = new Container(_host.Runtime);
        // The landing mask holds only the bit for RAILS_LAYER, so a landing counts when the
        // skater's previous ground was layer 13 and is ignored for layer 12. The fade lasts 1 s,
        // which is ten host frames.
        _container.BindInstance(new EffectsCameraConfig(new LandingNoiseData(1 << RAILS_LAYER, 1f, AMPLITUDE, FREQUENCY),
            _rails, _walls, _landing, _hit));
        _container.Bind<VirtualCamera>().FromInstance(camera);
        _container.Bind<ISkinsController>().FromInstance(_skins);
        _container.Bind<ICameraDistanceEffect>().FromInstance(_distance);
        _container.BindInstance(new TricksConfig { GrindByWallTrick = WALL_TRICK });
        _container.BindInterfacesAndSelfTo<CameraEffects>();
        _container.Build();
        Effects = _container.Resolve<CameraEffects>();
        // Read after the effects are resolved: this setup adds no noise stage to the camera
        // itself, so an earlier read might capture null.
        _noise = camera.Noise!;
    }

    private CameraEffects Effects { get; }

    /// <summary>
    /// Reads the live gains on each access and returns them as a value tuple, so a local such as
    /// "first" keeps the numbers of its own frame while later steps change the stage.
    /// </summary>
    private (float Amplitude, float Frequency) Gains => (_noise.AmplitudeGain, _noise.FrequencyGain);

    public void Dispose()
    {
        _container.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_player_camera_gets_a_silent_noise_stage()
    {
        Assert.Equal((0f, 0f), Gains);
    }

    /// <summary>
    /// Each tick scales the current gain by the fraction of the fade still left, so the factors
    /// compound: 0.9 after the first 0.1 s, then 0.9 × 0.8 = 0.72, not 0.8. The nine further steps
    /// bring the total to 1.1 s, past the 1 s fade, where both gains must be exactly zero.
    /// </summary>
    [Fact]
    public void A_one_second_landing_fade_leaves_90_then_72_percent_and_nothing_once_it_runs_out()
    {
        _skins.Spawn().PreviousGroundLayer = RAILS_LAYER;

        Effects.Landing();
        Assert.Same(_landing, _noise.NoiseProfile);
        _host.Step();
        var first = Gains;
        _host.Step();
        var second = Gains;
        _host.Step(9);

        Assert.Equal(AMPLITUDE * 0.9f, first.Amplitude, 4);
        Assert.Equal(FREQUENCY * 0.9f, first.Frequency, 4);
        Assert.Equal(AMPLITUDE * 0.72f, second.Amplitude, 4);
        Assert.Equal(FREQUENCY * 0.72f, second.Frequency, 4);
        Assert.Equal((0f, 0f), Gains);
    }

    /// <summary>
    /// The grind sets gains of 1 and the rails profile. A landing that wrongly passed the mask
    /// would swap in the landing profile and start fading, which the two steps would reveal.
    /// </summary>
    [Fact]
    public void A_landing_after_ground_outside_the_mask_leaves_a_grind_noise_untouched()
    {
        _skins.Spawn().PreviousGroundLayer = GROUND_LAYER;
        _host.Step();
        Effects.Grind("fifty_fifty", true);

        Effects.Landing();
        _host.Step(2);

        Assert.Same(_rails, _noise.NoiseProfile);
        Assert.Equal((1f, 1f), Gains);
    }

    [Fact]
    public void A_landing_without_a_skater_shakes_nothing()
    {
        Effects.Landing();

        Assert.Equal((0f, 0f), Gains);
        Assert.Null(_noise.NoiseProfile);
    }

    /// <summary>
    /// The wall trick is recognised by its id in TricksConfig, and the other id tested gets the
    /// rails profile. Ending the grind zeroes the gains only; the profile stays assigned.
    /// </summary>
    [Theory]
    [InlineData(WALL_TRICK, "walls")]
    [InlineData("fifty_fifty", "rails")]
    public void A_grind_shakes_by_its_own_profile_and_its_end_silences_it_keeping_the_profile(string trickId, string profile)
    {
        var expected = profile == "walls" ? _walls : _rails;

        Effects.Grind(trickId, true);
        var grinding = Gains;
        Effects.Grind(trickId, false);

        Assert.Equal((1f, 1f), grinding);
        Assert.Equal((0f, 0f), Gains);
        Assert.Same(expected, _noise.NoiseProfile);
    }

    [Fact]
    public void A_fatal_hit_plays_the_configured_zoom_and_a_reset_silences_the_noise()
    {
        // Starts from audible noise, since otherwise the zero gains after the reset would prove
        // nothing.
        Effects.Grind(WALL_TRICK, true);

        Effects.HitWithFatalObstacle();
        Effects.Reset();

        Assert.Same(_hit, Assert.Single(_distance.Hits));
        Assert.Equal((0f, 0f), Gains);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    public void Content_rejects_a_hit_zoom_speed_that_is_not_positive(string speed)
    {
        const string CAMERA_FILE = "configs/game/effects/camera.json";
        // The replacement is plain text matching: if the file's speed is no longer written as 4 in
        // this form, nothing changes, the config loads as usual and the test fails.
        using var copy = new ContentCopy().Edit(CAMERA_FILE, text => text.Replace("\"_speed\": 4", $"\"_speed\": {speed}", StringComparison.Ordinal));

        var content = copy.Library();

        Assert.False(content.Assets.TryGet<EffectsCameraConfig>("configs/game/effects/camera", out _));
        // A rejected value must make the whole asset unavailable and also be reported with its
        // file, the path of the nested field and the offending number.
        Assert.Contains((CAMERA_FILE, "_hitData._speed", $"must be positive, is {speed}"), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    private sealed class RecordingDistanceEffect : ICameraDistanceEffect
    {
        public List<HitData> Hits { get; } = [];

        public void PlayHitEffect(HitData hitData) => Hits.Add(hitData);
    }
}
