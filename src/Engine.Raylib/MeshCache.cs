using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Uploads each sub-mesh of an engine mesh to the GPU the first time it is drawn (its own copy of the vertices with
/// its run of triangles) and keeps it until the window closes.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<(Mesh, int), Raylib_cs.Mesh> _uploaded = [];

    public Raylib_cs.Mesh Get(Mesh mesh, int subMesh)
    {
        if (!_uploaded.TryGetValue((mesh, subMesh), out var gpuMesh))
        {
            gpuMesh = Upload(mesh, mesh.GetSubMesh(subMesh));
            _uploaded.Add((mesh, subMesh), gpuMesh);
        }
        return gpuMesh;
    }

    public void Dispose()
    {
        foreach (var gpuMesh in _uploaded.Values)
            Raylib_cs.Raylib.UnloadMesh(gpuMesh);
        _uploaded.Clear();
    }

    private static Raylib_cs.Mesh Upload(Mesh mesh, SubMesh subMesh)
    {
        var gpuMesh = new Raylib_cs.Mesh(mesh.VertexCount, subMesh.IndexCount / 3);
        gpuMesh.AllocVertices();
        gpuMesh.AllocNormals();
        // Raylib's default vertex layout expects texture coordinates; ours are all zero.
        gpuMesh.AllocTexCoords();
        gpuMesh.AllocIndices();

        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            gpuMesh.Vertices[i * 3] = vertices[i].X;
            gpuMesh.Vertices[i * 3 + 1] = vertices[i].Y;
            gpuMesh.Vertices[i * 3 + 2] = vertices[i].Z;
            gpuMesh.Normals[i * 3] = normals[i].X;
            gpuMesh.Normals[i * 3 + 1] = normals[i].Y;
            gpuMesh.Normals[i * 3 + 2] = normals[i].Z;
            gpuMesh.TexCoords[i * 2] = 0f;
            gpuMesh.TexCoords[i * 2 + 1] = 0f;
        }

        // Engine triangles wind clockwise seen from the front, and still do once mirrored into render space; the GPU
        // takes counter-clockwise triangles as front faces, so two corners swap.
        var indices = mesh.Indices.Slice(subMesh.Start, subMesh.IndexCount);
        for (var t = 0; t < indices.Length; t += 3)
        {
            gpuMesh.Indices[t] = (ushort)indices[t];
            gpuMesh.Indices[t + 1] = (ushort)indices[t + 2];
            gpuMesh.Indices[t + 2] = (ushort)indices[t + 1];
        }

        Raylib_cs.Raylib.UploadMesh(ref gpuMesh, false);
        return gpuMesh;
    }
}
