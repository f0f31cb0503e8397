namespace Client.UI.Screens;

/// <summary>Interim stand-in for the pause screen with continue, restart and back to the map; the user-interface issue gives it its content.</summary>
public sealed class PauseScreen : BaseAnimatedScreen;
