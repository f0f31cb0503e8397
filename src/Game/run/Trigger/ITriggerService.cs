using Client.Game.Levels;
using Engine.Physics2D;

namespace Client.Game.Trigger;

/// <summary>The skater's contacts with the level's triggers while a run is on, relayed and classified.</summary>
public interface ITriggerService
{
    /// <summary>The skater hit a lethal obstacle in its lane.</summary>
    event Action? OnPlayerHitWithObstacle;

    event Action<INonLethalObstacle>? OnPlayerHitWithNonLethalObstacle;

    /// <summary>Every trigger the skater enters, before it is classified.</summary>
    event Action<Collider2D>? OnSkaterTriggerEnter;

    event Action<Collider2D>? OnSkaterTriggerExit;
}
