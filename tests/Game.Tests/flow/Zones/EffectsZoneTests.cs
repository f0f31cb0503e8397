/*
 * Checks EffectsZone and the effects it carries: time scale, zone camera, shake and action calls.
 * Each test builds a zone through ZoneWorld and calls the trigger methods by hand with the
 * skater's collider, so no physics contact is needed. Results are read from the world's runtime,
 * camera brain and bus, or from a trace that the traced effects write to. Where an effect needs
 * frames to take hold, the test steps the host between the trigger and the assertion.
 */
using Client.Game;
using Client.Game.Zones;
using Engine.Animation;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Scenes;

namespace Game.Tests.flow.Zones;

public sealed class EffectsZoneTests : IDisposable
{
    private readonly ZoneWorld _world = new();
    private readonly List<string> _trace = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_target_collider_plays_the_effects_in_list_order_its_exit_stops_them_and_other_layers_do_nothing()
    {
        var zone = _world.Zone<EffectsZone>(new TracedZoneEffect("a", _trace), new TracedZoneEffect("b", _trace));
        // Layer 4 is not the zone's target layer, which ZoneWorld sets to the skater's layer 11,
        // so this collider has to be ignored.
        var other = new GameObject("Other") { Layer = 4 }.AddComponent<BoxCollider2D>();
        // Building the zone already resets each effect once, in list order; the trace is cleared
        // below so that only the trigger calls remain.
        Assert.Equal(["a reset", "b reset"], _trace);
        // The template is given neither this layer nor a trigger collider, so both must come from
        // the zone itself as it is instantiated.
        Assert.Equal("Interact", LayerTable.For(_world.Host.Runtime).LayerToName(zone.GameObject.Layer));
        Assert.True(zone.GetComponent<BoxCollider2D>()!.IsTrigger);
        _trace.Clear();

        zone.OnTriggerEnter2D(other);
        zone.OnTriggerExit2D(other);
        Assert.Empty(_trace);
        zone.OnTriggerEnter2D(_world.Skater);
        zone.OnTriggerExit2D(_world.Skater);

        Assert.Equal(["a play", "b play", "a stop", "b stop"], _trace);
    }

    public static TheoryData<string> Ends => ["exit", "lose", "revive", "zone gone"];

    /// <summary>"zone gone" is a leave or a restart from inside the zone: the level goes while the zone is slowed.</summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void A_slow_zone_slows_on_entry_and_every_way_out_brings_the_time_scale_back(string end)
    {
        // Indicator is passed as the build callback, not as an effect: it adds the marker and its
        // view to the template before the zone is made from it.
        var zone = _world.Zone<EffectsZone>(Indicator, new TimeScaleEffect(0.3f, 2f));
        // The marker is child 0 because Indicator attaches it before the burst.
        var marker = zone.GetComponentInChildren<TimeScaleEffectView>()!.Transform.GetChild(0).GameObject;

        zone.OnTriggerEnter2D(_world.Skater);
        // The target changes within the trigger call, while the runtime's own scale is read only
        // after 20 frames of 0.02 s, which is 0.4 s, and to four decimals.
        Assert.Equal(0.3f, _world.TimeScaleTarget);
        Assert.False(marker.ActiveSelf);
        _world.Host.Step(20);
        Assert.Equal(0.3f, _world.Host.Runtime.Time.TimeScale, 4);

        switch (end)
        {
            case "exit": zone.OnTriggerExit2D(_world.Skater); break;
            case "lose": _world.Bus.Fire(new GameLoseSignal()); break;
            case "revive": _world.Bus.Fire(new GameReviveSignal()); break;
            default: _world.Host.Runtime.Destroy(zone.GameObject); break;
        }
        _world.Host.Step(20);

        Assert.Equal(1f, _world.TimeScaleTarget);
        Assert.Equal(1f, _world.Host.Runtime.Time.TimeScale);
        // Entry hides the marker and only a revive shows it again. After an exit, a loss or the
        // zone's removal it stays hidden, although the time scale is back at 1 in all four cases.
        Assert.Equal(end == "revive", marker.ActiveSelf);
    }

