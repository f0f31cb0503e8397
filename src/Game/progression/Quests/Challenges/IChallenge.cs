namespace Client.Game.Quests;

/// <summary>A running challenge; whether all of a quest's challenges were complete at the win is stored.</summary>
public interface IChallenge : IQuest
{
    event Action<IChallenge> OnComplete;

    IChallengeData Data { get; }
}
