namespace Client.Common;

/// <summary>What the program's launch asked of the game itself, bound in the project container.</summary>
public sealed record LaunchSettings
{
    /// <summary>A player's build: no testers' tools.</summary>
    public static readonly LaunchSettings Player = new();

    /// <summary>Turns on the testers' tools: the cheats panel, the monitors and the debug console.</summary>
    public bool DevTools { get; init; }
}
