namespace Client.Game.Quests;

/// <summary>Makes and activates one process per data record, and deactivates them all on reset.</summary>
public interface IQuestProcessor<in TData>
{
    void SetData(IEnumerable<TData> data);

    void Reset();
}
