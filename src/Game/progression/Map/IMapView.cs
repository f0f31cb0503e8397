using Engine.Cameras;

namespace Client.Game.Map;

public interface IMapView
{
    /// <summary>The map's overview camera.</summary>
    VirtualCamera MapCamera { get; }

    /// <summary>Shows the biome of that id; an id outside the map's biomes completes at once.</summary>
    Task ShowBiome(int biomeId);

    /// <summary>The map's biomes, in the map view's order.</summary>
    IReadOnlyList<ISchematicBiome> Biomes { get; }
}
