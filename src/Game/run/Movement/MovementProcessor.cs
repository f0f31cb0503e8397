using Client.Common;
using Client.Game.Player;

namespace Client.Game.Movement;

/// <summary>
/// Interim stand-in for the movement processor: no movement logic is bound yet, so it only keeps its contract's
/// calls harmless. The movement issue runs the logics from the three tick lists here.
/// </summary>
public class MovementProcessor : IMovementProcessor
{
    public void SubscribeOnActivity(RxProperty<bool> isActiveProperty)
    {
    }

    public void UnsubscribeFromActivity(RxProperty<bool> isActiveProperty)
    {
    }

    public void UpdateSkater(ISkater? skater)
    {
    }

    public void Reset()
    {
    }

    public void Pause()
    {
    }

    public void UnPause()
    {
    }
}
