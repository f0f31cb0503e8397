using System.Numerics;
using Client.Game.Map;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Effects;

/// <summary>Points at the title of one biome of the map; without that biome on the map the pointer stays put.</summary>
public class PointerOnBiomeEffect : UIAnimationEffect
{
    [SerializeField] private MapConfig? _mapConfig;
    [SerializeField] private string _biome = "";
    [SerializeField] private RectTransform _pointer = null!;
    [SerializeField] private Vector3 _offset;
    private IMapService? _mapService;

    /// <summary>The titles of the map's biomes, for choosing <c>_biome</c> in the editor.</summary>
    public IReadOnlyList<string> GetBiomeParams =>
        _mapConfig is null ? [] : Array.ConvertAll(_mapConfig.Biomes, static biome => biome.Title);

    public override void Init(Container container, GameObject zoneObject)
    {
        _mapService = container.Resolve<IMapService>();
        var config = _mapConfig is null ? null : Array.Find(_mapConfig.Biomes, b => b.Title == _biome);
        if (config is null || _mapService.MapView is not { } mapView)
            return;
        foreach (var biome in mapView.Biomes)
        {
            if (!ReferenceEquals(biome.BiomeConfig, config))
                continue;
            PlaceOver(_pointer, container, biome.BiomeTitle.Transform.Position, new Vector2(_offset.X, _offset.Y));
            return;
        }
    }
}
