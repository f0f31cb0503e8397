using Client.Services.Payments;
using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>A level's quest: its id, the score thresholds counted as stars and its rewards.</summary>
public sealed class QuestConfig
{
    public string id = string.Empty;
    [SerializeField] private TargetScores _targetScores = new();
    [SerializeField] private IReward[] _rewards = [];

    public QuestConfig()
    {
    }

    public QuestConfig(string id, TargetScores targetScores, params IReward[] rewards)
    {
        this.id = id;
        _targetScores = targetScores;
        _rewards = rewards;
    }

    public TargetScores TargetScores => _targetScores;

    /// <summary>What the first win of the quest grants.</summary>
    public IReadOnlyList<IReward> Rewards => _rewards;
}
