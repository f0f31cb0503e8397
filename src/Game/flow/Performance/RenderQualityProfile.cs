using Engine.Rendering;

namespace Client.Game.Performance;

/// <summary>
/// A render quality profile (a content asset under "configs/quality/"): whether the window multisamples, how far
/// meshes are drawn and how many particles a frame may show.
/// </summary>
public sealed class RenderQualityProfile
{
    public string name = "";
    public bool multisampling;
    public float drawDistance = float.PositiveInfinity;
    public int particleBudget = int.MaxValue;

    /// <summary>Puts the profile's draw distance and particle budget into a runtime's render settings.</summary>
    public void ApplyTo(RenderSettings settings)
    {
        settings.DrawDistance = drawDistance;
        settings.ParticleBudget = particleBudget;
    }
}
