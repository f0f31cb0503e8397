/*
 * Tests the pieces of a level on a headless host: finish trigger, spawn point, start camera,
 * ambient light, parallax strip and tweened props. The constructor declares the signals and binds
 * the shared bus and levels config; a test that needs further bindings adds them before the
 * container is built. Level() builds the container if need be, puts a level template together
 * outside a scene and returns the instantiated copy with its finish handler. Tests drive the
 * copies by direct calls, signals or host steps of 0.02 s, then read back counts, positions or
 * render settings.
 */
using System.Numerics;
using Client.Common;
using Client.Game;
using Client.Game.Levels;
using Engine.Application;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;

namespace Game.Tests.flow;

public sealed class LevelComponentsTests : IDisposable
{
    /// <summary>
    /// Bit 3, value 8: layer 3 passes (8 &amp; 8), while layer 4 does not (16 &amp; 8 is 0).
    /// </summary>
    private const int FINISH_LAYER_MASK = 1 << 3;

    private readonly HeadlessHost _host = new(frameDelta: 0.02f);
    private readonly SignalBus _bus = new();
    private readonly Container _container;
    private readonly LevelsConfig _levelsConfig = new();
    /// <summary>
    /// Raised by the subscription in the constructor, so a test can tell one firing from a repeated
    /// one.
    /// </summary>
    private int _finished;

    public LevelComponentsTests()
    {
        _bus.Declare<LevelFinishedSignal>();
        _bus.Declare<GameReviveSignal>();
        _bus.Subscribe<LevelFinishedSignal>(() => _finished++);
        _container = new Container(_host.Runtime);
        _container.BindInstance(_bus);
        _container.BindInstance(_levelsConfig);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_finish_fires_once_per_enabling_and_only_for_masked_layers()
    {
        var (view, finish) = Level();
        var skater = Collider("Skater", layer: 3);
        var other = Collider("Other", layer: 4);

        // The unmasked collider goes first, which also shows that a rejected entry does not use up
        // the single firing.
        finish.OnTriggerEnter2D(other);
        Assert.Equal(0, _finished);
        finish.OnTriggerEnter2D(skater);
        finish.OnTriggerEnter2D(skater);
        Assert.Equal(1, _finished);

        // Switching the view off and on arms the finish again, so the next entry is counted as a
        // second firing.
        view.Enabled = false;
        view.Enabled = true;
        finish.OnTriggerEnter2D(skater);
        Assert.Equal(2, _finished);
    }

    [Fact]
    public void A_body_falling_through_the_finish_trigger_fires_the_finish_once()
    {
        var (_, finish) = Level();
        var trigger = finish.GameObject.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        // Around the finish at the origin the trigger spans y from -0.5 to 0.5. The skater starts
        // at 3 and must end below -1, so its 0.5 box has passed right through and not just
        // touched.
        trigger.Size = new Vector2(4f, 1f);
        var skater = new GameObject("Skater") { Layer = 3 };
        skater.Transform.Position = new Vector3(0f, 3f, 0f);
        skater.AddComponent<Rigidbody2D>();
        skater.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);

        // 120 steps of 0.02 s give the body 2.4 s to fall.
        _host.Step(120);

        Assert.True(skater.Transform.Position.Y < -1f);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void The_level_contract_reads_the_spawn_point_and_start_camera()
    {
        var (view, _) = Level();

        // The copy's root stands at the origin, so the local spawn offset (2, 1, 0) is the world
        // position too.
        Assert.Equal(new Vector3(2f, 1f, 0f), view.SpawnPointPosition);
        Assert.Equal("Start_Camera", view.StartCamera.Name);
    }

    /// <summary>
    /// The Mali device gets red 150 at intensity 0 in place of the level's sky; the other device
    /// gets the sky handed to Level(), 0.3 at 0.8.
    /// </summary>
    [Theory]
    [InlineData("Mali-T720 MP2", 150f, 0f)]
    [InlineData("Some desktop GPU", 0.3f, 0.8f)]
    public void Environment_preparation_sets_the_ambient_two_frames_after_start(string device, float red, float intensity)
    {
        _levelsConfig.activateLevelScene = true;
        // Has to come before Level(), which builds the container.
        _container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo("test", "1") { GraphicsDeviceName = device });
        var settings = RenderWorld.Of(_host.Runtime).Settings;
        var before = settings.AmbientColor;
        Level(sky: new Color(0.3f, 0.3f, 0.3f), skyIntensity: 0.8f);

        // Checks both sides of the delay: the old colour still stands after two frames, and the
        // third brings the new one.
        _host.Step(2);
        Assert.Equal(before, settings.AmbientColor);
        _host.Step();

        Assert.Equal(red, settings.AmbientColor.R);
        Assert.Equal(intensity, settings.AmbientIntensity);
    }

    [Fact]
    public void Without_activation_the_ambient_is_left_alone()
    {
        var settings = RenderWorld.Of(_host.Runtime).Settings;
        var before = (settings.AmbientColor, settings.AmbientIntensity);
        Level(sky: new Color(0.1f, 0.1f, 0.1f), skyIntensity: 0.1f);

        // Five frames outlast the delay of the activated case, so a late write would be caught.
        _host.Step(5);

        Assert.Equal(before, (settings.AmbientColor, settings.AmbientIntensity));
    }

