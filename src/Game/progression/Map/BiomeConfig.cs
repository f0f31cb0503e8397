using Client.Common;
using Client.Game.Levels;
using Client.UI.Map;
using Engine.Mathematics;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>One biome of the map: its title and its levels in map order.</summary>
public sealed class BiomeConfig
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
    }

    /// <summary>The biome's name: the map's title while it is zoomed in, and its lookup name.</summary>
    public string Title => _title;

    public Color Color => _color;

    public IReadOnlyList<ILevelParams> Levels => _levels;

    /// <summary>The label template per level type, in authoring order.</summary>
    public IReadOnlyDictionary<LevelType, BaseLabel> LabelPrefabs => _labelPrefabs;

    /// <summary>Sets the label template of a level type, for maps made in code.</summary>
    public void SetLabelPrefab(LevelType levelType, BaseLabel template) => _labelPrefabs[levelType] = template;
}
