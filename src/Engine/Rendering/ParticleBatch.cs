using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One particle as the renderer draws it: a camera-facing square of <see cref="Size"/> world units.</summary>
public readonly record struct ParticleQuad(Vector3 Position, float Size, Color Color);

/// <summary>A set of particles the renderer draws after the meshes, in gameplay space.</summary>
public interface IParticleBatch
{
    /// <summary>The particles of this frame, positions in world space.</summary>
    ReadOnlySpan<ParticleQuad> Quads { get; }

    bool IsVisibleTo(Camera camera);
}
