using System.Numerics;
using Engine.Scenes;

namespace Client.Game.Camera;

// Interim stand-ins for the camera configurations; the camera issue gives them the rest of their fields.

/// <summary>The camera service's configuration; lists itself and the distance effect's record for binding.</summary>
public sealed class CameraConfig
{
    public DistanceEffectConfig DistanceEffectConfig = new();

    [SerializeField] private Vector3 _playerCameraRotation = Vector3.Zero;

    /// <summary>Euler angles in degrees the player camera is turned to when the countdown starts.</summary>
    public Vector3 PlayerCameraRotation => _playerCameraRotation;

    public object[] GetConfigs() => [this, DistanceEffectConfig];
}

public sealed class DistanceEffectConfig;
