namespace Client.Game.Boosters;

/// <summary>A trigger area whose boost settings apply while the skater is inside.</summary>
public interface IBoostArea
{
    BoostConfig Config { get; }
}
