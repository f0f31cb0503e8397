namespace Client.Game.Map;

/// <summary>One biome of the map, as the editor made it.</summary>
public sealed class BiomeConfig
{
    /// <summary>The biome's title text.</summary>
    public string Title = "";
}
