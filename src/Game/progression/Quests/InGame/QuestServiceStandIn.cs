using Client.Game.Map;
using Client.Game.Quests;
using Engine.Diagnostics;

namespace Client.Game.Quest;

/// <summary>
/// Interim stand-in for the quest service: no quest runs, no result is stored (each save is logged), every
/// question gets the answer for a level never won.
/// </summary>
public sealed class QuestServiceStandIn : IQuestService, IGoalsProcessor, IChallengesProcessor
{
    public string CurrentQuestId => "";

    public IGoalsProcessor GoalsProcessor => this;

    public IChallengesProcessor ChallengesProcessor => this;

    public IReadOnlyList<IChallenge> Challenges => [];

    public void Init()
    {
    }

    public QuestData GetQuestResultData(string levelId, string questId) => default;

    public bool IsQuestCompleted(string levelId, string questId) => false;

    public int GetQuestExperience(ILevelParams levelParams) => 0;

    public void SaveProgress(string id, int pointsReceived, bool challengesCompleted) =>
        Log.Info($"Quest result '{id}' ({pointsReceived}, {challengesCompleted}) is not kept: quests are not in the game yet.");

    public void SetData(IEnumerable<IGoalData> data)
    {
    }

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
