/*
 * Collects the tweens on and below its object once, in Awake, and rewinds those without AutoPlay
 * on each GameReviveSignal heard while the component is enabled. Tweens added to the hierarchy
 * later are not in the list.
 */
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;

namespace Client.Game.Levels;

/// <summary>Rewinds the level's hand-played tweens when the run is revived; auto-playing ones keep running.</summary>
public sealed class LevelInteractiveController : Component
{
    [Inject] private SignalBus _signalBus = null!;
    private readonly List<TweenAnimation> _interactiveObjects = [];
    /// <summary>
    /// True while subscribed; it keeps each subscription paired with one unsubscription, even if a
    /// callback repeats.
    /// </summary>
    private bool _listening;

    public IReadOnlyList<TweenAnimation> InteractiveObjects => _interactiveObjects;

    protected override void Awake() => GameObject.GetComponentsInChildren(_interactiveObjects);

    protected override void OnEnable()
    {
        if (_listening)
            return;
        _signalBus.Subscribe<GameReviveSignal>(OnRevive);
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (!_listening)
            return;
        _signalBus.Unsubscribe<GameReviveSignal>(OnRevive);
        _listening = false;
    }

    private void OnRevive()
    {
        foreach (var tween in _interactiveObjects)
        {
            // AutoPlay is read at each revive, not when the list is built.
            if (!tween.AutoPlay)
                tween.DoRewind();
        }
    }
}
