/*
 * Adds to a process-naming record the count that completes the step.
 */
namespace Client.Game.Quests;

public interface ITutorialStepData : IQuestData
{
    int Amount { get; }
}
