namespace Client.Game.Levels;

/// <summary>
/// Loads, reloads and unloads the one level scene, announcing each step through the level signals. The operations
/// run one after another in the order they were asked for.
/// </summary>
public interface ILevelsService
{
    /// <summary>Unloads the current level, then loads the same scene again; false (logged) when it did not come back.</summary>
    Task<bool> ReloadLevel();

    Task UnloadScene();

    /// <summary>Loads the level scene of that scene id; false (logged) when the scene failed to load or has no level view.</summary>
    Task<bool> LoadScene(int sceneId);
}
