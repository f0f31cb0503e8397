using System.Numerics;
using Engine.Cameras;
using Engine.Content;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.Game.Camera;

/// <summary>The cameras' configuration: the player camera's turn, the distance effect, the blend table and the map's zoom to a label.</summary>
public sealed class CameraConfig : IValidatable
{
    [SerializeField] private Vector3 _playerCameraRotation;
    [SerializeField] private DistanceEffectConfig _distanceEffectConfig = new();
    [SerializeField] private CameraBlendTable _blenderSettings = new();
    [SerializeField] private float _zoomToLabelDistance;
    [SerializeField] private float _zoomToLabelTime;
    [SerializeField] private AnimationCurve _zoomToLabelCurve = AnimationCurve.Linear();

    public CameraConfig()
    {
    }

    internal CameraConfig(Vector3 playerCameraRotation, DistanceEffectConfig distanceEffectConfig, CameraBlendTable blenderSettings)
    {
        _playerCameraRotation = playerCameraRotation;
        _distanceEffectConfig = distanceEffectConfig;
        _blenderSettings = blenderSettings;
    }

    /// <summary>Euler angles in degrees the player camera is turned to when the countdown starts.</summary>
    public Vector3 PlayerCameraRotation => _playerCameraRotation;

    /// <summary>The blend table the scene's camera brain reads; the camera service rewrites it for the process.</summary>
    public CameraBlendTable BlenderSettings => _blenderSettings;

    /// <summary>World units along the biome camera's view from a level label to where the map camera zooms.</summary>
    public float ZoomToLabelDistance => _zoomToLabelDistance;

    /// <summary>Seconds of the zoom to a label and back.</summary>
    public float ZoomTimeToLabel => _zoomToLabelTime;

    public AnimationCurve ZoomToLabelCurve => _zoomToLabelCurve;

    // The zoom target is the label plus this along the camera's view: only a negative distance stops short of the label.
    public void Validate(ValidationContext context)
    {
        if (!(_zoomToLabelDistance < 0f))
            context.Error(nameof(_zoomToLabelDistance), $"must be negative, is {_zoomToLabelDistance}");
    }

    /// <summary>The records bound as instances: this configuration, then the distance effect's.</summary>
    public object[] GetConfigs() => [this, _distanceEffectConfig];
}
