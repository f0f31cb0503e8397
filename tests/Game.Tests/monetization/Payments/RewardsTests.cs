/*
 * Tests how rewards are granted through the Rewards object of a PaymentsRig that starts with 0
 * Soft. The constructor builds the game processors before each test, so a test only prepares skins
 * or a seed, calls CanReceive or TryReceive, and reads the result from the rig's fake services.
 * Lists are checked whole before anything is granted. The last test leaves the rig aside and loads
 * a reward from a JSON file, to see that content with a reversed range is turned down at load.
 */
using Client.Common;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Skins;
using Client.Services.Payments;
using Engine.Content;
using Engine.Hosting;
using Engine.Randomness;
using Game.Tests.core;

namespace Game.Tests.monetization.Payments;

public sealed class RewardsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PaymentsRig _rig = new(soft: 0);

    public RewardsTests() => _rig.BuildGameProcessors();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The upper bound is exclusive: 5 to 6 can only give 5, and 10 to 20 gives at most 19. Equal
    /// bounds are accepted and give that value, here 7.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 5, 5)]
    [InlineData(7, 7, 7, 7)]
    [InlineData(10, 20, 10, 19)]
    public async Task A_currency_range_adds_a_seeded_draw_below_its_upper_bound(int min, int max, int lowest, int highest)
    {
        // The generator is shared static state, so it is seeded here to make the twenty draws the
        // same on every run.
        GameRandom.Seed(17);
        var reward = new CurrencyRewardRange { amountMin = min, amountMax = max, placement = "chest" };

        for (var i = 0; i < 20; i++)
        {
            // The balance keeps growing over the loop, so each draw is measured as the difference
            // from the balance just before it.
            var before = _rig.Soft;
            Assert.True(await _rig.Rewards.TryReceive(reward));
            Assert.InRange(_rig.Soft - before, lowest, highest);
        }
        Assert.All(_rig.Signals, s => Assert.Equal("chest", s.placement));
    }

    [Fact]
    public async Task A_random_skin_is_drawn_among_closed_manual_skins_of_its_type_and_none_left_refuses_the_whole_list()
    {
        // Only "prize" can be drawn: "bought" is unlocked by currency, "owned" is already open and
        // "board" has another type. With one candidate the outcome does not depend on the random
        // seed.
        _rig.Skins.Add("bought", SkinType.Skater, UnlockState.Closed, UnlockType.Currency);
        _rig.Skins.Add("owned", SkinType.Skater, UnlockState.Opened, UnlockType.Manual);
        _rig.Skins.Add("prize", SkinType.Skater, UnlockState.Closed, UnlockType.Manual);
        _rig.Skins.Add("board", SkinType.Skateboard, UnlockState.Closed, UnlockType.Manual);
        var skater = new RandomSkinReward { skinType = SkinType.Skater };

        Assert.True(await _rig.Rewards.TryReceive(skater));
        Assert.Equal(UnlockState.Opened, _rig.Skins.Skins.Find(s => s.Id == "prize")!.Data.State);
        Assert.Equal(UnlockState.Closed, _rig.Skins.Skins.Find(s => s.Id == "bought")!.Data.State);

        // The first grant opened "prize", so no skater skin is left to draw and the same reward is
        // now refused.
        Assert.False(_rig.Rewards.CanReceive(skater));
        Assert.False(await _rig.Rewards.TryReceive([new CurrencyReward { amount = 10 }, skater]));
        // The 10 Soft stood first in the list and was still not added, which shows that the list
        // is checked before its first reward is granted.
        Assert.Equal(0, _rig.Soft);
        Assert.True(_rig.Rewards.CanReceive(new RandomSkinReward { skinType = SkinType.Skateboard }));
    }

    [Fact]
    public async Task The_always_granted_rewards_reach_their_services_and_a_chest_reports_before_it_has_opened()
    {
        // NoAdsReward appears twice on purpose: granting it again must also return true.
        IReward[] rewards =
        [
            new NoAdsReward(), new NoAdsReward(), new ObjectivesPremiumReward(), new OfferSkinsReward { offer = "subscription" },
            new PremiumLevelsReward(), new NewBiomeReward(), new ChestReward { rarity = Rarity.Epic }, new ChestReward { isAdsChest = true },
        ];

        foreach (var reward in rewards)
            Assert.True(await _rig.Rewards.TryReceive(reward), reward.GetType().Name);

        Assert.False(_rig.Ads.IsAdsEnabled.Value);
        Assert.True(_rig.Objectives.IsFreeActivation);
        Assert.Equal(["subscription"], _rig.Skins.ActiveOffers);
        Assert.Equal(1, _rig.Map.OpenedBiomes);
        Assert.Equal(["open Epic", "open ads chest"], _rig.Chests.Calls);
        // TryReceive has already returned true for both chests while the opening task is still
        // pending. If a grant waited for that task, the loop above would not finish.
        Assert.False(_rig.Chests.Opening.Task.IsCompleted);
    }

    [Fact]
    public async Task An_empty_reward_list_is_granted_and_changes_nothing()
    {
        Assert.True(_rig.Rewards.CanReceive([]));
        Assert.True(await _rig.Rewards.TryReceive([]));
        Assert.Empty(_rig.Signals);
    }

    /// <summary>
    /// Content root for the test below. ContentLibrary creates it by the name given to the
    /// TypeRegistry, which must match the "$type" in the file.
    /// </summary>
    public sealed class RewardHolder
    {
        public Reward reward = new();
    }

    [Fact]
    public void Content_refuses_a_currency_range_whose_minimum_exceeds_its_maximum()
    {
        using var folder = new TempFolder();
        // The reward's fields are JSON inside a JSON string, hence the escaped quotes. The minimum
        // of 20 is above the maximum of 10.
        File.WriteAllText(Path.Combine(folder.Path, "chest.json"),
            """{ "$type": "RewardHolder", "reward": { "type": "CurrencyRewardRange", "data": "{\"amountMin\":20,\"amountMax\":10}" } }""");
        // A rejected asset does not make the constructor throw. It is left out of Assets and
        // described in Errors.
        var library = new ContentLibrary(folder.Path, new TypeRegistry().Register<RewardHolder>("RewardHolder"));

        Assert.False(library.Assets.TryGet<RewardHolder>("chest", out _));
        var error = Assert.Single(library.Errors);
        // The path leads to the field inside the wrapped reward, although in the file that field
        // is buried in the "data" string.
        Assert.Equal(("chest.json", "reward.amountMin"), (error.File, error.Path));
    }
}
