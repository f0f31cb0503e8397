using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    private RenderWorld? _world;
    private Matrix4x4 _localToWorld;
    private int _matrixVersion = -1;

    internal int WorldIndex = -1;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>The transform's local-to-world matrix, recomputed only after the transform or a parent moved.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var version = Transform.Version;
            if (version != _matrixVersion)
            {
                _localToWorld = Transform.LocalToWorld;
                _matrixVersion = version;
            }
            return _localToWorld;
        }
    }

    /// <summary>Whether <paramref name="camera"/> draws this renderer: it has a mesh and material on a layer the camera sees.</summary>
    public bool IsVisibleTo(Camera camera) => Mesh is not null && Material is not null && camera.Draws(GameObject.Layer);

    protected internal override void OnEnable()
    {
        _world = RenderWorld.Of(Runtime!);
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}
