/*
 * Grants the premium objectives reward by setting free activation on the objectives service. The
 * call sets true rather than toggling, so granting the reward again passes the same value and
 * still reports success.
 */
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Objectives;
using Client.Services.Payments;

namespace Client.Game.Payments.Rewards;

public sealed class ObjectivesPremiumRewardProcessor : BaseRewardProcessor<ObjectivesPremiumReward>
{
    private readonly IObjectivesService _objectivesService;

    public ObjectivesPremiumRewardProcessor(IObjectivesService objectivesService) => _objectivesService = objectivesService;

    protected override bool CanProcess(ObjectivesPremiumReward reward) => true;

    protected override Task<bool> Process(ObjectivesPremiumReward reward)
    {
        _objectivesService.SetFreeActivation(true);
        return Task.FromResult(true);
    }
}
