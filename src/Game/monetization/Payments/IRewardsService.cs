namespace Client.Services.Payments;

/// <summary>Tests and grants rewards by handing each to the processor of its exact class.</summary>
public interface IRewardsService : IProcessorRegistry<IRewardProcessor>
{
    bool CanReceive(IReward? reward);

    bool CanReceive(IReadOnlyList<IReward> rewards);

    Task<bool> TryReceive(IReward? reward);

    /// <summary>Grants nothing unless every reward can be received; then grants all at once.</summary>
    Task<bool> TryReceive(IReadOnlyList<IReward> rewards);
}
