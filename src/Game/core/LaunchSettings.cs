namespace Client.Common;

/// <summary>What the program's launch asked of the game itself, bound in the project container.</summary>
public sealed record LaunchSettings
{
    /// <summary>A player's build: no testers' tools.</summary>
    public static readonly LaunchSettings Player = new();

    /// <summary>Turns on the testers' tools: the cheats panel, the monitors and the debug console.</summary>
    public bool DevTools { get; init; }

    /// <summary>The render quality profile the player named at launch, which the game keeps; null lets it choose.</summary>
    public string? Quality { get; init; }
}
