using Engine.Mathematics;
using Engine.Rendering;

namespace Client.Game.Levels;

/// <summary>A surface as content: colour, glow and whether light touches it. Every prop naming it shares one material.</summary>
public sealed class MaterialConfig
{
    public string name = "Material";
    public Color color = Color.White;
    public Color emission = Color.Black;
    public bool unlit;
    private Material? _material;

    public Material Material => _material ??= new Material(name, color) { Emission = emission, Unlit = unlit };
}
