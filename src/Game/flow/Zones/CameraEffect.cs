/*
 * Switches a zone to its own virtual camera through priority and the enabled flag. Init, Stop and
 * Reset lower the camera and disable it; Play sets its targets, copies the player camera's noise
 * and then raises it. The cameras and the skins controller are looked up on first use and kept,
 * and a lookup that found nothing is tried again at the next call.
 */
using Client.Game.Skins;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>
/// Shows the zone's own camera while the skater is inside, carrying the player camera's noise; with a dolly track the
/// camera rides its path beside the skater.
/// </summary>
public sealed class CameraEffect : BaseZoneEffect
{
    private const int MAX_CAMERA_PRIORITY = 10;
    private const int MIN_CAMERA_PRIORITY = -1;

    [SerializeField] private GameObject? _effectZone;
    [SerializeField] private bool _withDollyTrack;
    [NonSerialized] private VirtualCamera? _mainCamera;
    [NonSerialized] private VirtualCamera? _vmCamera;
    [NonSerialized] private ISkinsController? _skinsController;

    public CameraEffect()
    {
    }

    public CameraEffect(GameObject? effectZone, bool withDollyTrack)
    {
        _effectZone = effectZone;
        _withDollyTrack = withDollyTrack;
    }

    public override void Init(Container container, GameObject zoneObject)
    {
        // The base stores the container first, because Play later resolves the main camera and the
        // skins controller from it.
        base.Init(container, zoneObject);
        SetPriority(MIN_CAMERA_PRIORITY);
    }

    public override void Play()
    {
        var zoneCamera = ZoneCamera();
        // Targets are set again at each entry, so they follow the skater's current model. Without
        // a skater the camera keeps the targets it had.
        if (_withDollyTrack && SkinsController() is { Skater.Value: { } skater } && zoneCamera is not null)
        {
            zoneCamera.Follow = skater.Model;
            zoneCamera.LookAt = skater.Model;
        }
        // The noise is copied once per entry, before the camera is raised; later changes to the
        // player camera's gains do not reach the zone camera during that stay.
        if (MainCamera() is { } mainCamera && zoneCamera is not null)
            CopyNoise(mainCamera, zoneCamera);
        SetPriority(MAX_CAMERA_PRIORITY);
    }

    public override void Stop() => SetPriority(MIN_CAMERA_PRIORITY);

    public override void Reset() => SetPriority(MIN_CAMERA_PRIORITY);

    private static void CopyNoise(VirtualCamera from, VirtualCamera to)
    {
        var source = from.GetOrAddNoise();
        var target = to.GetOrAddNoise();
        target.NoiseProfile = source.NoiseProfile;
        target.PivotOffset = source.PivotOffset;
        target.AmplitudeGain = source.AmplitudeGain;
        target.FrequencyGain = source.FrequencyGain;
    }

    private void SetPriority(int priority)
    {
        if (ZoneCamera() is not { } zoneCamera)
            return;
        zoneCamera.Priority = priority;
        // The camera is enabled only at exactly 10, so SetPriority(-1) disables it and so would
        // any value in between.
        zoneCamera.Enabled = priority == MAX_CAMERA_PRIORITY;
    }

    private VirtualCamera? ZoneCamera()
    {
        if (_effectZone is null)
        {
            Log.Error("_effectZone is null");
            return null;
        }
        // Inactive children are searched too, so a camera whose object is switched off in the
        // scene is still found.
        return _vmCamera ??= _effectZone.GetComponentInChildren<VirtualCamera>(includeInactive: true);
    }

    private VirtualCamera? MainCamera() => _mainCamera ??= Resolve<VirtualCamera>();

    private ISkinsController? SkinsController() => _skinsController ??= Resolve<ISkinsController>();
}
