using Engine.Mathematics;
namespace Engine.Rendering;

/// <summary>
/// Scene-wide settings of one runtime: the ambient light every lit surface receives, and what the quality in use
/// allows (how far meshes are drawn, how many particles).
/// </summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.55f, 0.6f, 0.7f);

    public float AmbientIntensity { get; set; } = 0.6f;

    /// <summary>Meshes whose bounds lie wholly further along the camera's view than this are not drawn.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The most particles drawn in one frame, over every particle system.</summary>
    public int ParticleBudget { get; set; } = int.MaxValue;

    /// <summary>Used when no camera is rendering.</summary>
    public Color FallbackClearColor { get; set; } = Color.Black;
}
