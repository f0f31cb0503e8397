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
        var transform = camera.Transform;
        if (Vector3.Dot(point - transform.Position, transform.Forward) <= camera.NearClip)
            return false;
        var centre = camera.WorldToScreenPoint(point, viewport);
        // One unit up the view plane at the same depth: the scale there, whatever the projection.
        var above = camera.WorldToScreenPoint(point + transform.Up, viewport);
        windowPosition = new Vector2(centre.X, centre.Y);
        pixelsPerUnit = Vector2.Distance(windowPosition, new Vector2(above.X, above.Y));
        return true;
    }
}
