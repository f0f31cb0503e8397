using Engine.Content;

namespace Client.Game.Performance;

/// <summary>
/// The two render quality profiles and what makes a machine weak: memory at or under <see cref="minRamSize"/>
/// megabytes, or a graphics device whose name holds one of <see cref="softwareRenderers"/>.
/// </summary>
public sealed class RenderQualityConfig
{
    public const string ASSET_ID = "configs/quality";

    [Required] public RenderQualityProfile balanced = null!;
    [Required] public RenderQualityProfile performant = null!;
    public int minRamSize = 3072;
    public List<string> softwareRenderers = [];

    /// <summary>The profile of that name (case ignored), or null.</summary>
    public RenderQualityProfile? Find(string name)
    {
        if (string.Equals(name, balanced.name, StringComparison.OrdinalIgnoreCase))
            return balanced;
        return string.Equals(name, performant.name, StringComparison.OrdinalIgnoreCase) ? performant : null;
    }

    public bool IsWeak(int memoryMegabytes, bool softwareRenderer) => softwareRenderer || memoryMegabytes <= minRamSize;

    public bool IsSoftwareRenderer(string graphicsDevice)
    {
        foreach (var marker in softwareRenderers)
        {
            if (graphicsDevice.Contains(marker, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
