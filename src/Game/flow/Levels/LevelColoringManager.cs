namespace Client.Game.Levels;

/// <summary>
/// Interim stand-in for level recolouring: it leaves every level in its authored colours. The recolouring issue
/// applies the opened biome's material sets to each loaded level here.
/// </summary>
public sealed class LevelColoringManager : IDisposable
{
    public void Dispose()
    {
    }
}
