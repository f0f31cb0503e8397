using Client.Game.Levels;
using Client.Game.Map;
using Engine.Animation;
using Engine.Cameras;
using Engine.Injection;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Map;

/// <summary>
/// One biome on the map: its blocks, its camera, its level points and its world-space title. A biome that is not
/// active draws with its locked material and cannot be tapped.
/// </summary>
public sealed class SchematicBiome : Component, ISchematicBiome
{
    [Inject(Optional = true)] private IMapService? _mapService = null;
    [SerializeField] private VirtualCamera _biomeCamera = null!;
    [SerializeField] private Transform _pointsContainer = null!;
    [SerializeField] private Collider3D _collider = null!;
    [SerializeField] private Transform _meshRenderersContaier = null!;
    [SerializeField] private WorldText _titleField = null!;
    [SerializeField] private BiomeConfig _biomeConfig = new();
    [SerializeField] private MaterialConfig? _lockedMaterial;
    [SerializeField] private MaterialConfig? _unlockedlMaterial;
    [SerializeField] private Animator? _animation;
    private List<LevelPoint>? _levelPoints;
    private bool _isActive;
    private readonly List<MeshRenderer> _renderers = [];

    public VirtualCamera MapCamera => _biomeCamera;

    public IReadOnlyList<LevelPoint> LevelPoints => _levelPoints ??= CollectLevelPoints();

    public Collider3D Collider => _collider;

    public WorldText BiomeTitle => _titleField;

    /// <summary>The map's biome titled as the scene's, so it is the very record the map service holds; else the scene's.</summary>
    public BiomeConfig BiomeConfig =>
        _mapService is null ? _biomeConfig : Array.Find(_mapService.Biomes, b => b.Title == _biomeConfig.Title) ?? _biomeConfig;

    public void SetActivity(bool isActive)
    {
        _isActive = isActive;
        ApplyMaterial();
        _collider.Enabled = isActive;
    }

    /// <summary>Plays a biome clip on the biome's animator.</summary>
    public void PlayAnimation(AnimationClip clip) => _animation?.Play(clip);

    protected override void Awake() => _titleField.Value = BiomeConfig.Title;

    // The map view sets the activity when it is enabled, which can be before the blocks' mesh props have made their
    // renderers; they are given the material again once everything has woken.
    protected override void Start() => ApplyMaterial();

    private void ApplyMaterial()
    {
        var material = (_isActive ? _unlockedlMaterial : _lockedMaterial)?.Material;
        _renderers.Clear();
        _meshRenderersContaier.GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
            renderer.Material = material;
    }

    private List<LevelPoint> CollectLevelPoints()
    {
        var points = new List<LevelPoint>();
        for (var i = 0; i < _pointsContainer.ChildCount; i++)
        {
            var child = _pointsContainer.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<LevelPoint>() is { } point)
                points.Add(point);
        }
        return points;
    }
}
