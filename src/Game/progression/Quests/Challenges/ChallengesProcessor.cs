using Client.Services.Payments;
using Engine.Async;
using Engine.Injection;

namespace Client.Game.Quests;

/// <summary>Runs the current quest's challenges and grants the rewards of those complete.</summary>
public sealed class ChallengesProcessor(Container container, IRewardsService rewardsService)
    : BaseQuestProcessor<IChallengeData>(container), IChallengesProcessor
{
    private readonly IRewardsService _rewardsService = rewardsService;

    /// <summary>The running challenges in creation order; a new list at each <see cref="SetData"/>.</summary>
    public IReadOnlyList<IChallenge> Challenges { get; private set; } = [];

    public override void SetData(IEnumerable<IChallengeData> data)
    {
        base.SetData(data);
        Challenges = [.. Quests.OfType<IChallenge>()];
    }

    public void TryReceiveReward()
    {
        foreach (var challenge in Challenges)
        {
            if (challenge.IsComplete)
                _rewardsService.TryReceive(challenge.Data.Rewards).Forget();
        }
    }
}
