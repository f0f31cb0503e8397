using Engine.Rendering;
using Engine.Scenes;

namespace Client.Game.Levels;

public enum PropShape
{
    Box = 0,
    Plane = 1,
    Cylinder = 2,
    Sphere = 3,
    Ramp = 4,
}

/// <summary>
/// A shared primitive mesh drawn with a content material, so scenes can be written as data: on waking it gives its
/// object a <see cref="MeshRenderer"/> for the shape. Props of one shape and material draw as one instanced batch.
/// </summary>
public sealed class MeshProp : Component
{
    [SerializeField] private PropShape _shape;
    [SerializeField] private MaterialConfig? _material;

    public PropShape Shape
    {
        get => _shape;
        set => _shape = value;
    }

    public MaterialConfig? Material
    {
        get => _material;
        set => _material = value;
    }

    public Mesh Mesh => _shape switch
    {
        PropShape.Plane => Primitives.Plane,
        PropShape.Cylinder => Primitives.Cylinder,
        PropShape.Sphere => Primitives.Sphere,
        PropShape.Ramp => Primitives.Ramp,
        _ => Primitives.Box,
    };

    /// <summary>The mesh's width along x in the world, ignoring rotation.</summary>
    public float WorldWidth => Mesh.Bounds.Size.X * Transform.LossyScale.X;

    protected override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh;
        renderer.Material = _material?.Material;
    }
}
