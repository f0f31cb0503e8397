using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering.PropertyBlocks;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform while enabled and active, each sub-mesh in the material of its slot of
/// <see cref="Materials"/> (a slot left empty, or a sub-mesh beyond the slots, is not drawn). Its property block lays
/// per-renderer values over the shared materials; the window renderer reads the main colour from it.
/// </summary>
public sealed class MeshRenderer : Component, IPropertyBlockRenderer
{
    private RenderWorld? _world;
    private MaterialPropertyBlock? _propertyBlock;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _instanceTransform;
    private Bounds _worldBounds;
    private Mesh? _boundsMesh;
    private int _matrixVersion = -1;
    private int _placementVersion = -1;

    private Material?[] _materials = [null];

    internal int WorldIndex = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>The material of the first slot, the one a mesh without further sub-meshes is drawn in.</summary>
    public Material? Material
    {
        get => _materials[0];
        set => _materials[0] = value;
    }

    /// <summary>One material per sub-mesh of the mesh, in order; reading gives a copy, setting takes one.</summary>
    public Material?[] Materials
    {
        get => (Material?[])_materials.Clone();
        set => _materials = value.Length > 0 ? (Material?[])value.Clone() : [null];
    }

    public int MaterialCount => _materials.Length;

    /// <summary>The material of one slot, without copying the list.</summary>
    public Material? GetMaterial(int slot) => _materials[slot];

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

    /// <summary>
    /// The model matrix in render space, laid out as the instanced shader reads it, kept between frames while the
    /// renderer stands still, so a static prop costs no matrix work after its first frame.
    /// </summary>
    public Matrix4x4 InstanceTransform
    {
        get
        {
            UpdatePlacement();
            return _instanceTransform;
        }
    }

    /// <summary>The world-space box around the mesh as placed, kept between frames while the renderer stands still.</summary>
    public Bounds WorldBounds
    {
        get
        {
            UpdatePlacement();
            return _worldBounds;
        }
    }

    /// <summary>The colour to draw the first slot with: the property block's main colour when set, else the material's.</summary>
    public Color DrawColor => GetDrawColor(0);

    /// <summary>The colour to draw one slot with: the property block's main colour when set, else that slot's material's.</summary>
    public Color GetDrawColor(int slot) =>
        _propertyBlock is not null && _propertyBlock.TryGetColor(ShaderProperty.Color, out var color) ? color : _materials[slot]?.Color ?? Color.White;

    public bool IsVisible => _world?.MainCamera is { } camera && IsVisibleTo(camera);

    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        if (_propertyBlock is null)
            block.Clear();
        else
            block.CopyFrom(_propertyBlock);
    }

    public void SetPropertyBlock(MaterialPropertyBlock block) => (_propertyBlock ??= new MaterialPropertyBlock()).CopyFrom(block);

    /// <summary>Whether <paramref name="camera"/> draws this renderer: it has a mesh and a material on a layer the camera sees.</summary>
    public bool IsVisibleTo(Camera camera) => Mesh is not null && HasMaterial() && camera.Draws(GameObject.Layer);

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

    private bool HasMaterial()
    {
        foreach (var material in _materials)
        {
            if (material is not null)
                return true;
        }
        return false;
    }

    private void UpdatePlacement()
    {
        var version = Transform.Version;
        if (version == _placementVersion && ReferenceEquals(_boundsMesh, Mesh))
            return;
        var localToWorld = LocalToWorld;
        _instanceTransform = RenderSpace.Model(localToWorld);
        _worldBounds = Mesh is { } mesh ? mesh.Bounds.Transformed(localToWorld) : new Bounds(localToWorld.Translation, localToWorld.Translation);
        _boundsMesh = Mesh;
        _placementVersion = version;
    }
}