    /// <summary>
    /// Positions trail origins by a frame at effect 0. With the camera at 11, past 0 + 10, the
    /// origin steps to 10 while the strip is still drawn at 0; the repeated 11 then shows it at 10.
    /// The pair of 25s does the same for the step from 10 to 20.
    /// </summary>
    [Theory]
    // Effect 0: the strip stays put and its tile origin steps forward by one width once the camera is a width past it.
    [InlineData(0f, new[] { 5f, 11f, 11f, 25f, 25f }, new[] { 0f, 0f, 10f, 10f, 20f }, new[] { 0f, 10f, 10f, 20f, 20f })]
    // Effect 1: the strip follows the camera exactly and the origin never moves.
    [InlineData(1f, new[] { 5f, 11f, 25f }, new[] { 5f, 11f, 25f }, new[] { 0f, 0f, 0f })]
    public void Parallax_steps(float effect, float[] cameraXs, float[] positions, float[] origins)
    {
        var playerCamera = new GameObject("MainVirtualCamera").AddComponent<VirtualCamera>();
        _container.BindInstance(playerCamera);
        _container.Build();
        var template = new GameObject("Background", null);
        var sprite = template.AddComponent<MeshProp>();
        template.Transform.LocalScale = new Vector3(10f, 1f, 1f);
        var parallax = template.AddComponent<Parallax>();
        parallax.Sprite = sprite;
        parallax.ParallaxEffect = effect;
        parallax = _container.InstantiateTemplate(parallax);
        // The width comes from the template's X scale of 10 and is the distance by which the
        // origin steps.
        Assert.Equal(10f, parallax.Length, 4);

        for (var i = 0; i < cameraXs.Length; i++)
        {
            playerCamera.Transform.Position = new Vector3(cameraXs[i], 0f, 0f);
            _host.Step();
            Assert.Equal(positions[i], parallax.Transform.Position.X, 4);
            Assert.Equal(origins[i], parallax.StartPosition, 4);
        }
    }

    [Fact]
    public void A_revive_rewinds_hand_played_tweens_and_leaves_auto_playing_ones()
    {
        _container.Build();
        var template = new GameObject("Props", null);
        template.AddComponent<LevelInteractiveController>();
        Tween(template, "Gate", autoPlay: false);
        Tween(template, "Fan", autoPlay: true);
        var controller = _container.InstantiateTemplate(template).GetComponent<LevelInteractiveController>()!;
        var gate = controller.InteractiveObjects.First(t => t.Name == "Gate");
        var fan = controller.InteractiveObjects.First(t => t.Name == "Fan");
        gate.DoPlayForward();
        // 20 steps are 0.4 s of the 1 s move, so the gate is caught part-way, with something to
        // rewind.
        _host.Step(20);
        Assert.True(gate.Transform.Position.X > 0f);

        _bus.Fire(new GameReviveSignal());
        // The extra step shows that the gate rests at 0 and does not play on from there.
        _host.Step();

        Assert.Equal(0f, gate.Transform.Position.X, 4);
        Assert.True(fan.Transform.Position.X > 0f);
    }

    /// <summary>
    /// Builds a level template and returns an injected copy of it. The handler is read from the
    /// copy, not from the template's local variable, so that tests trigger the level that was
    /// instantiated.
    /// </summary>
    private (LevelView View, TriggerHandler2D Finish) Level(Color? sky = null, float skyIntensity = 0.6f)
    {
        // A test may have built the container already, and bindings must be complete by this
        // point.
        if (!_container.IsBuilt)
            _container.Build();
        var root = new GameObject("Level", null);
        var spawn = new GameObject("SpawnPoint", null);
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var cameras = new GameObject("Cameras", null);
        cameras.Transform.SetParent(root.Transform, false);
        var startCamera = new GameObject("Start_Camera", null).AddComponent<VirtualCamera>();
        startCamera.Transform.SetParent(cameras.Transform, false);
        var finish = new GameObject("Finish", null).AddComponent<TriggerHandler2D>();
        finish.Transform.SetParent(root.Transform, false);
        finish.LayerMask = FINISH_LAYER_MASK;
        var view = root.AddComponent<LevelView>();
        view.SpawnPoint = spawn.Transform;
        view.StartCamera = startCamera;
        view.FinishHandler = finish;
        view.SkyAmbient = (sky ?? new Color(0.5f, 0.5f, 0.5f), skyIntensity);
        var copy = _container.InstantiateTemplate(view);
        return (copy, copy.FinishHandler!);
    }

    private static BoxCollider2D Collider(string name, int layer)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        return gameObject.AddComponent<BoxCollider2D>();
    }

    /// <summary>
    /// Adds a child that moves 5 along X within 1 s; autoPlay is the one difference between the
    /// gate and the fan.
    /// </summary>
    private static void Tween(GameObject parent, string name, bool autoPlay)
    {
        var tween = new GameObject(name, null).AddComponent<TweenAnimation>();
        tween.Transform.SetParent(parent.Transform, false);
        tween.Type = TweenAnimationType.Move;
        tween.EndVector = new Vector3(5f, 0f, 0f);
        tween.Duration = 1f;
        tween.AutoPlay = autoPlay;
    }
}
