using Engine.Cameras;

namespace Client.Game.Map;

public interface IMapView
{
    /// <summary>The map's biomes, in biome-index order.</summary>
    IReadOnlyList<ISchematicBiome> Biomes { get; }

    /// <summary>The map's overview camera.</summary>
    VirtualCamera MapCamera { get; }

    /// <summary>Fades in the titles of opened biomes and reveals the biomes opened since the last overview.</summary>
    void ShowBiomeTitles();

    /// <summary>Shows the biome of that id at once; an id outside the map's biomes completes at once.</summary>
    Task ShowBiome(int biomeId);
}
