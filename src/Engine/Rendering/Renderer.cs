namespace Engine.Rendering;

/// <summary>Draws a runtime's render world; the window host's renderer draws with the GPU, headless runs draw nothing.</summary>
public interface IRenderer
{
    void Render(RenderWorld world);
}

/// <summary>The render hook of a runtime: hands its render world to a renderer at the end of every frame.</summary>
public sealed class RenderHook(IRenderer renderer) : IFrameHook
{
    public static RenderHook Install(EngineRuntime runtime, IRenderer renderer)
    {
        var hook = new RenderHook(renderer);
        runtime.AddRenderHook(hook);
        return hook;
    }

    public void OnFrame(EngineRuntime runtime) => renderer.Render(RenderWorld.Of(runtime));
}

/// <summary>
/// The headless renderer: walks the world as a real renderer would (main camera, the culled and ordered queue of
/// meshes, overlays) without drawing, and keeps what the overlays painted, so tests can see what a frame would show.
/// </summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>What the overlays (the UI among them) painted in the last frame.</summary>
    public UI.RecordingPainter Painter { get; } = new();

    /// <summary>The last frame's meshes in the order the window would draw them: the trace of its drawing.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>
    /// Renderers the last frame would have drawn: enabled, with a mesh and material, on a layer the camera sees, with
    /// bounds inside its view and draw distance.
    /// </summary>
    public int LastDrawCount => DrawList.DrawnCount;

    /// <summary>Renderers the world held in the last frame, seen or not.</summary>
    public int LastPresentCount { get; private set; }

    public Camera? LastCamera { get; private set; }

    /// <summary>Particles the last frame would have drawn, over every visible particle batch.</summary>
    public int LastParticleCount { get; private set; }

    /// <summary>Trail points the last frame would have drawn as ribbons, over every visible trail.</summary>
    public int LastTrailPointCount { get; private set; }

    public void Render(RenderWorld world)
    {
        LastCamera = world.MainCamera;
        var size = world.ViewportSize;
        if (LastCamera is not null && size.X > 0 && size.Y > 0)
            DrawList.Build(world, LastCamera, size.X / size.Y);
        else
            DrawList.Clear();
        LastPresentCount = world.Renderers.Count;
        LastParticleCount = Math.Min(CountParticles(world.ParticleBatches, LastCamera), world.Settings.ParticleBudget);
        LastTrailPointCount = CountTrailPoints(world.Trails, LastCamera);
        Painter.Clear();
        world.PaintOverlays(Painter);
    }

    private static int CountParticles(IReadOnlyList<IParticleBatch> batches, Camera? camera)
    {
        if (camera is null)
            return 0;
        var count = 0;
        for (var i = 0; i < batches.Count; i++)
        {
            if (batches[i].IsVisibleTo(camera))
                count += batches[i].Quads.Length;
        }
        return count;
    }

    private static int CountTrailPoints(IReadOnlyList<TrailRenderer> trails, Camera? camera)
    {
        if (camera is null)
            return 0;
        var count = 0;
        for (var i = 0; i < trails.Count; i++)
        {
            if (trails[i].IsVisibleTo(camera))
                count += trails[i].Points.Length;
        }
        return count;
    }
}
