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
    // Groups left empty by unloaded scenes are dropped once they outnumber the live ones by this much.
    private const int SPARE_GROUPS = 64;

    private readonly Dictionary<(Mesh, Rendering.Material, Color), Batch> _batches = [];
    private int _liveGroups;

    public void Clear()
    {
        if (_batches.Count > 2 * _liveGroups + SPARE_GROUPS)
            _batches.Clear();
        foreach (var batch in _batches.Values)
            batch.Transforms.Clear();
        _liveGroups = 0;
    }

    /// <summary>Adds one instance; <paramref name="transform"/> is already in Raylib's matrix layout.</summary>
    public void Add(Mesh mesh, Rendering.Material material, Color color, in Matrix4x4 transform)
    {
        if (!_batches.TryGetValue((mesh, material, color), out var batch))
        {
            batch = new Batch(mesh, material, color);
            _batches.Add((mesh, material, color), batch);
        }
        if (batch.Transforms.Count == 0)
            _liveGroups++;
        batch.Transforms.Add(transform);
    }

    public Dictionary<(Mesh, Rendering.Material, Color), Batch>.ValueCollection Groups => _batches.Values;

    internal sealed class Batch(Mesh mesh, Rendering.Material material, Color color)
    {
        public Mesh Mesh { get; } = mesh;

        public Rendering.Material Material { get; } = material;

        /// <summary>The material's colour, or the one the renderers' property blocks set instead.</summary>
        public Color Color { get; } = color;

        public List<Matrix4x4> Transforms { get; } = [];

        public Span<Matrix4x4> TransformSpan => CollectionsMarshal.AsSpan(Transforms);
    }
}
