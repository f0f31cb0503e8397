using Engine.Cameras;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>
/// Interim stand-in for the map view: the map scene's overview camera and no biomes; it registers with the map
/// service while enabled. The map issue adds the biomes, their level labels and the map's input.
/// </summary>
public sealed class MapView : Component, IMapView
{
    [Inject(Optional = true)] private IMapService? _mapService = null;
    [SerializeField] private VirtualCamera? _mapCamera;

    public VirtualCamera MapCamera
    {
        get => _mapCamera ?? throw new InvalidOperationException($"Map view '{Name}' has no map camera set.");
        set => _mapCamera = value;
    }

    public Task ShowBiome(int biomeId) => Task.CompletedTask;

    public IReadOnlyList<ISchematicBiome> Biomes { get; } = [];

    protected override void OnEnable()
    {
        if (_mapService is not null)
            _mapService.MapView = this;
    }

    protected override void OnDisable()
    {
        if (_mapService is not null && ReferenceEquals(_mapService.MapView, this))
            _mapService.MapView = null;
    }
}
