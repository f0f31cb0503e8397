namespace Client.Game.Tutorial;

/// <summary>Interim stand-in for the tutorial configuration: no gameplay tutorial is configured.</summary>
public sealed class TutorialConfig;
