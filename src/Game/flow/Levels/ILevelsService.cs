namespace Client.Game.Levels;

/// <summary>Loads, reloads and unloads the one level scene, announcing each step through the level signals.</summary>
public interface ILevelsService
{
    /// <summary>Unloads the current level, then loads the same scene again.</summary>
    Task ReloadLevel();

    Task UnloadScene();

    /// <summary>Loads the level scene of that scene id; callers unload a loaded level first.</summary>
    Task LoadScene(int sceneId);
}
