/*
 * Grants a random skin: GetCandidates filters the skins service's list by the reward's type, the
 * generator picks an index, and the service's answer to opening that skin becomes the result. The
 * reward is receivable only while a candidate is left.
 */
using Client.Common;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Skins;
using Client.Services.Payments;
using Engine.Randomness;

namespace Client.Game.Payments.Rewards;

/// <summary>Opens and selects a random closed skin of the type that is never bought directly.</summary>
public sealed class RandomSkinRewardProcessor : BaseRewardProcessor<RandomSkinReward>
{
    private readonly ISkinsService _skinsService;

    public RandomSkinRewardProcessor(ISkinsService skinsService) => _skinsService = skinsService;

    protected override bool CanProcess(RandomSkinReward reward) => GetCandidates(reward.skinType).Count > 0;

    protected override Task<bool> Process(RandomSkinReward reward)
    {
        // Collected anew rather than kept from the test, because a skin may have been opened in
        // between; an empty list grants nothing.
        var candidates = GetCandidates(reward.skinType);
        if (candidates.Count == 0)
            return Task.FromResult(false);
        // The upper bound is never drawn, so 3 candidates give index 0, 1 or 2.
        var skin = candidates[GameRandom.Range(0, candidates.Count)];
        return Task.FromResult(_skinsService.OpenAndSelectSkin(skin.Id));
    }

    private List<SkinData> GetCandidates(SkinType skinType)
    {
        var candidates = new List<SkinData>();
        foreach (var skin in _skinsService.GetAllSkins())
        {
            if (skin.Type == (int)skinType && skin.Data.State == UnlockState.Closed && skin.Data.Type == UnlockType.Manual)
                candidates.Add(skin);
        }
        return candidates;
    }
}
