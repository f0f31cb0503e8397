namespace Client.Game.Levels;

/// <summary>The material sets per biome that a loaded level is recoloured with; none are configured yet.</summary>
public sealed class ReColoringLevelsConfig;
