using Client.Common.Scenes;

namespace Client.Game.Map;

/// <summary>Interim stand-in for the map configuration: the map's name and the scene the map service loads.</summary>
public sealed class MapConfig
{
    public string mapName = "";
    public SceneReference mapScene = new();

    /// <summary>The map's biomes, in map order.</summary>
    public BiomeConfig[] Biomes = [];
}
