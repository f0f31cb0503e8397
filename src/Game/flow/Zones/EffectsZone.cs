using Engine.Injection;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Zones;

/// <summary>
/// A trigger area of a level that plays its effects, in list order, while a collider of the target layer is inside:
/// entry plays them, exit and a loss stop them, enabling and a revive reset them.
/// </summary>
public class EffectsZone : Component, ITriggerEnter2D, ITriggerExit2D
{
    private const string ZONE_LAYER_NAME = "Interact";

    [Inject] private SignalBus _signalBus = null!;
    [Inject] private Container _diContainer = null!;
    [SerializeField] private int _targetLayer = 9;
    [SerializeField] private List<IZoneEffect> _effects = [];
    private bool _listening;
    private bool _isPlaying;

    protected Container DiContainer => _diContainer;

    /// <summary>True from a play until the effects are stopped or reset.</summary>
    protected bool IsPlaying => _isPlaying;

    public virtual void Init()
    {
        for (var i = 0; i < _effects.Count; i++)
            _effects[i].Init(_diContainer, GameObject);
    }

    public virtual void PlayEffects()
    {
        _isPlaying = true;
        for (var i = 0; i < _effects.Count; i++)
            _effects[i].Play();
    }

    public void StopEffects()
    {
        _isPlaying = false;
        for (var i = 0; i < _effects.Count; i++)
            _effects[i].Stop();
    }

    public virtual void ResetEffects()
    {
        _isPlaying = false;
        for (var i = 0; i < _effects.Count; i++)
            _effects[i].Reset();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Layer == _targetLayer)
            PlayEffects();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Layer == _targetLayer)
            StopEffects();
    }

    protected override void Awake()
    {
        Init();
        if (GetComponent<BoxCollider2D>() is { } area)
            area.IsTrigger = true;
        var layer = LayerTable.For(Runtime!).NameToLayer(ZONE_LAYER_NAME);
        if (layer >= 0)
            GameObject.Layer = layer;
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            _signalBus.Subscribe<GameReviveSignal>(ResetEffects);
            _signalBus.Subscribe<GameLoseSignal>(StopEffects);
            _listening = true;
        }
        ResetEffects();
    }

    protected override void OnDisable()
    {
        if (_listening)
        {
            _signalBus.Unsubscribe<GameReviveSignal>(ResetEffects);
            _signalBus.Unsubscribe<GameLoseSignal>(StopEffects);
            _listening = false;
        }
        // A zone that goes while its effects play (a leave or a restart from inside it) must not leave the game slowed
        // or shaking.
        if (_isPlaying)
            StopEffects();
    }
}
