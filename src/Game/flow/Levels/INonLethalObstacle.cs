namespace Client.Game.Levels;

/// <summary>An obstacle that knocks the skater about and costs points instead of ending the run.</summary>
public interface INonLethalObstacle;
