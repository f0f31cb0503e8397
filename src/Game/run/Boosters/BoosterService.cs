using Client.Game.Trigger;
using Engine.Physics2D;

namespace Client.Game.Boosters;

/// <summary>
/// Routes the boost settings of each area the skater enters or leaves during a run to the boost process of their
/// kind; the end of a run resets every boost.
/// </summary>
public sealed class BoosterService : IBoosterService, IDisposable
{
    private readonly IReadOnlyList<IBoostProcess> _boostProcesses;
    private readonly ITriggerService _triggerService;
    private bool _isActive;

    public BoosterService(IReadOnlyList<IBoostProcess> boostProcesses, ITriggerService triggerService)
    {
        _boostProcesses = boostProcesses;
        _triggerService = triggerService;
        _triggerService.OnSkaterTriggerEnter += OnSkaterTriggerEnter;
        _triggerService.OnSkaterTriggerExit += OnSkaterTriggerExit;
    }

    public void Activate() => _isActive = true;

    public void Deactivate()
    {
        _isActive = false;
        for (var i = 0; i < _boostProcesses.Count; i++)
            _boostProcesses[i].Reset();
    }

    public void Dispose()
    {
        _triggerService.OnSkaterTriggerEnter -= OnSkaterTriggerEnter;
        _triggerService.OnSkaterTriggerExit -= OnSkaterTriggerExit;
    }

    private void OnSkaterTriggerEnter(Collider2D other)
    {
        if (_isActive && other.TryGetComponent<IBoostArea>(out var area))
            SwitchBoosters(area, activate: true);
    }

    // Leaving one of two overlapping areas already fades its boost; areas are not counted.
    private void OnSkaterTriggerExit(Collider2D other)
    {
        if (_isActive && other.TryGetComponent<IBoostArea>(out var area))
            SwitchBoosters(area, activate: false);
    }

    private void SwitchBoosters(IBoostArea area, bool activate)
    {
        var boosters = area.Config.Boosters;
        for (var b = 0; b < boosters.Length; b++)
        {
            for (var p = 0; p < _boostProcesses.Count; p++)
            {
                var process = _boostProcesses[p];
                if (process.GetType() != boosters[b].BoosterType)
                    continue;
                if (activate)
                    process.Activate(boosters[b]);
                else
                    process.Deactivate(boosters[b]);
            }
        }
    }
}
