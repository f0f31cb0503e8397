using Client.Common;

namespace Client.Game.Quests;

/// <summary>A running goal or challenge: its observable progress, the count that completes it, and its activity.</summary>
public interface IQuest
{
    RxProperty<int> CurrentValueProperty { get; }

    /// <summary>The count that completes it; 0 when it has none.</summary>
    int Amount { get; }

    bool IsComplete { get; }

    void Activate();

    void Deactivate();
}
