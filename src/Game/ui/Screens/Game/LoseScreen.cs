namespace Client.UI.Screens;

/// <summary>Interim stand-in for the lost run's screen with restart, leave and revive; the user-interface issue gives it its content.</summary>
public sealed class LoseScreen : BaseAnimatedScreen;
