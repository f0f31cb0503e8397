using System.Numerics;
using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>What a virtual camera shows this frame: a world pose and a vertical field of view in degrees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The state <paramref name="weight"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CameraState Blend(in CameraState from, in CameraState to, float weight) => new(
        Vector3.Lerp(from.Position, to.Position, weight),
        Rotations.Slerp(from.Rotation, to.Rotation, weight),
        from.FieldOfView + (to.FieldOfView - from.FieldOfView) * weight);
}
