using Client.Common;
using Engine.Injection;

namespace Client.Game.Quests;

/// <summary>
/// A counted step: each <see cref="StepCompleted"/> adds one to the progress value until it reaches the amount,
/// which completes the step once.
/// </summary>
public abstract class BaseTutorialStep<TConfig> : ITutorialStep where TConfig : class, ITutorialStepData
{
    private Action<IGoal>? _onComplete;
    private IGoalData _goalData = null!;

    public event Action<IGoal> OnComplete
    {
        add => _onComplete += value;
        remove => _onComplete -= value;
    }

    public RxProperty<int> CurrentValueProperty { get; private set; } = new();

    public bool IsComplete { get; private set; }

    /// <summary>The step's record; set before the step is activated.</summary>
    public TConfig Config { get; private set; } = null!;

    public int Amount => Config.Amount;

    /// <summary>The record of the goal that runs this step.</summary>
    public IGoalData Data => _goalData;

    protected Container? Container { get; private set; }

    public TConfig GetCurrentData() => Config;

    public void SetContainer(Container? container) => Container = container;

    public void SetData(IQuestData data)
    {
        if (data is TConfig config)
            Config = config;
    }

    public void SetCurrentValueProperty(RxProperty<int> value) => CurrentValueProperty = value;

    public void SetGoalData(IGoalData goalData) => _goalData = goalData;

    public virtual void Activate()
    {
    }

    public virtual void Deactivate()
    {
        CurrentValueProperty.Value = 0;
        IsComplete = false;
    }

    protected void StepCompleted()
    {
        if (CurrentValueProperty.Value == Amount)
            return;
        CurrentValueProperty.Value++;
        if (CurrentValueProperty.Value != Amount)
            return;
        IsComplete = true;
        _onComplete?.Invoke(this);
    }

    /// <summary>A service of the container the step was given; only valid while the step is active.</summary>
    protected T Resolve<T>() where T : class => QuestProcesses.Resolve<T>(Container, this);
}
