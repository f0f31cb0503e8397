namespace Client.Services.Payments;

/// <summary>Registers every reward processor announced while it lives and dispatches rewards to them.</summary>
public sealed class RewardsService : IRewardsService, IDisposable
{
    private readonly VariantDispatch<IReward, IRewardProcessor> _processors =
        new(static (processor, reward) => processor.CanReceive(reward), static (processor, reward) => processor.TryReceive(reward));

    public RewardsService() => IPaymentsProcessor<IRewardProcessor>.OnRegister += Register;

    public void Register(IRewardProcessor processor) => _processors.Register(processor.RewardType, processor);

    public bool HasProcessor(IReward? reward) => _processors.HasProcessor(reward);

    public bool CanReceive(IReward? reward) => _processors.CanRun(reward);

    public bool CanReceive(IReadOnlyList<IReward> rewards) => _processors.CanRun(rewards);

    public Task<bool> TryReceive(IReward? reward) => _processors.TryRun(reward);

    public Task<bool> TryReceive(IReadOnlyList<IReward> rewards) => _processors.TryRun(rewards);

    public void Dispose() => IPaymentsProcessor<IRewardProcessor>.OnRegister -= Register;
}
