namespace Client.Game.Map;

public interface IMapService
{
    /// <summary>Loads the map scene as a child of the game scene and makes it the active scene; a failed load fails the task.</summary>
    Task LoadMap();

    /// <summary>Unloads the map scene when one is loaded, then clears <see cref="IsNewLevelOpened"/>.</summary>
    Task UnloadMap();

    /// <summary>The loaded map's view: it registers itself while enabled.</summary>
    IMapView? MapView { get; set; }

    BiomeConfig[] Biomes { get; }

    /// <summary>While true the map view ignores taps.</summary>
    bool IsMapBlocked { get; set; }

    /// <summary>The level chosen for play.</summary>
    ILevelParams? CurrentLevel { get; set; }

    /// <summary>True while the map view shows a biome.</summary>
    bool IsBiomeOpened { get; set; }

    /// <summary>True from the win of a level not completed before until the map is next unloaded.</summary>
    bool IsNewLevelOpened { get; }

    /// <summary>The stored index of the highest opened biome.</summary>
    int CurrentBiomeIndex { get; }

    /// <summary>The biome the map view last showed; kept after leaving it.</summary>
    int CurrentOpenedBiomeIndex { get; set; }

    /// <summary>The current level's number across the map, from 1; 0 for a level no biome lists.</summary>
    int CurrentLevelNumber { get; }

    /// <summary>How many distinct levels were ever completed.</summary>
    int CompletedLevels { get; }

    /// <summary>The map's level labels, in the order they registered.</summary>
    IReadOnlyList<ILevelLabel> LevelLabels { get; }

    MapConfig CurrentMap { get; }

    bool IsLevelCompleted(string levelId);

    /// <summary>Whether the map view has played this biome's reveal since the application started.</summary>
    bool WasShown(int biomeId);

    /// <summary>Marks the reveals up to this biome as played; a lower id lowers the mark.</summary>
    void MarkBiomeAsShown(int biomeId);

    /// <summary>Opens the next biome; at the last one the stored index stays.</summary>
    void OpenNewBiome();

    void SaveCurrentCompletedLevel();

    void RegisterLevelLabel(ILevelLabel label);

    void UnRegisterLevelLabel(ILevelLabel label);
}
