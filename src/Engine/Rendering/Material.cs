using Engine.Mathematics;
namespace Engine.Rendering;

/// <summary>How a surface looks: a base colour lit by the scene's lights, plus light it gives off itself.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>Added after lighting, so the surface glows in the dark; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its plain colour, ignoring lights (markers, signs, effects).</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}
