using Engine.Mathematics;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>One biome of the map: its title and its levels in map order.</summary>
public sealed class BiomeConfig
{
    [SerializeField] private string _title = "";
    [SerializeField] private Color _color;
    [SerializeField] private List<ILevelParams> _levels = [];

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
}
