using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Each draw group's model matrices in a GPU buffer of its own, uploaded only when the group's instances change:
/// props that stand still under a still view cost no upload at all, where Raylib's instanced draw sends every
/// group's matrices each frame. A buffer grows by doubling and is freed with its group.
/// </summary>
internal sealed unsafe class InstanceBuffers : IDisposable
{
    private readonly Dictionary<DrawBatch, Buffer> _buffers = new(ReferenceEqualityComparer.Instance);

    /// <summary>The buffer holding <paramref name="batch"/>'s current instances.</summary>
    public uint For(DrawBatch batch)
    {
        if (!_buffers.TryGetValue(batch, out var buffer))
        {
            buffer = new Buffer();
            _buffers.Add(batch, buffer);
        }
        if (buffer.Version != batch.Version)
        {
            Upload(buffer, batch.Instances);
            buffer.Version = batch.Version;
        }
        return buffer.Id;
    }

    public void Release(DrawBatch batch)
    {
        if (_buffers.Remove(batch, out var buffer) && buffer.Id != 0)
            Rlgl.UnloadVertexBuffer(buffer.Id);
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers.Values)
        {
            if (buffer.Id != 0)
                Rlgl.UnloadVertexBuffer(buffer.Id);
        }
        _buffers.Clear();
    }

    private void Upload(Buffer buffer, ReadOnlySpan<Matrix4x4> instances)
    {
        if (instances.Length > buffer.Capacity)
        {
            if (buffer.Id != 0)
                Rlgl.UnloadVertexBuffer(buffer.Id);
            buffer.Capacity = Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)instances.Length));
            buffer.Id = Rlgl.LoadVertexBuffer(null, buffer.Capacity * sizeof(Matrix4x4), true);
        }
        fixed (Matrix4x4* data = instances)
            Rlgl.UpdateVertexBuffer(buffer.Id, data, instances.Length * sizeof(Matrix4x4), 0);
    }

    private sealed class Buffer
    {
        public uint Id;
        public int Capacity;
        public int Version = -1;
    }
}
