namespace Client.Game.Skins;

/// <summary>Interim stand-in for a skins configuration; the skins issue gives it its catalogue.</summary>
public sealed class SkinsConfig;
