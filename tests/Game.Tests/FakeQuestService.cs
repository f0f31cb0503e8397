/*
 * Answers quest queries with fixed values: no quest is current or completed, and progress is not
 * stored. Only the experience per level id can be set, and the goal and challenge processors throw
 * if touched.
 */
using Client.Game.Map;
using Client.Game.Quests;

namespace Game.Tests;

/// <summary>A quest service that runs no quest; tests set the experience each level id has earned.</summary>
internal sealed class FakeQuestService : IQuestService
{
    public Dictionary<string, int> Experience { get; } = [];

    public string CurrentQuestId => string.Empty;

    public IGoalsProcessor GoalsProcessor => throw new NotSupportedException("The fake quest service runs no goals.");

    public IChallengesProcessor ChallengesProcessor => throw new NotSupportedException("The fake quest service runs no challenges.");

    public void Init()
    {
    }

    public QuestData GetQuestResultData(string levelId, string questId) => default;

    public bool IsQuestCompleted(string levelId, string questId) => false;

    /// <summary>
    /// Looks up by level id; a level the test has not set has earned 0.
    /// </summary>
    public int GetQuestExperience(ILevelParams levelParams) => Experience.GetValueOrDefault(levelParams.LevelId);

    public void SaveProgress(string id, int pointsReceived, bool challengesCompleted)
    {
    }
}
