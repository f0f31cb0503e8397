namespace Client.Game.Player;

/// <summary>What a screen flash looks like; the overlay effects give it its fields.</summary>
public sealed class FlashData;
