using System.Numerics;
using Engine.Diagnostics;
using Engine.Raylib.UI;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws a render world into the window: the main camera's view of every visible mesh renderer, lit by the
/// scene's lights, and of the trails and particles, then the overlay painters in order with the one UI painter.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly InstanceBuffers _instances = new();
    private readonly DrawList _drawList;
    private readonly LitShader _shader = new();
    private readonly RaylibUiPainter _painter;
    private readonly List<(Action<ScreenImage> OnCaptured, string? PngPath)> _captures = [];

    public RaylibRenderer(RaylibUiPainter painter)
    {
        _painter = painter;
        _drawList = new DrawList(_instances.Release);
    }

    public void Render(RenderWorld world)
    {
        Raylib_cs.Raylib.BeginDrawing();
        DrawPicture(world);
        if (_captures.Count == 0)
        {
            Raylib_cs.Raylib.EndDrawing();
            _painter.LoadFonts();
            return;
        }
        var image = ReadPicture();
        Raylib_cs.Raylib.EndDrawing();
        _painter.LoadFonts();
        DeliverCaptures(image);
    }

    /// <summary>Reads the next picture drawn back to <paramref name="onCaptured"/>, and writes it to <paramref name="pngPath"/> when given.</summary>
    public void CaptureNextPicture(Action<ScreenImage> onCaptured, string? pngPath) => _captures.Add((onCaptured, pngPath));

    /// <summary>Draws the world once more and writes the picture to a PNG file; false (logged) when it could not.</summary>
    public bool SaveScreenshot(RenderWorld world, string path)
    {
        Raylib_cs.Raylib.BeginDrawing();
        DrawPicture(world);
        var image = ReadPicture();
        Raylib_cs.Raylib.EndDrawing();
        var written = Export(image, path);
        Raylib_cs.Raylib.UnloadImage(image);
        return written;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _instances.Dispose();
        _shader.Dispose();
        _painter.Dispose();
    }

    private void DeliverCaptures(Image image)
    {
        var picture = new ScreenImage(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * ScreenImage.BYTES_PER_PIXEL).ToArray());
        var captures = _captures.ToArray();
        foreach (var (_, pngPath) in captures)
        {
            if (pngPath is not null)
                Export(image, pngPath);
        }
        Raylib_cs.Raylib.UnloadImage(image);
        // The list is emptied before any receiver runs, so one that asks for another picture gets the next one.
        _captures.Clear();
        foreach (var (onCaptured, _) in captures)
            onCaptured(picture);
    }

    /// <summary>The picture drawn so far, read back before the buffers swap, while it is certainly there; 8-bit RGBA.</summary>
    private static Image ReadPicture()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib_cs.Raylib.LoadImageFromScreen();
    }

    // No folder is made here, so nothing throws at the end of a run: the folder is checked before the run starts,
    // and one removed since makes the export fail, which is reported.
    private static bool Export(Image image, string path)
    {
        var written = Raylib_cs.Raylib.ExportImage(image, path);
        if (!written)
            Log.Error($"Screenshot '{path}' could not be written.");
        return written;
    }

    private void DrawPicture(RenderWorld world)
    {
        var size = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        world.ViewportSize = size;
        var camera = world.MainCamera;
        Raylib_cs.Raylib.ClearBackground((camera?.ClearColor ?? world.Settings.FallbackClearColor).ToRaylib());
        if (camera is not null && size.X > 0 && size.Y > 0)
            DrawScene(world, camera, size.X / size.Y);
        world.PaintOverlays(_painter);
    }

    private void DrawScene(RenderWorld world, Rendering.Camera camera, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        // Raylib's matrices are column-vector; System.Numerics' are row-vector, hence the transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix(aspect)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();

        _shader.SetLights(world);
        _drawList.Build(world, camera, aspect);
        // Opaque surfaces replace what is behind them, so blending would only cost a read of every pixel they cover.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawBatches(_drawList.Opaque);
        Rlgl.EnableColorBlend();
        // See-through surfaces go after the opaque ones so what lies behind them is already drawn.
        DrawBatches(_drawList.Transparent);
        TrailDrawer.Draw(world, camera);
        ParticleDrawer.Draw(world, camera, world.Settings.ParticleBudget);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }

    private void DrawBatches(IReadOnlyList<DrawBatch> batches)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            _shader.Apply(batch.Material, batch.Color);
            _shader.DrawInstanced(_meshes.Get(batch.Mesh, batch.SubMesh), _instances.For(batch), batch.Count);
        }
    }
}
