using Client.Common;

namespace Client.Game.Quests;

/// <summary>A counted step that a tutorial-step goal wraps; it counts into the goal's own progress value.</summary>
public interface ITutorialStep : IQuestProcess, IGoal
{
    void SetCurrentValueProperty(RxProperty<int> value);

    void SetGoalData(IGoalData goalData);
}
