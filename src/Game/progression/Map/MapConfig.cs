using Client.Common.Scenes;
using Client.Game.Levels;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>The map: its title, the scene the map service loads and its biomes.</summary>
public sealed class MapConfig : IValidatable
{
    [SerializeField] private string _mapName = "";
    [SerializeField] private SceneReference _mapScene = new();

    /// <summary>The map's biomes; a biome's index here is its index everywhere.</summary>
    public BiomeConfig[] Biomes = [];

    /// <summary>The materials a loaded level is recoloured with, per biome; none when the levels keep their own.</summary>
    public ReColoringLevelsConfig? ReColoringLevelsConfig;

    public MapConfig()
    {
    }

    public MapConfig(SceneReference mapScene, params BiomeConfig[] biomes)
    {
        _mapScene = mapScene;
        Biomes = biomes;
    }

    public string MapName => _mapName;

    public SceneReference MapScene => _mapScene;

    public void Validate(ValidationContext context) => new MapLevelsValidator(context, nameof(Biomes)).Check(Biomes);
}
