using Client.Common;

namespace Client.Game.Quests;

/// <summary>Defeat the level's boss; nothing in a run reports it yet.</summary>
public sealed class DefeatBossData : BaseGoalData
{
    public override Type QuestProcessorType => typeof(DefeatBoss);
}

/// <summary>Listens to nothing and never completes.</summary>
public sealed class DefeatBoss : BaseGoal<DefeatBossData>
{
    public override RxProperty<int> CurrentValueProperty { get; } = new();

    public override int Amount => 0;

    public override void Activate()
    {
    }

    public override void Deactivate()
    {
    }
}
