using Client.Game.Map;

namespace Game.Tests;

/// <summary>A map service in memory that loads no scene and stores nothing; tests set what they read.</summary>
internal class FakeMapService : IMapService
{
    public List<ILevelLabel> Labels { get; } = [];

    /// <summary>The ids of the levels stored as completed, in order.</summary>
    public List<string> CompletedLevelIds { get; } = [];

    public IMapView? MapView { get; set; }

    public BiomeConfig[] Biomes { get; set; } = [];

    public bool IsMapBlocked { get; set; }

    public ILevelParams? CurrentLevel { get; set; }

    public bool IsBiomeOpened { get; set; }

    public bool IsNewLevelOpened => false;

    public int CurrentBiomeIndex { get; set; }

    public int CurrentOpenedBiomeIndex { get; set; }

    public int CurrentLevelNumber { get; set; }

    public int CompletedLevels { get; set; }

    public IReadOnlyList<ILevelLabel> LevelLabels => Labels;

    public MapConfig CurrentMap { get; } = new();

    public Task LoadMap() => Task.CompletedTask;

    public Task UnloadMap() => Task.CompletedTask;

    public bool IsLevelCompleted(string levelId) => CompletedLevelIds.Contains(levelId);

    public bool WasShown(int biomeId) => false;

    public void MarkBiomeAsShown(int biomeId)
    {
    }

    /// <summary>How often the next biome was opened.</summary>
    public int OpenedBiomes { get; private set; }

    public void OpenNewBiome() => OpenedBiomes++;

    public void SaveCurrentCompletedLevel() => CompletedLevelIds.Add(CurrentLevel?.LevelId ?? "");

    public void RegisterLevelLabel(ILevelLabel label) => Labels.Add(label);

    public void UnRegisterLevelLabel(ILevelLabel label) => Labels.Remove(label);
}
