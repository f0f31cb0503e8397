/*
 * Fixes the processor contract to goal records, giving QuestService a distinct type to depend on.
 */
namespace Client.Game.Quests;

public interface IGoalsProcessor : IQuestProcessor<IGoalData>;
