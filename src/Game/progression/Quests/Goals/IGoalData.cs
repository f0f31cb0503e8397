/*
 * Adds a game-screen title and a visibility flag to a quest record that has a description.
 */
namespace Client.Game.Quests;

public interface IGoalData : IQuestData, IQuestInfoData
{
    bool ShowOnGameScreen { get; }

    string GameScreenTitle { get; }
}
