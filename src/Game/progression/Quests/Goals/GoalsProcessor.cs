using Engine.Injection;

namespace Client.Game.Quests;

/// <summary>Runs the current quest's goals.</summary>
public sealed class GoalsProcessor(Container container) : BaseQuestProcessor<IGoalData>(container), IGoalsProcessor
{
    /// <summary>The running goals in creation order; a new list at each <see cref="SetData"/>.</summary>
    public IReadOnlyList<IGoal> Goals { get; private set; } = [];

    public override void SetData(IEnumerable<IGoalData> data)
    {
        base.SetData(data);
        Goals = [.. Quests.OfType<IGoal>()];
    }
}
