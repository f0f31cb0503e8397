namespace Client.UI.Screens;

/// <summary>Interim stand-in for the won run's screen; its next button fires GameNextSignal; the user-interface issue gives it its content.</summary>
public sealed class WinScreen : BaseAnimatedScreen;
