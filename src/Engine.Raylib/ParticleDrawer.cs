using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws the render world's particles as flat quads facing the camera, in the camera's matrices, at most
/// <c>budget</c> of them a frame.
/// </summary>
internal static class ParticleDrawer
{
    public static void Draw(RenderWorld world, Rendering.Camera camera, int budget)
    {
        var left = budget;
        var batches = world.ParticleBatches;
        // Quads in render space: z is mirrored, so are the camera's axes.
        var right = RenderSpace.ToRender(camera.Transform.Right);
        var up = RenderSpace.ToRender(camera.Transform.Up);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var b = 0; b < batches.Count; b++)
        {
            if (left <= 0 || !batches[b].IsVisibleTo(camera))
                continue;
            var quads = batches[b].Quads;
            var count = Math.Min(quads.Length, left);
            left -= count;
            Rlgl.Begin(DrawMode.Quads);
            for (var i = 0; i < count; i++)
                DrawQuad(quads[i], right, up);
            Rlgl.End();
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawQuad(in ParticleQuad quad, Vector3 right, Vector3 up)
    {
        var centre = RenderSpace.ToRender(quad.Position);
        var x = right * (quad.Size * 0.5f);
        var y = up * (quad.Size * 0.5f);
        Rlgl.Color4f(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
        Vertex(centre - x - y);
        Vertex(centre + x - y);
        Vertex(centre + x + y);
        Vertex(centre - x + y);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
