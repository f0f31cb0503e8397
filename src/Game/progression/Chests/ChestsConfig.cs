namespace Client.Game.Chests;

/// <summary>Interim stand-in for the chests configuration; the chests issue gives it its fields.</summary>
public sealed class ChestsConfig;
