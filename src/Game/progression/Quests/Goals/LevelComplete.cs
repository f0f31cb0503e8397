/*
 * Relays the level-finished signal as a goal completion, without a counter: progress stays at 0
 * and so does Amount. Both bus calls go through Resolve, so Deactivate must run before the
 * container is cleared, the order BaseQuestProcessor.Reset keeps.
 */
using Client.Common;
using Client.Game.Levels;
using Engine.Signals;

namespace Client.Game.Quests;

/// <summary>Reach the level's finish.</summary>
public sealed class LevelCompleteData : BaseGoalData
{
    public override Type QuestProcessorType => typeof(LevelComplete);
}

/// <summary>Completes at every finish of the level while it runs.</summary>
public sealed class LevelComplete : BaseGoal<LevelCompleteData>
{
    private readonly Action _onLevelFinished;

    public LevelComplete() => _onLevelFinished = OnLevelFinished;

    public override RxProperty<int> CurrentValueProperty { get; } = new();

    public override int Amount => 0;

    public override void Activate() => Resolve<SignalBus>().Subscribe<LevelFinishedSignal>(_onLevelFinished);

    public override void Deactivate() => Resolve<SignalBus>().Unsubscribe<LevelFinishedSignal>(_onLevelFinished);

    private void OnLevelFinished() => Complete();
}
