namespace Client.Game.Levels;

public interface INonLethalObstacleManager
{
    int CountOfObstacles { get; }
}

/// <summary>
/// Interim stand-in for the non-lethal obstacles manager: a level has none. The obstacles issue counts and resets
/// the knocked-over obstacles here.
/// </summary>
public sealed class NonLethalObstaclesManager : INonLethalObstacleManager, IDisposable
{
    public int CountOfObstacles => 0;

    public void Dispose()
    {
    }
}
