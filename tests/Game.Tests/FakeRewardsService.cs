using Client.Services.Payments;

namespace Game.Tests;

/// <summary>A rewards service that grants nothing itself: it records every grant asked for and answers with <see cref="Result"/>.</summary>
internal sealed class FakeRewardsService : IRewardsService
{
    /// <summary>Every list grant asked for, in order.</summary>
    public List<IReadOnlyList<IReward>> Grants { get; } = [];

    public bool Result { get; set; } = true;

    public void Register(IRewardProcessor processor)
    {
    }

    public bool CanReceive(IReward? reward) => Result;

    public bool CanReceive(IReadOnlyList<IReward> rewards) => Result;

    public Task<bool> TryReceive(IReward? reward) => TryReceive(reward is null ? [] : [reward]);

    public Task<bool> TryReceive(IReadOnlyList<IReward> rewards)
    {
        Grants.Add(rewards);
        return Task.FromResult(Result);
    }
}
