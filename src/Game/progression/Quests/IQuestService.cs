using Client.Game.Map;

namespace Client.Game.Quests;

/// <summary>Runs the current level's quest and answers for the stored results of every level's quest.</summary>
public interface IQuestService
{
    /// <summary>The current level's quest id; "" when it has none.</summary>
    string CurrentQuestId { get; }

    IGoalsProcessor GoalsProcessor { get; }

    IChallengesProcessor ChallengesProcessor { get; }

    /// <summary>Readies the current level's quest for a run; the first call after a revive keeps what is running.</summary>
    void Init();

    /// <summary>The stored result; (0, false) when none is stored.</summary>
    QuestData GetQuestResultData(string levelId, string questId);

    /// <summary>
    /// Whether a win stored the level's challenges as all done; for the level and quest whose challenges are running,
    /// also whether they are all done now.
    /// </summary>
    bool IsQuestCompleted(string levelId, string questId);

    /// <summary>The level's stars plus one when its challenges were completed; 0 for a level never won.</summary>
    int GetQuestExperience(ILevelParams levelParams);

    /// <summary>Merges a result under the key (level id + quest id): points by maximum, the flag by OR.</summary>
    void SaveProgress(string id, int pointsReceived, bool challengesCompleted);
}
