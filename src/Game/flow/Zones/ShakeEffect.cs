/*
 * Drives the noise gains of whichever camera the brain reports as active. Play resolves the brain,
 * registers the switch handler and shakes the current camera; each later switch moves the shake to
 * the incoming camera. Stop and Reset do the same work: they drop the handler and zero the active
 * camera's gains.
 */
using Engine.Cameras;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>
/// Shakes the live camera while the skater is inside and follows camera switches. It takes the brain's switch event
/// for itself: every other listener is removed, those of other shakes included.
/// </summary>
public sealed class ShakeEffect : BaseZoneEffect
{
    [SerializeField] private float _amplitude;
    [SerializeField] private float _frequency;
    [NonSerialized] private CameraBrain? _cameraBrain;
    [NonSerialized] private Action<VirtualCamera, VirtualCamera?>? _onCameraActivated;

    public ShakeEffect()
    {
    }

    public ShakeEffect(float amplitude, float frequency)
    {
        _amplitude = amplitude;
        _frequency = frequency;
    }

    public override void Play()
    {
        _cameraBrain ??= Resolve<CameraBrain>();
        if (_cameraBrain is null)
            return;
        _onCameraActivated ??= OnCameraActivated;
        _cameraBrain.CameraActivated.RemoveAllListeners();
        _cameraBrain.CameraActivated.AddListener(_onCameraActivated);
        Shake(_cameraBrain.ActiveVirtualCamera, _amplitude, _frequency);
    }

    public override void Stop() => Reset();

    public override void Reset()
    {
        // The brain is known only after a Play has resolved it, so the reset a zone makes when it
        // is enabled leaves listeners and gains alone until then.
        if (_cameraBrain is null)
            return;
        _cameraBrain.CameraActivated.RemoveAllListeners();
        Shake(_cameraBrain.ActiveVirtualCamera, 0f, 0f);
    }

    private void OnCameraActivated(VirtualCamera incoming, VirtualCamera? outgoing)
    {
        Shake(incoming, _amplitude, _frequency);
        Shake(outgoing, 0f, 0f);
    }

    private static void Shake(VirtualCamera? camera, float amplitude, float frequency)
    {
        // The outgoing camera may be null, and a camera may be destroyed by the time of a switch
        // or a stop. One without noise is skipped, not given a noise component.
        if (camera is null || camera.IsDestroyed || camera.Noise is not { } noise)
            return;
        noise.AmplitudeGain = amplitude;
        noise.FrequencyGain = frequency;
    }
}