    [Fact]
    public void Inside_a_camera_zone_the_brain_shows_the_zone_camera_with_the_player_cameras_noise_and_after_the_exit_the_player_camera()
    {
        var rig = new GameObject("Rig");
        var camera = new GameObject("vm_Camera");
        camera.Transform.SetParent(rig.Transform, false);
        var zoneCamera = camera.AddComponent<VirtualCamera>();
        var zone = _world.Zone<EffectsZone>(new CameraEffect(rig, withDollyTrack: false));
        _world.Host.Step();
        // The component was added without switching it off, so setting up the zone must have
        // disabled it until someone enters.
        Assert.False(zoneCamera.Enabled);

        zone.OnTriggerEnter2D(_world.Skater);
        _world.Host.Step();
        Assert.Same(zoneCamera, _world.Brain.ActiveVirtualCamera);
        // The test gives the zone camera no noise, so 0.25 can only be the gain that ZoneWorld set
        // on the player camera.
        Assert.Equal(0.25f, zoneCamera.Noise!.AmplitudeGain);

        zone.OnTriggerExit2D(_world.Skater);
        _world.Host.Step();
        Assert.Equal("MainVirtualCamera", _world.Brain.ActiveVirtualCamera!.Name);
        // Priority -1 lies below the player camera's 10, so the zone camera cannot outrank it
        // after the exit.
        Assert.Equal(-1, zoneCamera.Priority);
    }

    [Fact]
    public void A_camera_effect_without_its_zone_object_logs_and_does_nothing_else()
    {
        var zone = _world.Zone<EffectsZone>(new CameraEffect());

        zone.OnTriggerEnter2D(_world.Skater);

        // The message is compared as a whole, so a change to the logged text fails this test.
        Assert.Contains(_world.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message == "_effectZone is null");
    }

    [Fact]
    public void A_shake_follows_a_camera_switch_and_a_stop_calms_the_live_camera()
    {
        var other = new GameObject("Other Camera").AddComponent<VirtualCamera>();
        other.GetOrAddNoise();
        // The second camera starts disabled, which leaves the player camera live when the shake
        // begins.
        other.Enabled = false;
        _world.Host.Step();
        var zone = _world.Zone<EffectsZone>(new ShakeEffect(2f, 3f));

        zone.OnTriggerEnter2D(_world.Skater);
        Assert.Equal(2f, _world.PlayerCamera.Noise!.AmplitudeGain);
        // Priority 20 beats the player camera's 10, but the brain switches only when the host
        // steps.
        other.Priority = 20;
        other.Enabled = true;
        _world.Host.Step();
        Assert.Same(other, _world.Brain.ActiveVirtualCamera);
        Assert.Equal((2f, 3f), (other.Noise!.AmplitudeGain, other.Noise.FrequencyGain));
        // The camera that was left goes to 0, not back to the 0.25 it had before the shake.
        Assert.Equal(0f, _world.PlayerCamera.Noise.AmplitudeGain);

        zone.OnTriggerExit2D(_world.Skater);
        Assert.Equal((0f, 0f), (other.Noise.AmplitudeGain, other.Noise.FrequencyGain));
        Assert.Equal(0, _world.Brain.CameraActivated.Count);
    }

    [Fact]
    public void Enabling_a_zone_raises_its_action_effects_exit_calls_once_and_entry_its_entry_calls()
    {
        var receiver = new GameObject("Door").AddComponent<CallCounter>();
        var enter = new SceneEvent { Calls = [new SceneEventCall { Target = receiver.GameObject, FunctionName = nameof(CallCounter.Open) }] };
        // With a parameter of 2, one call closes by 2 and a second would make it 4, so the total
        // shows how often the exit event ran.
        var exit = new SceneEvent { Calls = [new SceneEventCall { Target = receiver.GameObject, FunctionName = nameof(CallCounter.Close), IntParameter = 2 }] };

        var zone = _world.Zone<EffectsZone>(new ActionEffect(enter, exit));
        // No one has entered yet: the exit calls come from the zone being enabled, and the entry
        // calls are still at 0.
        Assert.Equal((0, 2), (receiver.Opened, receiver.Closed));

        zone.OnTriggerEnter2D(_world.Skater);
        Assert.Equal((1, 2), (receiver.Opened, receiver.Closed));
    }

    /// <summary>
    /// Adds to the template what the time scale effect looks for in its zone: a view with its
    /// private _model and _activateEffect filled in. Keep the marker as the first child, since the
    /// slow-zone test fetches it by index.
    /// </summary>
    private static void Indicator(GameObject zone)
    {
        var indicator = new GameObject("Slow Motion", null);
        indicator.Transform.SetParent(zone.Transform, false);
        var model = new GameObject("Marker", null);
        model.Transform.SetParent(indicator.Transform, false);
        var burst = new GameObject("Burst", null);
        burst.Transform.SetParent(indicator.Transform, false);
        var view = indicator.AddComponent<TimeScaleEffectView>();
        ZoneWorld.Set(view, "_model", model);
        ZoneWorld.Set(view, "_activateEffect", burst.AddComponent<ParticleSystem>());
    }

    private sealed class CallCounter : Component
    {
        public int Opened { get; private set; }

        public int Closed { get; private set; }

        public void Open() => Opened++;

        public void Close(int times) => Closed += times;
    }
}
