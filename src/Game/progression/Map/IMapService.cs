namespace Client.Game.Map;

public interface IMapService
{
    /// <summary>Loads the map scene as a child of the game scene and makes it the active scene; a failed load fails the task.</summary>
    Task LoadMap();

    /// <summary>Unloads the map scene when one is loaded; otherwise completes at once.</summary>
    Task UnloadMap();

    /// <summary>The level chosen for play.</summary>
    ILevelParams? CurrentLevel { get; set; }

    /// <summary>The index of the highest opened biome.</summary>
    int CurrentBiomeIndex { get; }

    /// <summary>The loaded map scene's view, or none while no map is loaded.</summary>
    IMapView? MapView { get; }

    /// <summary>The map's level labels, in the order they registered.</summary>
    IReadOnlyList<ILevelLabel> LevelLabels { get; }
}
