using Client.Common;
using Client.Game.Player;

namespace Client.Game.Movement;

public interface IMovementProcessor
{
    /// <summary>Runs the logics while the property is true, from its next change on.</summary>
    void SubscribeOnActivity(RxProperty<bool> isActiveProperty);

    void UnsubscribeFromActivity(RxProperty<bool> isActiveProperty);

    void UpdateSkater(ISkater? skater);

    /// <summary>Clears a pause and resets every logic.</summary>
    void Reset();

    void Pause();

    void UnPause();
}
