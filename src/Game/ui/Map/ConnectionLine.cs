using System.Numerics;
using Engine.Scenes;

namespace Client.UI.Map;

/// <summary>
/// A straight line of two points on the map, drawn by the meshes of its object: a bar of the configured width and
/// height laid from the first point to the second. Its object sits under an unturned, unscaled container.
/// </summary>
public sealed class ConnectionLine : Component
{
    [SerializeField] private float _width = 0.3f;
    [SerializeField] private float _height = 0.1f;
    private Vector3 _start;
    private Vector3 _end;

    public Vector3 StartPoint => _start;

    public Vector3 EndPoint => _end;

    public void SetPositions(Vector3 start, Vector3 end)
    {
        _start = start;
        _end = end;
        var along = end - start;
        var length = along.Length();
        Transform.Position = (start + end) * 0.5f;
        if (length > 1e-5f)
            Transform.Rotation = LookAlong(along / length);
        Transform.LocalScale = new Vector3(_width, _height, length);
    }

    public void SetSecondPosition(Vector3 end) => SetPositions(_start, end);

    private static Quaternion LookAlong(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
