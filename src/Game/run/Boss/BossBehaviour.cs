/*
 * Listens for the run's start while enabled, then hands the current skater to the chasing
 * component and switches the chase on.
 */
using Client.Game.Skins;
using Engine.Content;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Boss;

/// <summary>Starts the boss's chase of the skater in play at every run start, which also puts it back at its spline's start.</summary>
public sealed class BossBehaviour : Component
{
    [Inject] private SignalBus _signalBus = null!;
    [Inject] private ISkinsController _skinsController = null!;
    [SerializeField, Required] private BossChasingComponent? _chasingComponent;
    private bool _listening;

    public BossChasingComponent? ChasingComponent
    {
        get => _chasingComponent;
        set => _chasingComponent = value;
    }

    protected override void OnEnable()
    {
        if (_listening)
            return;
        _signalBus.Subscribe<GameStartSignal>(GameStartHandler);
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (!_listening)
            return;
        _signalBus.Unsubscribe<GameStartSignal>(GameStartHandler);
        _listening = false;
    }

    private void GameStartHandler()
    {
        // Read afresh at each start, so a skater swapped between runs is picked up; one swapped
        // mid-run is not chased until the next start.
        _chasingComponent!.Target = _skinsController.Skater.Value;
        // Needed even when already true, because every write to this property rewinds the follower
        // to 0 percent.
        _chasingComponent.IsChasing = true;
    }
}
