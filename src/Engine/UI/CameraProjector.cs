using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Projects world-space UI through the render world's main camera onto its viewport.</summary>
public sealed class CameraProjector(RenderWorld world) : IWorldProjector
{
    public bool TryProject(Vector3 point, out Vector2 windowPosition, out float pixelsPerUnit)
    {
        windowPosition = default;
        pixelsPerUnit = 0f;
        var camera = world.MainCamera;
        var viewport = world.ViewportSize;
        if (camera is null || viewport.X <= 0f || viewport.Y <= 0f)
            return false;
        var screen = camera.WorldToScreenPoint(point, viewport);
        if (screen.Z <= camera.NearClip)
            return false;
        windowPosition = new Vector2(screen.X, screen.Y);
        var halfHeight = screen.Z * MathF.Tan(camera.FieldOfView * 0.5f * Mathematics.Rotations.DEG_TO_RAD);
        pixelsPerUnit = viewport.Y * 0.5f / halfHeight;
        return true;
    }
}
