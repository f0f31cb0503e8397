namespace Client.UI.Screens;

/// <summary>Interim stand-in for the shop; the user-interface issue gives it its content.</summary>
public sealed class ShopScreen : BaseAnimatedScreen;
