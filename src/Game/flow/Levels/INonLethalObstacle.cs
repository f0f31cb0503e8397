namespace Client.Game.Levels;

/// <summary>An obstacle that knocks the skater about and costs points instead of ending the run.</summary>
public interface INonLethalObstacle
{
    /// <summary>Blows the obstacle's parts apart and stands them up again after a while.</summary>
    void Push();

    /// <summary>Stands the obstacle's parts where they stood at once.</summary>
    void Restore();
}
