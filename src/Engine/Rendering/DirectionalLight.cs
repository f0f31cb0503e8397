using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A light from infinitely far away, shining along its object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    private RenderWorld? _world;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in gameplay space.</summary>
    public Vector3 Direction => Transform.Forward;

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
