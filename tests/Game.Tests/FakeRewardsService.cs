using Client.Services.Payments;

namespace Game.Tests;

/// <summary>A rewards service that grants nothing itself: it records every grant asked for and answers with <see cref="Result"/>.</summary>
internal sealed class FakeRewardsService : IRewardsService
{
    /// <summary>Every list grant asked for, in order.</summary>
    public List<IReadOnlyList<IReward>> Grants { get; } = [];

    public bool Result { get; set; } = true;

    /// <summary>A grant holding any of these is refused, whatever <see cref="Result"/> says.</summary>
    public List<IReward> Refused { get; } = [];

    /// <summary>When set, each grant is answered only once this task has finished.</summary>
    public Func<Task>? Pending { get; set; }

    /// <summary>Called for each reward of a grant that succeeds, so a test can let it change a balance.</summary>
    public Action<IReward>? OnGranted { get; set; }

    public void Register(IRewardProcessor processor)
    {
    }

    public bool CanReceive(IReward? reward) => Result;

    public bool CanReceive(IReadOnlyList<IReward> rewards) => Result;

    public Task<bool> TryReceive(IReward? reward) => TryReceive(reward is null ? [] : [reward]);

    public Task<bool> TryReceive(IReadOnlyList<IReward> rewards)
    {
        Grants.Add(rewards);
        return Pending is { } pending ? AnswerAfter(pending(), rewards) : Task.FromResult(Answer(rewards));
    }

    private async Task<bool> AnswerAfter(Task pending, IReadOnlyList<IReward> rewards)
    {
        await pending;
        return Answer(rewards);
    }

    private bool Answer(IReadOnlyList<IReward> rewards)
    {
        var granted = Result && !rewards.Any(Refused.Contains);
        if (granted)
        {
            foreach (var reward in rewards)
                OnGranted?.Invoke(reward);
        }
        return granted;
    }
}
