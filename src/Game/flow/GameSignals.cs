using Client.Game.Levels;

namespace Client.Game;

// The game signals: value-type messages between the screens, the game master and the run's services. The screen
// open and close signals and the overlay's loading-screen signals live with the screens (Client.UI.Screens) and are
// declared with these.

/// <summary>A free-form analytics event, sent on by the analytics manager.</summary>
public readonly struct GameEventSignal(string eventName, Dictionary<string, object> eventParams)
{
    public readonly string eventName = eventName;
    public readonly Dictionary<string, object> eventParams = eventParams;
}

/// <summary>Asks the game flow to reload the current level.</summary>
public readonly struct GameRestartSignal;

/// <summary>Asks the game flow to revive the skater at the last checkpoint.</summary>
public readonly struct GameReviveSignal;

/// <summary>The run starts: the game screen's countdown has ended.</summary>
public readonly struct GameStartSignal;

/// <summary>Leaves a won level (the win screen's next button).</summary>
public readonly struct GameNextSignal;

/// <summary>Reserved for leaving towards an extra level; nothing fires or hears it.</summary>
public readonly struct GameNextExtraSignal(LevelType levelType)
{
    public readonly LevelType levelType = levelType;
}

/// <summary>The run was lost, after the lose delay.</summary>
public readonly struct GameLoseSignal;

/// <summary>The run was won, after the win delay.</summary>
public readonly struct GameWinSignal;

/// <summary>Asks the game flow to unload the level and return to the map; the placement ends the level's monetization.</summary>
public readonly struct GameLeaveSignal(string placement)
{
    public readonly string placement = placement;
}

/// <summary>Asks the game flow to load the map service's current level.</summary>
public readonly struct GameLoadLeveSignal;

/// <summary>The map camera or the shown biome is in place.</summary>
public readonly struct MapOpenedSignal;

/// <summary>Pops the top screen and pushes the shop; nothing fires it yet.</summary>
public readonly struct GameShopOpen;

/// <summary>The game screen's start countdown begins.</summary>
public readonly struct ActivateCountDownSignal;

/// <summary>The skater passed a checkpoint.</summary>
public readonly struct CheckPointReachedSignal;

/// <summary>The game screen's pause button, only while time runs.</summary>
public readonly struct GamePauseSignal;

/// <summary>The run resumes after <see cref="delay"/> seconds of game time.</summary>
public readonly struct GameUnPauseSignal(float delay)
{
    public readonly float delay = delay;
}
