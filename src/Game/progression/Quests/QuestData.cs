using Newtonsoft.Json;

namespace Client.Game.Quests;

/// <summary>The stored result of a level's quest; read back through its constructor, since its members are read-only.</summary>
public readonly record struct QuestData
{
    public readonly int pointsReceived;
    public readonly bool challengesCompleted;

    [JsonConstructor]
    public QuestData(int pointsReceived, bool challengesCompleted)
    {
        this.pointsReceived = pointsReceived;
        this.challengesCompleted = challengesCompleted;
    }
}
