using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>A level's quest: its id and the score thresholds counted as stars.</summary>
public sealed class QuestConfig
{
    public string id = string.Empty;
    [SerializeField] private TargetScores _targetScores = new();

    public QuestConfig()
    {
    }

    public QuestConfig(string id, TargetScores targetScores)
    {
        this.id = id;
        _targetScores = targetScores;
    }

    public TargetScores TargetScores => _targetScores;
}
