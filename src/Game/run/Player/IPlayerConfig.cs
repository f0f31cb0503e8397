namespace Client.Game.Player;

/// <summary>Marks the records of <see cref="PlayerConfig"/> that configure one movement logic.</summary>
public interface IPlayerConfig;
