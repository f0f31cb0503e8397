using Client.Common;
using Client.Game.Levels;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.UI.Map;
using Engine.Content;
using Engine.Mathematics;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>One biome of the map: its title and its levels in map order.</summary>
public sealed class BiomeConfig : IAfterLoad
{
    [SerializeField] private string _title = "";
    [SerializeField] private Color _color;
    [SerializeField] private List<ILevelParams> _levels = [];
    [SerializeField] private SerializedDictionary<LevelType, BaseLabel> _labelPrefabs = [];

    public BiomeConfig()
    {
    }

    public BiomeConfig(string title, params ILevelParams[] levels)
    {
        _title = title;
        _levels = [.. levels];
        LinkLevels();
    }

    /// <summary>The biome's name: the map's title while it is zoomed in, and its lookup name.</summary>
    public string Title => _title;

    public Color Color => _color;

    public IReadOnlyList<ILevelParams> Levels => _levels;

    public void OnAfterLoad() => LinkLevels();

    // Each level knows the biome that lists it, and a level price authored without a biome takes its level's, so the
    // price can offer that biome's level ids.
    private void LinkLevels()
    {
        foreach (var level in _levels)
        {
            if (level is null)
                continue;
            level.BiomeConfig = this;
            foreach (var price in level.UnlockPrices)
            {
                if (price is LevelPrice { biomeConfig: null } levelPrice)
                    levelPrice.biomeConfig = this;
            }
        }
    }

    /// <summary>The label template per level type, in authoring order.</summary>
    public IReadOnlyDictionary<LevelType, BaseLabel> LabelPrefabs => _labelPrefabs;

    /// <summary>Sets the label template of a level type, for maps made in code.</summary>
    public void SetLabelPrefab(LevelType levelType, BaseLabel template) => _labelPrefabs[levelType] = template;
}
