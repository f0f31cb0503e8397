using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Immutable triangle geometry in gameplay space. Triangles wind clockwise seen from their front (the cross product of
/// the first two edges points out of the surface); renderers convert the winding with the handedness.
/// Backends upload a mesh once and key their copy by the instance, so props that repeat should share one mesh.
/// Its triangles form one or more sub-meshes, runs of the index list that a renderer draws each in its own material.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices stay 16-bit on the GPU, so one mesh holds at most this many vertices.</summary>
    public const int MAX_VERTICES = ushort.MaxValue + 1;

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly int[] _indices;
    private readonly SubMesh[] _subMeshes;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices)
        : this(name, vertices, normals, indices, [new SubMesh(0, indices.Length)])
    {
    }

    /// <summary>A mesh whose index list is split into runs of whole triangles, in order, together covering it all.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, SubMesh[] subMeshes)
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

        CheckSubMeshes(name, indices.Length, subMeshes);

        Name = name;
        _subMeshes = subMeshes;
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

    public int SubMeshCount => _subMeshes.Length;

    public SubMesh GetSubMesh(int index) => _subMeshes[index];

    /// <summary>One mesh holding <paramref name="parts"/> in order, each as a sub-mesh of its own.</summary>
    public static Mesh Combine(string name, params Mesh[] parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var subMeshes = new SubMesh[parts.Length];
        for (var p = 0; p < parts.Length; p++)
        {
            var offset = vertices.Count;
            var start = indices.Count;
            vertices.AddRange(parts[p].Vertices);
            normals.AddRange(parts[p].Normals);
            foreach (var index in parts[p].Indices)
                indices.Add(index + offset);
            subMeshes[p] = new SubMesh(start, indices.Count - start);
        }
        return new Mesh(name, [.. vertices], [.. normals], [.. indices], subMeshes);
    }

    public override string ToString() => Name;

    private static void CheckSubMeshes(string name, int indexCount, SubMesh[] subMeshes)
    {
        if (subMeshes.Length == 0)
            throw new ArgumentException($"Mesh '{name}' has no sub-mesh.");
        var next = 0;
        foreach (var subMesh in subMeshes)
        {
            if (subMesh.Start != next || subMesh.IndexCount < 0 || subMesh.IndexCount % 3 != 0)
                throw new ArgumentException($"Mesh '{name}' has a sub-mesh at {subMesh.Start} of {subMesh.IndexCount} indices; the next starts at {next}, in whole triangles.");
            next += subMesh.IndexCount;
        }
        if (next != indexCount)
            throw new ArgumentException($"Mesh '{name}' has sub-meshes over {next} of its {indexCount} indices.");
    }
}

/// <summary>A run of a mesh's index list, drawn in one material.</summary>
public readonly record struct SubMesh(int Start, int IndexCount);
