namespace Client.Game.Quests;

/// <summary>The base of goals: a completion event for display. Completing does not set <see cref="IQuest.IsComplete"/>.</summary>
public abstract class BaseGoal<TConfig> : BaseQuestProcess<TConfig>, IGoalProcess where TConfig : class, IGoalData
{
    private Action<IGoal>? _onComplete;

    public virtual event Action<IGoal> OnComplete
    {
        add => _onComplete += value;
        remove => _onComplete -= value;
    }

    public virtual IGoalData Data => Config;

    /// <summary>Tells the listeners that <paramref name="goal"/> (this goal when none is given) completed.</summary>
    protected void Complete(IGoal? goal = null) => _onComplete?.Invoke(goal ?? this);
}
