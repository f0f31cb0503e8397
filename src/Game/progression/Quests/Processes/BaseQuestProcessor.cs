using Engine.Injection;

namespace Client.Game.Quests;

/// <summary>
/// Turns data records into running processes: each record's named process is made, given the record and the
/// scene's container, and activated, in record order. A record whose process cannot be made is skipped.
/// </summary>
public abstract class BaseQuestProcessor<TData> : IQuestProcessor<TData> where TData : IQuestData
{
    private readonly Container _container;
    private readonly List<IQuestProcess> _currentQuests = [];

    protected BaseQuestProcessor(Container container) => _container = container;

    /// <summary>The running processes in creation order.</summary>
    public IReadOnlyList<IQuestProcess> Quests => _currentQuests;

    /// <summary>Adds to what runs; callers reset first.</summary>
    public virtual void SetData(IEnumerable<TData> data)
    {
        foreach (var record in data)
        {
            if (QuestProcesses.Create<IQuestProcess>(record.QuestProcessorType) is not { } process)
                continue;
            process.SetData(record);
            process.SetContainer(_container);
            process.Activate();
            _currentQuests.Add(process);
        }
    }

    public virtual void Reset()
    {
        foreach (var process in _currentQuests)
        {
            process.Deactivate();
            process.SetContainer(null);
        }
        _currentQuests.Clear();
    }
}
