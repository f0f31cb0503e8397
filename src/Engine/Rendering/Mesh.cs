using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Immutable triangle geometry in gameplay space. Triangles wind clockwise seen from their front (the cross product of
/// the first two edges points out of the surface); renderers convert the winding with the handedness.
/// Backends upload a mesh once and key their copy by the instance, so props that repeat should share one mesh.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices stay 16-bit on the GPU, so one mesh holds at most this many vertices.</summary>
    public const int MAX_VERTICES = ushort.MaxValue + 1;

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly int[] _indices;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices)
    {
        if (vertices.Length != normals.Length)
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {normals.Length} normals.");
        if (vertices.Length > MAX_VERTICES)
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices; at most {MAX_VERTICES} fit.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not whole triangles.");
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{name}' indexes vertex {index} of {vertices.Length}.");
        }

        Name = name;
        _vertices = vertices;
        _normals = normals;
        _indices = indices;
        Bounds = Bounds.Enclosing(vertices);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<int> Indices => _indices;

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _indices.Length / 3;

    public Bounds Bounds { get; }

    public override string ToString() => Name;
}
