using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Draws the render world's trails as ribbons turned towards the camera, in the camera's matrices.</summary>
internal static class TrailDrawer
{
    public static void Draw(RenderWorld world, Rendering.Camera camera)
    {
        var trails = world.Trails;
        var eye = camera.Transform.Position;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var t = 0; t < trails.Count; t++)
        {
            if (trails[t].IsVisibleTo(camera))
                DrawRibbon(trails[t], eye);
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawRibbon(TrailRenderer trail, Vector3 eye)
    {
        var points = trail.Points;
        var halfWidth = trail.Width * 0.5f;
        Rlgl.Begin(DrawMode.Quads);
        var side = Side(points[0].Position, points[1].Position, eye, halfWidth);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var next = i + 2 < points.Length ? Side(points[i + 1].Position, points[i + 2].Position, eye, halfWidth) : side;
            Vertex(trail, points[i], -side);
            Vertex(trail, points[i], side);
            Vertex(trail, points[i + 1], next);
            Vertex(trail, points[i + 1], -next);
            side = next;
        }
        Rlgl.End();
    }

    // Across the ribbon's run and square to the line of sight, so the strip shows its face to the camera.
    private static Vector3 Side(Vector3 from, Vector3 to, Vector3 eye, float halfWidth)
    {
        var across = Vector3.Cross(to - from, eye - from);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) * halfWidth : Vector3.Zero;
    }

    // Offsets are worked out in gameplay space; the mirror into render space is linear, so each vertex maps alone.
    private static void Vertex(TrailRenderer trail, in TrailPoint point, Vector3 offset)
    {
        var color = trail.ColorOf(point);
        var v = RenderSpace.ToRender(point.Position + offset);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
