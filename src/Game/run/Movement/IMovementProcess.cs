using Client.Game.Player;

namespace Client.Game.Movement;

/// <summary>One movement logic, run by the <see cref="IMovementProcessor"/> from its three tick lists.</summary>
public interface IMovementProcess
{
    bool IsActive { get; set; }

    /// <summary>Hands over the skater now in play; none after a despawn.</summary>
    void SetSkater(ISkater? skater);

    void ProcessFrame();

    void ProcessPhysicsStep();

    void ProcessLateFrame();

    /// <summary>Returns the logic to its idle state for a new start.</summary>
    void Reset();
}
