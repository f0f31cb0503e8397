namespace Client.Game.Quests;

/// <summary>A goal's or challenge's data record; it names the process class that runs it.</summary>
public interface IQuestData
{
    Type QuestProcessorType { get; }
}
