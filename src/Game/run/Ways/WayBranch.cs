using Client.Game.Inputs;
using Client.Game.Trigger;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Scenes;

namespace Client.Game.Ways;

/// <summary>
/// An area of a lane that leads to another lane: by a swipe in its direction, or by itself when auto-changing. Its
/// box collider becomes a trigger on the interactable layer, where the lane switcher looks for branches.
/// </summary>
public sealed class WayBranch : Component
{
    [SerializeField] private Way? _targetWay;
    [SerializeField] private bool _isAutoChanging;
    [SerializeField] private SwipeDirection _swipeDirection;
    private BoxCollider2D? _collider;
    private LayersData _layers = null!;

    public Way? TargetWay
    {
        get => _targetWay;
        set => _targetWay = value;
    }

    public bool IsAutoChanging
    {
        get => _isAutoChanging;
        set => _isAutoChanging = value;
    }

    public SwipeDirection SwipeDirection
    {
        get => _swipeDirection;
        set => _swipeDirection = value;
    }

    [Inject]
    public void Construct(LayersData layers) => _layers = layers;

    protected override void Awake()
    {
        _collider = GetComponent<BoxCollider2D>();
        if (_collider is not null)
            _collider.IsTrigger = true;
        GameObject.Layer = _layers.IntaractableLayer;
    }
}
