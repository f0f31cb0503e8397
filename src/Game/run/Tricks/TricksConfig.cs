namespace Client.Game.Tricks;

/// <summary>Interim stand-in for the tricks configuration; the tricks issue gives it its fields.</summary>
public sealed class TricksConfig;
