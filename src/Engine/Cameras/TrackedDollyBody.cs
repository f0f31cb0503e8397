using System.Numerics;
using Engine.Scenes;
using Engine.Splines;

namespace Engine.Cameras;

/// <summary>Rides a spline: the camera stands at the point of <see cref="Path"/> nearest its follow target.</summary>
public sealed class TrackedDollyBody : CameraBody
{
    [SerializeField] private SplineContainer? _path;

    public SplineContainer? Path
    {
        get => _path;
        set => _path = value;
    }

    /// <summary>The spline parameter (0 to 1) the camera stood at in its last update.</summary>
    public float PathPosition { get; private set; }

    public override Vector3 PositionCamera(VirtualCamera camera, Vector3 position, Quaternion rotation, float aspect)
    {
        if (camera.Follow is not { } follow || _path is null || _path.IsDestroyed)
            return position;
        var path = _path.Transform;
        var (nearest, t) = _path.Spline.Project(path.InverseTransformPoint(follow.Position));
        PathPosition = t;
        return path.TransformPoint(nearest);
    }
}
