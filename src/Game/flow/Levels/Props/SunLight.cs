using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Client.Game.Levels;

/// <summary>The scene's sun as content: on waking it gives its object a <see cref="DirectionalLight"/>.</summary>
public sealed class SunLight : Component
{
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private float _intensity = 0.9f;

    protected override void Awake()
    {
        var light = GetComponent<DirectionalLight>() ?? GameObject.AddComponent<DirectionalLight>();
        light.Color = _color;
        light.Intensity = _intensity;
    }
}
