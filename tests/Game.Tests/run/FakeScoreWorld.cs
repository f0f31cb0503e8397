using Client.Game.Levels;
using Client.Game.Map;

namespace Game.Tests.run;

/// <summary>A map service that only holds the current level; the score's penalty reads its quest.</summary>
internal sealed class FakeMapService : IMapService
{
    public ILevelParams? CurrentLevel { get; set; }

    public int CurrentBiomeIndex => 0;

    public IMapView? MapView => null;

    public IReadOnlyList<ILevelLabel> LevelLabels { get; } = [];

    public Task LoadMap() => Task.CompletedTask;

    public Task UnloadMap() => Task.CompletedTask;
}

/// <summary>An obstacle manager whose count tests set.</summary>
internal sealed class FakeObstacles : INonLethalObstacleManager
{
    public int CountOfObstacles { get; set; }
}
