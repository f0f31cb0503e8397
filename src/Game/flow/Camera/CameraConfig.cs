namespace Client.Game.Camera;

// Interim stand-ins for the camera configurations; the camera issue gives them their fields and replaces this file.

/// <summary>The camera service's configuration; lists itself and the distance effect's record for binding.</summary>
public sealed class CameraConfig
{
    public DistanceEffectConfig DistanceEffectConfig = new();

    public object[] GetConfigs() => [this, DistanceEffectConfig];
}

public sealed class DistanceEffectConfig;
