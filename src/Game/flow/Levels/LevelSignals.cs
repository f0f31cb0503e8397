namespace Client.Game.Levels;

/// <summary>A level scene starts loading.</summary>
public readonly struct LevelLoadingSignal;

/// <summary>The level scene is in place and its level view found.</summary>
public readonly struct LevelLoadedSignal(ILevel level)
{
    public readonly ILevel level = level;
}

/// <summary>The skater crossed the finish; fired at most once per enabling of the level view.</summary>
public readonly struct LevelFinishedSignal;

/// <summary>The level scene was unloaded (or there was none to unload).</summary>
public readonly struct LevelUnloadedSignal;
