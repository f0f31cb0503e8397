using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    private RenderWorld? _world;

    internal int WorldIndex = -1;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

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
