using Client.Common;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>A goal made of one counted step, such as a number of tricks.</summary>
public sealed class TutorialStepData : BaseGoalData
{
    [Required][SerializeField] private ITutorialStepData _stepData = null!;

    public TutorialStepData()
    {
    }

    public TutorialStepData(ITutorialStepData stepData) => _stepData = stepData;

    public ITutorialStepData StepData => _stepData;

    public override Type QuestProcessorType => typeof(TutorialStep);
}

/// <summary>
/// Runs its step while active: the step counts into this goal's progress value and its completion is this goal's,
/// handed to the listeners as the step itself.
/// </summary>
public sealed class TutorialStep : BaseGoal<TutorialStepData>
{
    private readonly Action<IGoal> _onStepComplete;
    private ITutorialStep? _step;

    public TutorialStep() => _onStepComplete = OnStepComplete;

    public override RxProperty<int> CurrentValueProperty { get; } = new();

    public override int Amount => Config.StepData.Amount;

    public override bool IsComplete => _step?.IsComplete ?? false;

    public override void Activate()
    {
        _step = QuestProcesses.Create<ITutorialStep>(Config.StepData.QuestProcessorType);
        if (_step is null)
            return;
        _step.SetData(Config.StepData);
        _step.SetContainer(Container);
        _step.Activate();
        _step.SetCurrentValueProperty(CurrentValueProperty);
        _step.SetGoalData(Config);
        _step.OnComplete += _onStepComplete;
    }

    public override void Deactivate()
    {
        if (_step is null)
            return;
        _step.Deactivate();
        _step.OnComplete -= _onStepComplete;
        _step.SetContainer(null);
        _step = null;
    }

    private void OnStepComplete(IGoal step) => Complete(step);
}
