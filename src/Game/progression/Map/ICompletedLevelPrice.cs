namespace Client.Game.Map;

/// <summary>An unlock price that asks for another level to be completed; the map draws a line from that level's label.</summary>
public interface ICompletedLevelPrice
{
    string CompleteLevelId { get; }
}
