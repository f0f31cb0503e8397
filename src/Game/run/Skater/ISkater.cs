using Engine.Physics2D;

namespace Client.Game.Player;

/// <summary>The skater in play, as the run's services reach it.</summary>
public interface ISkater : IPlayer
{
    /// <summary>The skater's body entered a 2D trigger collider; raised unfiltered.</summary>
    event Action<Collider2D>? OnSkaterTriggerEnter;

    /// <summary>The skater's body left a 2D trigger collider; raised unfiltered.</summary>
    event Action<Collider2D>? OnSkaterTriggerExit;
}
