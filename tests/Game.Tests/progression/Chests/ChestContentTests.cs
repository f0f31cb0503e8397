/*
 * Loads chest and objective configurations through a ContentCopy and checks both what ships and
 * what the content checks refuse. The failing cases edit the copy's JSON text, open a library over
 * it, expect TryGet to return false, and look for the error in the library's Errors. The edits
 * match exact text, so reformatting the shipped JSON files can break these tests without any
 * change in the rules.
 */
using Client.Common;
using Client.Game.Chests;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Objectives;
using Client.Startup;
using Engine.Content;
using Game.Tests.core;
using ObjectiveEvents = Client.Services.Objectives.Objectives;

namespace Game.Tests.progression.Chests;

/// <summary>The shipped chests and objectives, and the configurations their content checks refuse.</summary>
public class ChestContentTests
{
    private const string CHESTS_ID = "configs/game/chests";
    private const string CHESTS_FILE = "configs/game/chests.json";
    private const string OBJECTIVES_ID = "configs/objectives";
    private const string OBJECTIVES_FILE = "configs/objectives.json";

    [Fact]
    public void The_shipped_chests_offer_three_level_chests_a_shop_chest_per_rarity_and_a_60_30_10_draw()
    {
        using var copy = new ContentCopy();
        Assert.True(copy.Library().Assets.TryGet<ChestsConfig>(CHESTS_ID, out var chests));

        Assert.Equal([3, 6, 10], chests.LevelChests.Select(c => c.experience.Amount));
        // Every value of Rarity is checked, so adding a rarity to the enum fails here until a shop
        // chest for it ships.
        Assert.All(Enum.GetValues<Rarity>(), rarity => Assert.True(chests.HasShopChest(rarity)));
        Assert.Equal([(Rarity.Common, 60), (Rarity.Rare, 30), (Rarity.Epic, 10)], chests.RewardChestData.Select(d => (d.rarity, d.chance)));
        // Level chests and the shop chests of all rarities are flattened into one list, so that a
        // single check covers rewards, title and template.
        var all = chests.LevelChests.Select(c => c.chest).Concat(chests.ShopChests.Values.SelectMany(c => c)).Select(c => c.Data).ToList();
        Assert.All(all, data => Assert.True(data.rewards.Length > 0 && data.view.title.Length > 0 && data.view.template is not null));
    }

    [Fact]
    public void The_shipped_objectives_loop_the_first_stack_three_at_a_time_and_run_the_second_as_a_sequence()
    {
        using var copy = new ContentCopy();
        Assert.True(copy.Library().Assets.TryGet<ObjectivesConfig>(OBJECTIVES_ID, out var config));

        Assert.Equal([(true, 3, ObjectiveState.Claimed), (false, 1, ObjectiveState.Claimed)],
            config.objectiveStacks.Select(s => (s.LoopObjectives, s.ActiveObjectivesCount, s.ActivationState)));
        var objectives = config.objectiveStacks.SelectMany(s => s.Objectives).ToList();
        // Objective event names are collected by reflection from the public fields of the events
        // class. GetValue(null) works because they are static. An objective whose name is not
        // among them fails the next check, with its id in the message.
        var eventNames = typeof(ObjectiveEvents).GetFields().Select(f => (string)f.GetValue(null)!).ToHashSet();
        Assert.All(objectives, o => Assert.True(eventNames.Contains(o.eventName) && o.eventValue > 0 && o.rewards.Count > 0, o.id));
        Assert.All(objectives, o => Assert.Contains("{progress}", o.title, StringComparison.Ordinal));
        // At least one shipped objective must have both an activation time and a price, so that
        // this combination stays present in real content.
        Assert.Contains(objectives, o => o.activationDuration > 0 && o.activationPrice?.Value is not null);
    }

