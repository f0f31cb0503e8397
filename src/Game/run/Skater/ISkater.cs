namespace Client.Game.Player;

/// <summary>Interim stand-in for the skater in play; the skater view's issue gives it its contract.</summary>
public interface ISkater;
