using Engine.Injection;

namespace Client.Game.Quests;

/// <summary>A quest process as its processor drives it: given its data and the container it looks its services up in.</summary>
public interface IQuestProcess : IQuest
{
    void SetContainer(Container? container);

    void SetData(IQuestData data);
}
