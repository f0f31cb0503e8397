using Client.Services.Payments;

namespace Client.Game.Chests;

/// <summary>What the last opened chest actually granted, in grant order.</summary>
public sealed class ChestMetaData
{
    private readonly List<IReward> _appliedRewards = [];

    public List<IReward> AppliedRewards => _appliedRewards;
}
