using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>
/// Keeps the follow target <see cref="CameraDistance"/> in front of the camera along its view, at
/// <see cref="ScreenX"/> across the picture (0 the left edge, 1 the right), whatever way the camera is turned.
/// </summary>
public sealed class FramingBody : CameraBody
{
    [SerializeField] private float _cameraDistance = 6f;
    [SerializeField] private float _screenX = 0.5f;

    /// <summary>World units between the camera and its follow target, along the view.</summary>
    public float CameraDistance
    {
        get => _cameraDistance;
        set => _cameraDistance = value;
    }

    /// <summary>Where the follow target sits across the picture: 0 the left edge, 0.5 the middle, 1 the right.</summary>
    public float ScreenX
    {
        get => _screenX;
        set => _screenX = value;
    }

    public override Vector3 PositionCamera(VirtualCamera camera, Vector3 position, Quaternion rotation, float aspect)
    {
        if (camera.Follow is not { } follow)
            return position;
        var halfWidth = _cameraDistance * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DEG_TO_RAD) * aspect;
        var across = (_screenX - 0.5f) * 2f * halfWidth;
        return follow.Position - Vector3.Transform(new Vector3(across, 0f, _cameraDistance), rotation);
    }
}
