/*
 * Lets one object be driven by a processor and listed as a goal.
 */
namespace Client.Game.Quests;

public interface IGoalProcess : IQuestProcess, IGoal;
