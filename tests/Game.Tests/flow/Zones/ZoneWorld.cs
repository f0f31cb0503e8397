/*
 * Provides the small world that the zone tests share, with fakes for the controls and for traced
 * effects. The constructor creates the host, declares the layer and the signals, sets up the
 * cameras and then builds the container from them. Zone makes a template, fills its private fields
 * through Set and lets the container instantiate it. Tests then pass Skater to the zone's trigger
 * methods and step Host.
 */
using System.Reflection;
using Client.Game;
using Client.Game.Inputs;
using Client.Game.Zones;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;
using Engine.Timing;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.flow.Zones;

/// <summary>
/// A level's container for zones: the signal bus, the runtime, the player camera "MainVirtualCamera" with noise under
/// a camera brain, and one control source; zones are built from templates through it, so they are injected and awake.
/// </summary>
internal sealed class ZoneWorld : IDisposable
{
    /// <summary>
    /// Used both for the skater's object and for each zone's _targetLayer, so the two always match.
    /// </summary>
    public const int SKATER_LAYER = 11;

    public ZoneWorld(float frameDelta = 0.02f)
    {
        Host = new HeadlessHost(frameDelta);
        // The layer name is declared before a zone can be built, because zones end up on the layer
        // called "Interact".
        LayerTable.For(Host.Runtime).TryDeclare(9, "Interact");
        Bus.Declare<GameReviveSignal>();
        Bus.Declare<GameLoseSignal>();
        var rendering = new GameObject("Camera");
        rendering.AddComponent<RenderCamera>();
        Brain = rendering.AddComponent<CameraBrain>();
        PlayerCamera = new GameObject("MainVirtualCamera").AddComponent<VirtualCamera>();
        PlayerCamera.Priority = 10;
        // The camera tests expect this exact gain on a zone camera, so a change here has to be
        // made there too.
        PlayerCamera.GetOrAddNoise().AmplitudeGain = 0.25f;
        Container = new Container(Host.Runtime);
        Container.BindInstance(Bus);
        Container.BindInstance(Host.Runtime);
        Container.BindInstance(PlayerCamera);
        Container.BindInstance(Brain);
        // The fake is bound under the interface, so code that asks for IPlayerInput gets the same
        // object the tests steer through Input.
        Container.Bind<IPlayerInput>().FromInstance(Input);
        // Build comes after the last binding, and zones are instantiated only once it has run.
        Container.Build();
        Skater = new GameObject("Skater") { Layer = SKATER_LAYER }.AddComponent<BoxCollider2D>();
    }

    public HeadlessHost Host { get; }

    public SignalBus Bus { get; } = new();

    public Container Container { get; }

    public CameraBrain Brain { get; }

    public VirtualCamera PlayerCamera { get; }

    public FakeInput Input { get; } = new();

    public BoxCollider2D Skater { get; }

    public float TimeScaleTarget => TimeScaleController.For(Host.Runtime).Target;

    public T Zone<T>(params IZoneEffect[] effects) where T : EffectsZone, new() => Zone<T>(null, effects);

    /// <summary>
    /// The build callback runs after the fields are set and before instantiation, so it can add
    /// children or overwrite a field in time for injection. The returned zone is the container's
    /// instance, not the template's component.
    /// </summary>
    public T Zone<T>(Action<GameObject>? build, params IZoneEffect[] effects) where T : EffectsZone, new()
    {
        var template = new GameObject("Zone", null);
        template.AddComponent<BoxCollider2D>();
        var zone = template.AddComponent<T>();
        Set(zone, "_targetLayer", SKATER_LAYER);
        Set(zone, "_effects", effects.ToList());
        build?.Invoke(template);
        return Container.InstantiateTemplate(zone);
    }

    /// <summary>
    /// Sets a non-public instance field, starting at the object's own type and climbing through its
    /// base types. The climb is needed because GetField does not return private fields that a base
    /// class declares. A name found nowhere throws, so a renamed field fails the test instead of
    /// being skipped.
    /// </summary>
    public static void Set(object target, string field, object? value)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic) is { } info)
            {
                info.SetValue(target, value);
                return;
            }
        }
        throw new MissingFieldException(target.GetType().Name, field);
    }

    public void Dispose()
    {
        // The container was built on the host's runtime, so it is disposed first.
        Container.Dispose();
        Host.Dispose();
    }
}

internal sealed class FakeInput : IPlayerInput
{
    public event Action? OnJumpButtonDown;

    public event Action? OnJumpButtonUp;

    public float HorizontalValue { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>
    /// Raises the event within the call, so listeners react without a host step; with no listener
    /// it does nothing.
    /// </summary>
    public void Down() => OnJumpButtonDown?.Invoke();

    public void Up() => OnJumpButtonUp?.Invoke();
}

/// <summary>Writes each call as "name call" to a shared trace.</summary>
internal sealed class TracedZoneEffect(string name, List<string> trace) : BaseZoneEffect
{
    public override void Play() => trace.Add($"{name} play");

    public override void Stop() => trace.Add($"{name} stop");

    public override void Reset() => trace.Add($"{name} reset");
}
