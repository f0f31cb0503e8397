using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>The stage of a virtual camera that turns it to face its look-at target, world up kept up.</summary>
public sealed class LookAtAim : Component
{
    public Quaternion OrientCamera(VirtualCamera camera, Vector3 position, Quaternion rotation)
    {
        if (camera.LookAt is not { } lookAt)
            return rotation;
        var direction = lookAt.Position - position;
        return direction == Vector3.Zero ? rotation : Rotations.LookRotation(direction);
    }
}
