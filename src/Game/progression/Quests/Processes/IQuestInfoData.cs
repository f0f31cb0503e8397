namespace Client.Game.Quests;

/// <summary>The text the briefing lists for a goal or challenge.</summary>
public interface IQuestInfoData
{
    string Description { get; }
}
