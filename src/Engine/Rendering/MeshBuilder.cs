using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles; each triangle is wound to face the way its vertex normals point.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<int> _indices = [];

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        var wanted = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(facing, wanted) < 0f)
            (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over four vertices given in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
        AddQuad(AddVertex(a, normal), AddVertex(b, normal), AddVertex(c, normal), AddVertex(d, normal));

    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        AddTriangle(AddVertex(a, normal), AddVertex(b, normal), AddVertex(c, normal));

    /// <summary>A flat disc facing <paramref name="normal"/>, fanned from its centre over the given rim.</summary>
    public void AddDisc(Vector3 center, ReadOnlySpan<Vector3> rim, Vector3 normal)
    {
        var hub = AddVertex(center, normal);
        var first = AddVertex(rim[0], normal);
        var previous = first;
        for (var i = 1; i < rim.Length; i++)
        {
            var current = AddVertex(rim[i], normal);
            AddTriangle(hub, previous, current);
            previous = current;
        }
        AddTriangle(hub, previous, first);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _indices]);
}
