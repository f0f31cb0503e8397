using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// One frame's meshes as a camera draws them: renderers whose bounds lie outside the view or beyond the draw distance
/// are left out, the rest grouped by mesh, sub-mesh, material and draw colour so each group is one instanced draw. Opaque
/// groups come nearest first, so the depth test rejects what they hide before it is shaded; see-through groups come
/// farthest first, so what lies behind them is already drawn. A group's distance is that of its nearest (or
/// farthest) instance's bounds centre along the view: by the nearest corner, a ground plane under everything would
/// always come first and be shaded under every prop standing on it. Both renderers build one, so headless runs see the
/// same order the window draws. A group keeps its identity from frame to frame while it is drawn, and its
/// <see cref="DrawBatch.Version"/> moves only when its instances change, so a window can keep them on the GPU.
/// </summary>
public sealed class DrawList(Action<DrawBatch>? onDropped = null)
{
    // Idle groups kept for reuse; beyond this many (after a large scene unloads) they are let go.
    private const int SPARE_GROUPS = 64;

    // Delegates made once: sorting with a comparer object would make one per sort.
    private static readonly Comparison<DrawBatch> FrontToBack = static (x, y) => x.Nearest.CompareTo(y.Nearest);
    private static readonly Comparison<DrawBatch> BackToFront = static (x, y) => y.Farthest.CompareTo(x.Farthest);

    private readonly Dictionary<(Mesh, int, Material, Color), DrawBatch> _batches = [];
    private readonly List<(Mesh, int, Material, Color)> _idleKeys = [];
    private readonly Stack<DrawBatch> _spare = new();
    private readonly List<DrawBatch> _opaque = [];
    private readonly List<DrawBatch> _transparent = [];

    /// <summary>Renderers the last build queued to draw.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Opaque groups in draw order, nearest first.</summary>
    public IReadOnlyList<DrawBatch> Opaque => _opaque;

    /// <summary>See-through groups in draw order, farthest first.</summary>
    public IReadOnlyList<DrawBatch> Transparent => _transparent;

    public void Build(RenderWorld world, Camera camera, float aspect)
    {
        Retire();
        var renderers = world.Renderers;
        var frustum = Frustum.Of(camera, aspect, world.Settings.DrawDistance);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var drawn = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsVisibleTo(camera))
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
                continue;
            var instance = renderer.InstanceTransform;
            var depth = Vector3.Dot(bounds.Center - eye, forward);
            var slots = Math.Min(renderer.Mesh!.SubMeshCount, renderer.MaterialCount);
            for (var slot = 0; slot < slots; slot++)
            {
                if (renderer.GetMaterial(slot) is { } material)
                    Batch(renderer.Mesh, slot, material, renderer.GetDrawColor(slot)).Add(instance, depth);
            }
            drawn++;
        }
        DrawnCount = drawn;
        Order();
    }

    /// <summary>Empties the queue, as for a frame without a camera.</summary>
    public void Clear()
    {
        Retire();
        DrawnCount = 0;
        _opaque.Clear();
        _transparent.Clear();
    }

    private DrawBatch Batch(Mesh mesh, int subMesh, Material material, Color color)
    {
        var key = (mesh, subMesh, material, color);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = _spare.Count > 0 ? _spare.Pop() : new DrawBatch();
            batch.Reset(mesh, subMesh, material, color);
            _batches.Add(key, batch);
        }
        return batch;
    }

    // Groups nothing was drawn into last frame are retired for reuse, so a renderer whose colour changes every frame
    // (a fade, a flash) takes a spare group instead of making a new one each frame.
    private void Retire()
    {
        foreach (var (key, batch) in _batches)
        {
            if (batch.Count == 0)
                _idleKeys.Add(key);
            batch.Clear();
        }
        foreach (var key in _idleKeys)
        {
            _batches.Remove(key, out var idle);
            if (_spare.Count < SPARE_GROUPS)
                _spare.Push(idle!);
            else
                onDropped?.Invoke(idle!);
        }
        _idleKeys.Clear();
    }

    private void Order()
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var batch in _batches.Values)
        {
            if (batch.Count == 0)
                continue;
            batch.Seal();
            (batch.IsTransparent ? _transparent : _opaque).Add(batch);
        }
        _opaque.Sort(FrontToBack);
        _transparent.Sort(BackToFront);
    }
}

/// <summary>One instanced draw: a sub-mesh in a material and colour at every place a visible renderer puts it.</summary>
public sealed class DrawBatch
{
    private List<Matrix4x4> _instances = [];
    private List<Matrix4x4> _previous = [];

    public Mesh Mesh { get; private set; } = null!;

    /// <summary>Which of the mesh's sub-meshes is drawn.</summary>
    public int SubMesh { get; private set; }

    public Material Material { get; private set; } = null!;

    /// <summary>The material's colour, or the one the renderers' property blocks set instead.</summary>
    public Color Color { get; private set; }

    public bool IsTransparent => Color.A < 1f;

    /// <summary>Model matrices in render space, as the instanced shader reads them, one per instance.</summary>
    public ReadOnlySpan<Matrix4x4> Instances => CollectionsMarshal.AsSpan(_instances);

    public int Count => _instances.Count;

    /// <summary>Moves whenever the instances differ from the last frame's or the group is reused for another draw.</summary>
    public int Version { get; private set; }

    /// <summary>Distance along the camera's view to the nearest instance's bounds centre.</summary>
    public float Nearest { get; private set; }

    /// <summary>Distance along the camera's view to the farthest instance's bounds centre.</summary>
    public float Farthest { get; private set; }

    internal void Reset(Mesh mesh, int subMesh, Material material, Color color)
    {
        Mesh = mesh;
        SubMesh = subMesh;
        Material = material;
        Color = color;
        Version++;
    }

    internal void Add(in Matrix4x4 instance, float depth)
    {
        if (_instances.Count == 0 || depth < Nearest)
            Nearest = depth;
        if (_instances.Count == 0 || depth > Farthest)
            Farthest = depth;
        _instances.Add(instance);
    }

    /// <summary>Starts the next frame's instances, keeping this frame's to compare them with.</summary>
    internal void Clear()
    {
        (_previous, _instances) = (_instances, _previous);
        _instances.Clear();
    }

    internal void Seal()
    {
        if (!CollectionsMarshal.AsSpan(_instances).SequenceEqual(CollectionsMarshal.AsSpan(_previous)))
            Version++;
    }
}
