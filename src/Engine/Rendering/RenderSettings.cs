using Engine.Mathematics;
namespace Engine.Rendering;

/// <summary>Scene-wide lighting of one runtime: the ambient light every lit surface receives.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.55f, 0.6f, 0.7f);

    public float AmbientIntensity { get; set; } = 0.6f;

    /// <summary>Used when no camera is rendering.</summary>
    public Color FallbackClearColor { get; set; } = Color.Black;
}
