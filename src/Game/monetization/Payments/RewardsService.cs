/*
 * Routes each reward to the one processor registered for its exact class and reports whether it
 * was granted. Processors must be registered first; a null or unregistered reward counts as not
 * receivable.
 */
namespace Client.Services.Payments;

/// <summary>Takes the reward processors of its container and dispatches rewards to them.</summary>
public sealed class RewardsService : IRewardsService
{
    private readonly VariantDispatch<IReward, IRewardProcessor> _processors =
        new(static (processor, reward) => processor.CanReceive(reward), static (processor, reward) => processor.TryReceive(reward));

    public void Register(IRewardProcessor processor) => _processors.Register(processor.RewardType, processor);

    public bool HasProcessor(IReward? reward) => _processors.HasProcessor(reward);

    public bool CanReceive(IReward? reward) => _processors.CanRun(reward);

    public bool CanReceive(IReadOnlyList<IReward> rewards) => _processors.CanRun(rewards);

    /// <summary>
    /// Repeats the CanReceive test itself, so false can mean refused as well as failed.
    /// </summary>
    public Task<bool> TryReceive(IReward? reward) => _processors.TryRun(reward);

    /// <summary>
    /// An empty list passes the test and yields true.
    /// </summary>
    public Task<bool> TryReceive(IReadOnlyList<IReward> rewards) => _processors.TryRun(rewards);
}
