using Client.Game.Map;
using Engine.Scenes;

namespace Client.UI.Map;

/// <summary>Where a level's label stands on a biome: the level is named by its biome's title and its level id.</summary>
public sealed class LevelPoint : Component
{
    [SerializeField] private MapConfig? _mapConfig;
    [SerializeField] private string _biome = "";
    [SerializeField] private string _levelId = "";

    /// <summary>The biome titled <c>_biome</c>, or the map's first biome when none is.</summary>
    public BiomeConfig? BiomeConfig
    {
        get
        {
            if (_mapConfig is null || _mapConfig.Biomes.Length == 0)
                return null;
            foreach (var biome in _mapConfig.Biomes)
            {
                if (biome.Title == _biome)
                    return biome;
            }
            return _mapConfig.Biomes[0];
        }
    }

    /// <summary>The level of that biome whose id is <c>_levelId</c>; none when the biome lists no such level.</summary>
    public ILevelParams? LevelParams
    {
        get
        {
            if (BiomeConfig is not { } biome)
                return null;
            foreach (var level in biome.Levels)
            {
                if (level.LevelId == _levelId)
                    return level;
            }
            return null;
        }
    }

    /// <summary>The titles of the map's biomes, for choosing <c>_biome</c> while authoring.</summary>
    public IReadOnlyList<string> BiomeTitles =>
        _mapConfig is null ? [] : Array.ConvertAll(_mapConfig.Biomes, static biome => biome.Title);

    /// <summary>The level ids of the named biome, for choosing <c>_levelId</c> while authoring.</summary>
    public IReadOnlyList<string> LevelIds
    {
        get
        {
            if (_mapConfig is null)
                return [];
            var biome = Array.Find(_mapConfig.Biomes, b => b.Title == _biome);
            return biome is null ? [] : biome.Levels.Select(static level => level.LevelId).ToList();
        }
    }
}
