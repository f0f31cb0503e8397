using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>A biome laid out on the map.</summary>
public interface ISchematicBiome
{
    BiomeConfig BiomeConfig { get; }

    /// <summary>The biome's title text object in the world.</summary>
    GameObject BiomeTitle { get; }
}
