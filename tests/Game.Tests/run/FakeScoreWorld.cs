using Client.Game.Levels;

namespace Game.Tests.run;

/// <summary>An obstacle manager whose count tests set.</summary>
internal sealed class FakeObstacles : INonLethalObstacleManager
{
    public int CountOfObstacles { get; set; }
}
