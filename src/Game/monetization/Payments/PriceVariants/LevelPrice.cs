using Client.Game.Map;
using Client.Services.Payments;
using Engine.Scenes;

namespace Client.Game.Payments.Purchases.PriceVariants;

/// <summary>A condition, not a payment: the named level has been completed.</summary>
public class LevelPrice : IPrice
{
    /// <summary>The biome whose levels the id is chosen from; it has no effect on paying.</summary>
    public BiomeConfig? biomeConfig;

    [SerializeField] private string _completeLevelId = string.Empty;

    public LevelPrice()
    {
    }

    public LevelPrice(string completeLevelId, BiomeConfig? biome = null)
    {
        _completeLevelId = completeLevelId;
        biomeConfig = biome;
    }

    public string CompleteLevelId => _completeLevelId;

    /// <summary>The ids of the biome's levels in map order; empty without a biome.</summary>
    public IReadOnlyList<string> GetLevelsIds()
    {
        if (biomeConfig is null)
            return [];
        var levels = biomeConfig.Levels;
        var ids = new string[levels.Count];
        for (var i = 0; i < ids.Length; i++)
            ids[i] = levels[i].LevelId;
        return ids;
    }
}
