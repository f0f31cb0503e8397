namespace Client.Game.Quests;

/// <summary>A running goal; goals are shown, but play no part in the quest's stored result.</summary>
public interface IGoal : IQuest
{
    event Action<IGoal> OnComplete;

    IGoalData Data { get; }
}
