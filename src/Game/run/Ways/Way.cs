using Engine.Injection;
using Engine.Physics2D;
using Engine.Scenes;

namespace Client.Game.Ways;

/// <summary>
/// A lane of the level: its road's depth and the colliders that only act while it is the current lane. It is
/// registered with the lane switcher while it is enabled.
/// </summary>
public sealed class Way : Component
{
    private IWaysService _waysService = null!;
    [SerializeField] private WayData _data = new();
    private Collider2D[] _interactableObjects = [];

    public WayData Data => _data;

    /// <summary>The colliders below the lane's container whose objects were active when the lane woke.</summary>
    public IReadOnlyList<Collider2D> InteractableObjects => _interactableObjects;

    [Inject]
    public void Construct(IWaysService waysService) => _waysService = waysService;

    protected override void Awake()
    {
        if (_data.interactableContainer is { } container)
            _interactableObjects = [.. container.GameObject.GetComponentsInChildren<Collider2D>()];
    }

    protected override void OnEnable() => _waysService.RegisterWay(this);

    protected override void OnDisable() => _waysService.UnRegisterWay(this);

    protected override void OnDestroy() => _waysService.UnRegisterWay(this);
}
