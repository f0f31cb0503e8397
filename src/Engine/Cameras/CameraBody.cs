using System.Numerics;
using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>The stage of a virtual camera that places it; a camera uses the first body on its object.</summary>
public abstract class CameraBody : Component
{
    /// <summary>Where the camera stands this frame, given where it stood and how it is turned.</summary>
    public abstract Vector3 PositionCamera(VirtualCamera camera, Vector3 position, Quaternion rotation, float aspect);
}
