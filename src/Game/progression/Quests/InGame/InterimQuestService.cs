using Client.Game.Map;
using Client.Game.Quests;
using Engine.Diagnostics;

namespace Client.Game.Quest;

/// <summary>
/// Interim stand-in for the quest service: no quest runs and no result is kept, so every level reads as never won
/// and earns no experience. Its own issue replaces it with the real service and its processors.
/// </summary>
public sealed class InterimQuestService : IQuestService
{
    public string CurrentQuestId => string.Empty;

    public IGoalsProcessor GoalsProcessor { get; } = new NoGoals();

    public IChallengesProcessor ChallengesProcessor { get; } = new NoChallenges();

    public void Init()
    {
    }

    public QuestData GetQuestResultData(string levelId, string questId) => default;

    public bool IsQuestCompleted(string levelId, string questId) => false;

    public int GetQuestExperience(ILevelParams levelParams) => 0;

    public void SaveProgress(string id, int pointsReceived, bool challengesCompleted) =>
        Log.Warning($"Quest service stand-in: the result '{id}' is not kept.");

    private sealed class NoGoals : IGoalsProcessor
    {
        public void SetData(IEnumerable<IGoalData> data)
        {
        }

        public void Reset()
        {
        }
    }

    private sealed class NoChallenges : IChallengesProcessor
    {
        public IReadOnlyList<IChallenge> Challenges => [];

        public void SetData(IEnumerable<IChallengeData> data)
        {
        }

        public void Reset()
        {
        }

        public void TryReceiveReward()
        {
        }
    }
}
