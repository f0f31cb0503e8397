using Client.Common;
using Client.Game.Player;
using Engine.Loop;

namespace Client.Game.Movement;

/// <summary>
/// Runs every movement logic, in binding order, from the three tick lists while the player may control the skater
/// and the game is not paused.
/// </summary>
public sealed class MovementProcessor : IMovementProcessor, ITickable, IFixedTickable, ILateTickable
{
    private readonly IMovementProcess[] _processes;
    private readonly Action<bool> _copyActivity;
    private bool _isActive;
    private bool _pause;

    public MovementProcessor(IReadOnlyList<IMovementProcess> processes)
    {
        _processes = processes.ToArray();
        _copyActivity = SetActive;
    }

    private bool IsRunning => _isActive && !_pause;

    // The current value is not copied: the processor runs from the property's next change on.
    public void SubscribeOnActivity(RxProperty<bool> isActiveProperty) => isActiveProperty.Subscribe(_copyActivity);

    public void UnsubscribeFromActivity(RxProperty<bool> isActiveProperty) => isActiveProperty.Unsubscribe(_copyActivity);

    public void UpdateSkater(ISkater? skater)
    {
        for (var i = 0; i < _processes.Length; i++)
            _processes[i].SetSkater(skater);
    }

    public void Reset()
    {
        _pause = false;
        for (var i = 0; i < _processes.Length; i++)
            _processes[i].Reset();
    }

    public void Pause() => _pause = true;

    public void UnPause() => _pause = false;

    public void Tick()
    {
        if (!IsRunning)
            return;
        for (var i = 0; i < _processes.Length; i++)
        {
            if (_processes[i].IsActive)
                _processes[i].ProcessFrame();
        }
    }

    public void FixedTick()
    {
        if (!IsRunning)
            return;
        for (var i = 0; i < _processes.Length; i++)
        {
            if (_processes[i].IsActive)
                _processes[i].ProcessPhysicsStep();
        }
    }

    public void LateTick()
    {
        if (!IsRunning)
            return;
        for (var i = 0; i < _processes.Length; i++)
        {
            if (_processes[i].IsActive)
                _processes[i].ProcessLateFrame();
        }
    }

    private void SetActive(bool isActive) => _isActive = isActive;
}
