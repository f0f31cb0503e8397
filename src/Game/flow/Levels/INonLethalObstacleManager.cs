namespace Client.Game.Levels;

/// <summary>The level's registered non-lethal obstacles, as the hit penalty counts them.</summary>
public interface INonLethalObstacleManager
{
    int CountOfObstacles { get; }
}
