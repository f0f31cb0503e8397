/*
 * Checks the on-screen effects: the service that creates them by id under an overlay canvas, and
 * the behaviour of the flash, the level pointer and the hit caption. A test first fills the
 * template list, then calls Service, which builds a container around a canvas and those templates,
 * and then asks for an effect or reports a hit. The caption test wires its view by hand instead,
 * with a container of its own. Both ways store the container in one field, so that Dispose can
 * release it before the host.
 */
using System.Numerics;
using System.Reflection;
using Client.Game.Effects;
using Client.Game.Map;
using Client.Game.Player;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.run;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.flow.Effects;

public sealed class UIEffectsTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly List<GameObject> _templates = [];
    private readonly FakeLabelsMap _map = new();
    private Container? _container;

    public void Dispose()
    {
        _container?.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void One_id_asked_twice_gives_one_instance_under_the_overlay_canvas_initialised_once()
    {
        _templates.Add(Template<CountingEffect>("Counter"));
        var service = Service();

        var first = service.GetEffect("Counter");
        var second = service.GetEffect("Counter");

        var effect = Assert.IsType<CountingEffect>(first);
        Assert.Same(first, second);
        Assert.Equal(1, effect.Inits);
        Assert.Same(service.Canvas.Transform, effect.Transform.Parent);
    }

    /// <summary>
    /// The two expected errors come from the direct request and from the fatal hit, so a failed
    /// lookup is not remembered. The canvas stays empty although a valid template exists, which
    /// also shows that effects are made only when asked for.
    /// </summary>
    [Fact]
    public void A_missing_id_logs_on_every_request_and_a_fatal_hit_with_it_plays_nothing()
    {
        _templates.Add(Template<CountingEffect>("Counter"));
        var service = Service(hitEffectId: "x");

        Assert.Null(service.GetEffect("x"));
        service.HitWithFatalObstacle();

        Assert.Equal(2, _host.LogCapture.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "No effect with id 'x'!"));
        Assert.Equal(0, service.Canvas.Transform.ChildCount);
    }

    /// <summary>
    /// The templates share a name but carry different component types, so the type of the result
    /// tells which one was used.
    /// </summary>
    [Fact]
    public void Of_two_templates_with_one_name_the_earlier_is_made()
    {
        _templates.Add(Template<CountingEffect>("Twin"));
        _templates.Add(Template<FlashEffect>("Twin"));

        Assert.IsType<CountingEffect>(Service().GetEffect("Twin"));
    }

    /// <summary>
    /// Five steps take the flash to 0.5 s of its 1 s rise towards 0.8, well above the loose 0.2
    /// bound. The second hit must drop alpha to 0 at once, with the image still enabled. Thirty
    /// more steps are 3 s, longer than the 2 s of rise and fall together, after which the image
    /// must be disabled.
    /// </summary>
    [Fact]
    public void A_second_flash_during_a_flash_restarts_from_transparent()
    {
        var template = Template<FlashEffect>("Flash");
        var image = template.AddComponent<Image>();
        Set(template.GetComponent<FlashEffect>()!, "_flashImage", image);
        var data = new FlashData { showTime = 1f, hideTime = 1f, flashAlpha = 0.8f };
        Set(template.GetComponent<FlashEffect>()!, "_data", data);
        _templates.Add(template);
        var service = Service(hitEffectId: "Flash");

        service.HitWithFatalObstacle();
        _host.Step(5);
        // This is the image of the instance, not of the template, so the clone's own "_flashImage"
        // has to refer to its own component for the checks to hold.
        var flash = service.Canvas.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.True(flash.Color.A > 0.2f);
        service.HitWithFatalObstacle();

        Assert.Equal(0f, flash.Color.A);
        Assert.True(flash.Enabled);
        _host.Step(30);
        Assert.False(flash.Enabled);
    }

    [Fact]
    public void With_no_available_label_the_level_pointer_sits_where_the_origin_shows_on_the_canvas()
    {
        var template = Template<PointerOnLevelEffect>("LevelPointer");
        var pointer = new GameObject("Pointer", null).AddComponent<RectTransform>();
        pointer.Transform.SetParent(template.Transform, worldPositionStays: false);
        Set(template.GetComponent<PointerOnLevelEffect>()!, "_pointer", pointer);
        _templates.Add(template);
        // This unavailable label lies away from the origin, so a pointer that used it anyway would
        // end up at a different canvas point.
        _map.Labels.Add(new FakeLevelLabel(false, new Vector3(3f, 0f, 5f)));
        var camera = new GameObject("Main Camera").AddComponent<RenderCamera>();
        // Set off the axis through the origin, so that the origin does not appear at the centre of
        // the view, where a default position could match by chance.
        camera.Transform.Position = new Vector3(1f, 2f, -10f);

        var effect = (PointerOnLevelEffect)Service(camera).GetEffect("LevelPointer")!;

        // The screen point counts down from the window's top; the canvas counts up from its bottom.
        var origin = camera.WorldToScreenPoint(Vector3.Zero, RenderWorld.Of(_host.Runtime).ViewportSize);
        var canvas = UiSystem.For(_host.Runtime).ToCanvasWorld(new Vector2(origin.X, origin.Y));
        Assert.Equal(canvas, effect.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    /// <summary>
    /// The second hit comes 0.2 s after the first. Nine steps later, 0.9 s into the second hit but
    /// 1.1 s after the first, the tween must still run forwards; on the tenth step, at 1.0 s, it
    /// turns back. A timer left over from the first hit would have turned it earlier.
    /// </summary>
    [Fact]
    public void A_second_hit_gives_the_caption_its_full_show_time_and_a_word_of_the_list()
    {
        GameRandom.Seed(3);
        var triggers = new FakeTriggerService();
        var container = new Container(_host.Runtime);
        container.Bind<Client.Game.Trigger.ITriggerService>().FromInstance(triggers);
        container.Build();
        _container = container;
        var root = new GameObject("HitEffect");
        // Kept inactive until the private fields are set and injection is done, so that the view
        // finds its tween, text and trigger service when it is activated.
        root.SetActive(false);
        var text = root.AddComponent<Text>();
        var tween = root.AddComponent<TweenAnimation>();
        tween.Type = TweenAnimationType.Fade;
        tween.AutoPlay = false;
        var view = root.AddComponent<HitEffectView>();
        Set(view, "_tweenAnimation", tween);
        Set(view, "_titleField", text);
        container.InjectGameObject(root);
        root.SetActive(true);
        _host.Step();

        triggers.Hit();
        _host.Step(2);
        triggers.HitNonLethal();
        _host.Step(9);
        Assert.False(tween.Tween!.IsBackwards);
        Assert.Contains(text.Value, new[] { "oops", "crack", "ouch" });
        _host.Step();

        Assert.True(tween.Tween!.IsBackwards);
    }

    /// <summary>
    /// Builds the service from the templates gathered so far, so add them before calling. The
    /// camera is bound only when given, and tests without one rely on the service resolving all the
    /// same.
    /// </summary>
    private UIEffectsService Service(RenderCamera? camera = null, string hitEffectId = "")
    {
        var container = new Container(_host.Runtime);
        var canvas = new GameObject("UIEffectsCanvas", null);
        canvas.AddComponent<Canvas>();
        container.BindInstance(new UIConfig(canvas, _templates, hitEffectId));
        container.Bind<IMapService>().FromInstance(_map);
        if (camera != null)
            container.Bind<RenderCamera>().FromInstance(camera);
        container.BindInterfacesAndSelfTo<UIEffectsService>();
        container.Build();
        _container = container;
        return container.Resolve<UIEffectsService>();
    }

    private static GameObject Template<T>(string name) where T : Component, new()
    {
        var template = new GameObject(name, null);
        template.AddComponent<RectTransform>();
        template.AddComponent<T>();
        return template;
    }

    /// <summary>
    /// Sets a private field by name. The search climbs from the runtime type through its bases
    /// because reflection does not return a base class's private fields when asked on the derived
    /// type. An unknown name throws, so a renamed field fails here and not in some later assertion.
    /// </summary>
    private static void Set(object target, string field, object value)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic) is { } info)
            {
                info.SetValue(target, value);
                return;
            }
        }
        throw new ArgumentException($"No field {field} on {target.GetType().Name}.", nameof(field));
    }

    /// <summary>
    /// Overrides Init without calling the base, so that it only counts; a count of 1 after two
    /// requests shows that the cached instance is not initialised again.
    /// </summary>
    private sealed class CountingEffect : UIAnimationEffect
    {
        public int Inits { get; private set; }

        public override void Init(Container container, GameObject zoneObject) => Inits++;
    }

    private sealed class FakeLabelsMap : FakeMapService;
}
