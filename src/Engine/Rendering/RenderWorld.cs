using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>
/// What one runtime has to draw: its enabled renderers, cameras and lights (they register themselves while
/// enabled), its lighting settings and the 2D overlay painters drawn after the 3D pass.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<EngineRuntime, RenderWorld> Worlds = new();

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<DirectionalLight> _lights = [];
    private readonly List<IParticleBatch> _particles = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<(IOverlayPainter Painter, int Order)> _overlays = [];

    public static RenderWorld Of(EngineRuntime runtime) => Worlds.GetValue(runtime, static _ => new RenderWorld());

    public RenderSettings Settings { get; } = new();

    /// <summary>The portrait picture size assumed until a renderer reports the window's.</summary>
    public static readonly System.Numerics.Vector2 DefaultViewportSize = new(540f, 960f);

    /// <summary>The drawable size in window pixels, kept current by the renderer.</summary>
    public System.Numerics.Vector2 ViewportSize { get; set; } = DefaultViewportSize;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>Enabled particle systems, drawn as camera-facing quads after the meshes.</summary>
    public IReadOnlyList<IParticleBatch> ParticleBatches => _particles;

    /// <summary>Enabled trails, drawn as camera-facing ribbons after the meshes.</summary>
    public IReadOnlyList<TrailRenderer> Trails => _trails;

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
            {
                if (camera.GameObject.CompareTag(Camera.MAIN_CAMERA_TAG))
                    return camera;
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>Adds a painter; lower orders paint first (underneath), equal orders in the order added.</summary>
    public void AddOverlay(IOverlayPainter painter, int order = 0)
    {
        var index = _overlays.Count;
        while (index > 0 && _overlays[index - 1].Order > order)
            index--;
        _overlays.Insert(index, (painter, order));
    }

    public bool RemoveOverlay(IOverlayPainter painter)
    {
        var index = _overlays.FindIndex(o => o.Painter == painter);
        if (index < 0)
            return false;
        _overlays.RemoveAt(index);
        return true;
    }

    /// <summary>Runs every overlay painter in order; one that throws is logged and the rest still paint.</summary>
    public void PaintOverlays(UI.IUiPainter painter)
    {
        for (var i = 0; i < _overlays.Count; i++)
        {
            var overlay = _overlays[i].Painter;
            try
            {
                overlay.Paint(painter);
            }
            catch (Exception exception)
            {
                Diagnostics.Log.Exception(exception, overlay);
            }
        }
    }

    internal void Add(MeshRenderer renderer)
    {
        renderer.WorldIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        var index = renderer.WorldIndex;
        if (index < 0)
            return;
        // Swap-remove keeps enabling and disabling constant-time; draw order does not matter with a depth buffer.
        var last = _renderers[^1];
        _renderers[index] = last;
        last.WorldIndex = index;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.WorldIndex = -1;
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(DirectionalLight light) => _lights.Add(light);

    internal void Remove(DirectionalLight light) => _lights.Remove(light);

    internal void Add(IParticleBatch batch) => _particles.Add(batch);

    internal void Remove(IParticleBatch batch) => _particles.Remove(batch);

    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);
}
