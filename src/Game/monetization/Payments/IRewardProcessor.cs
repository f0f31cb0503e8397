namespace Client.Services.Payments;

/// <summary>Tests and grants the rewards of one concrete variant class.</summary>
public interface IRewardProcessor
{
    Type RewardType { get; }

    bool CanReceive(IReward reward);

    Task<bool> TryReceive(IReward reward);
}
