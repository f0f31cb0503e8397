using Client.UI.Map;
using Engine.Cameras;
using Engine.Physics3D;
using Engine.UI;

namespace Client.Game.Map;

/// <summary>A biome laid out on the map.</summary>
public interface ISchematicBiome
{
    /// <summary>The biome's own virtual camera.</summary>
    VirtualCamera MapCamera { get; }

    /// <summary>The biome's active level points, in hierarchy order.</summary>
    IReadOnlyList<LevelPoint> LevelPoints { get; }

    /// <summary>What a biome tap hits.</summary>
    Collider3D Collider { get; }

    /// <summary>The biome's title in the world.</summary>
    WorldText BiomeTitle { get; }

    BiomeConfig BiomeConfig { get; }

    /// <summary>Unlocked material and tappable when active; locked material and untappable otherwise.</summary>
    void SetActivity(bool isActive);
}
