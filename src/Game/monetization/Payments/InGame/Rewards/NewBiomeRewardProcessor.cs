/*
 * Grants a new-biome reward by calling the map service. Nothing is read from the reward, so which
 * biome opens is up to that service; success is reported once the call returns.
 */
using Client.Game.Map;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards;

public sealed class NewBiomeRewardProcessor : BaseRewardProcessor<NewBiomeReward>
{
    private readonly IMapService _mapService;

    public NewBiomeRewardProcessor(IMapService mapService) => _mapService = mapService;

    protected override bool CanProcess(NewBiomeReward reward) => true;

    protected override Task<bool> Process(NewBiomeReward reward)
    {
        _mapService.OpenNewBiome();
        return Task.FromResult(true);
    }
}
