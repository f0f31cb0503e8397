/*
 * Stores what the movement calls pass in, so tests can read it back without any movement being
 * run.
 */
using Client.Common;
using Client.Game.Movement;
using Client.Game.Player;

namespace Game.Tests.run;

/// <summary>A movement processor that records its calls and keeps the pause and the activity it was given.</summary>
internal sealed class FakeMovementProcessor : IMovementProcessor
{
    public List<string> Calls { get; } = [];

    public RxProperty<bool>? Activity { get; private set; }

    public ISkater? Skater { get; private set; }

    public bool IsPaused { get; private set; }

    public void SubscribeOnActivity(RxProperty<bool> isActiveProperty) => Activity = isActiveProperty;

    /// <summary>
    /// Clears the stored activity without comparing it with the argument.
    /// </summary>
    public void UnsubscribeFromActivity(RxProperty<bool> isActiveProperty) => Activity = null;

    public void UpdateSkater(ISkater? skater) => Skater = skater;

    /// <summary>
    /// The one method that adds to Calls; it also lifts a pause, but leaves the skater and the
    /// activity in place.
    /// </summary>
    public void Reset()
    {
        IsPaused = false;
        Calls.Add("movement reset");
    }

    public void Pause() => IsPaused = true;

    public void UnPause() => IsPaused = false;
}
