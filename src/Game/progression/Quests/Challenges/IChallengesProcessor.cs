namespace Client.Game.Quests;

public interface IChallengesProcessor : IQuestProcessor<IChallengeData>
{
    /// <summary>The running challenges in creation order.</summary>
    IReadOnlyList<IChallenge> Challenges { get; }

    /// <summary>Starts the grant of every complete challenge's rewards, in list order, without waiting.</summary>
    void TryReceiveReward();
}
