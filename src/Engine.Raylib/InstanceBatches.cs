using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Color = Engine.Mathematics.Color;

namespace Engine.Raylib;

/// <summary>
/// Groups a frame's visible renderers by mesh, material and draw colour so each group is one instanced draw call;
/// props that share a mesh and a material cost one call however many there are.
/// </summary>
internal sealed class InstanceBatches
{
    // Idle groups kept for reuse; beyond this many (after a large scene unloads) they are let go.
    private const int SPARE_GROUPS = 64;

    private readonly Dictionary<(Mesh, Rendering.Material, Color), Batch> _batches = [];
    private readonly List<(Mesh, Rendering.Material, Color)> _idleKeys = [];
    private readonly Stack<Batch> _spare = new();

    /// <summary>
    /// Starts a frame. Groups nothing was drawn into last frame are retired for reuse, so a renderer whose colour
    /// changes every frame (a fade, a flash) takes a spare group instead of making a new one each frame.
    /// </summary>
    public void Clear()
    {
        foreach (var (key, batch) in _batches)
        {
            if (batch.Transforms.Count == 0)
                _idleKeys.Add(key);
            batch.Transforms.Clear();
        }
        foreach (var key in _idleKeys)
        {
            _batches.Remove(key, out var idle);
            if (_spare.Count < SPARE_GROUPS)
                _spare.Push(idle!);
        }
        _idleKeys.Clear();
    }

    /// <summary>Adds one instance; <paramref name="transform"/> is already in Raylib's matrix layout.</summary>
    public void Add(Mesh mesh, Rendering.Material material, Color color, in Matrix4x4 transform)
    {
        var key = (mesh, material, color);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = _spare.Count > 0 ? _spare.Pop() : new Batch();
            batch.Reset(mesh, material, color);
            _batches.Add(key, batch);
        }
        batch.Transforms.Add(transform);
    }

    public Dictionary<(Mesh, Rendering.Material, Color), Batch>.ValueCollection Groups => _batches.Values;

    internal sealed class Batch
    {
        public Mesh Mesh { get; private set; } = null!;

        public Rendering.Material Material { get; private set; } = null!;

        /// <summary>The material's colour, or the one the renderers' property blocks set instead.</summary>
        public Color Color { get; private set; }

        public List<Matrix4x4> Transforms { get; } = [];

        public Span<Matrix4x4> TransformSpan => CollectionsMarshal.AsSpan(Transforms);

        public void Reset(Mesh mesh, Rendering.Material material, Color color)
        {
            Mesh = mesh;
            Material = material;
            Color = color;
        }
    }
}