    /// <summary>
    /// The first row empties the level chests. The second removes the epic shop chest while the
    /// draw still gives Epic a weight of 10. The third gives a path objective the id of a daily
    /// one, and its message names both places where the id occurs.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string, string, string> BrokenChests => new()
    {
        // file edited, change, file reported, field reported, message
        { CHESTS_FILE, t => Cut(t, "\"_levelChests\": [", "],\n  \"_shopChests\"", "\"_levelChests\": [],\n  \"_shopChests\""), CHESTS_FILE, "_levelChests",
            "no level chest: the level-chest panel offers the first one" },
        { CHESTS_FILE, t => t.Replace("[{ \"$asset\": \"configs/game/chests/shop-epic\" }]", "[]", StringComparison.Ordinal), CHESTS_FILE,
            "_rewardChests[2].rarity", "the draw can give Epic, which has no shop chest" },
        { OBJECTIVES_FILE, t => t.Replace("\"id\": \"path-come-back\"", "\"id\": \"daily-win-levels\"", StringComparison.Ordinal), OBJECTIVES_FILE,
            "objectiveStacks[1]",
            "configs/objectives.json at 'objectiveStacks[1]._objectives[1].id': objective id 'daily-win-levels' is already used by configs/objectives.json at 'objectiveStacks[0]._objectives[0].id'" },
    };

    [Theory]
    [MemberData(nameof(BrokenChests))]
    public void A_broken_configuration_is_rejected_naming_the_file_and_field(string edited, Func<string, string> change, string file, string field,
        string message)
    {
        using var copy = new ContentCopy().Edit(edited, change);
        var content = copy.Library();

        // The edited file decides which configuration is loaded, because the errors looked for
        // below are those reported by loading that asset.
        var loaded = edited == OBJECTIVES_FILE
            ? content.Assets.TryGet<ObjectivesConfig>(OBJECTIVES_ID, out _)
            : content.Assets.TryGet<ChestsConfig>(CHESTS_ID, out _);

        Assert.False(loaded);

        Assert.Contains((file, field, message), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    [Fact]
    public void A_chest_reward_asking_for_a_rarity_without_a_shop_chest_is_rejected_naming_the_chest_file()
    {
        // Three edits isolate one rule. The epic shop chest is removed, and the epic weight goes
        // to 0 so that the draw no longer needs it. The rare chest then gains a reward that asks
        // for Epic, which leaves that reward as the one reference to the missing chest.
        using var copy = new ContentCopy()
            .Edit(CHESTS_FILE, t => t
                .Replace("[{ \"$asset\": \"configs/game/chests/shop-epic\" }]", "[]", StringComparison.Ordinal)
                .Replace("\"chance\": 10", "\"chance\": 0", StringComparison.Ordinal))
            .Edit("configs/game/chests/shop-rare.json", t => t.Replace("\"rewards\": [", "\"rewards\": [\n      { \"$type\": \"ChestReward\", \"rarity\": \"Epic\" },",
                StringComparison.Ordinal));
        // The library is built by hand to add ChestReward to the game's types under the name that
        // the edited file uses as its $type.
        var content = new ContentLibrary(copy.Root, GameContentTypes.Register(new TypeRegistry()).Register<ChestReward>(nameof(ChestReward)));

        Assert.False(content.Assets.TryGet<ChestsConfig>(CHESTS_ID, out _));

        // The error is filed under the chests file at the second rarity's first chest, and the
        // message itself points to the chest file and the reward inside it.
        Assert.Contains((CHESTS_FILE, "_shopChests.valueData[1][0]",
                "configs/game/chests/shop-rare.json at '_data.rewards[0].rarity': a chest reward asks for Epic, which has no shop chest"),
            content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    [Fact]
    public void A_weight_of_zero_never_draws_so_its_rarity_needs_no_shop_chest()
    {
        // This is the same removal that is refused while Epic has a weight of 10; with a weight of
        // 0 the configuration loads.
        using var copy = new ContentCopy().Edit(CHESTS_FILE, t => t
            .Replace("[{ \"$asset\": \"configs/game/chests/shop-epic\" }]", "[]", StringComparison.Ordinal)
            .Replace("\"chance\": 10", "\"chance\": 0", StringComparison.Ordinal));

        Assert.True(copy.Library().Assets.TryGet<ChestsConfig>(CHESTS_ID, out _));
    }

    /// <summary>
    /// Replaces the text from the first marker through the end of the second. Both markers are cut
    /// too, so the replacement has to repeat whatever must stay, as the level-chest row does with
    /// its closing bracket and the _shopChests key. If the first marker is missing, start is -1 and
    /// the second IndexOf throws.
    /// </summary>
    private static string Cut(string text, string from, string to, string replacement)
    {
        var start = text.IndexOf(from, StringComparison.Ordinal);
        var end = text.IndexOf(to, start, StringComparison.Ordinal) + to.Length;
        return text[..start] + replacement + text[end..];
    }
}
