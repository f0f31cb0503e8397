/*
 * Checks quest configuration from two sides: the shipped quests must load with the expected shape,
 * and small hand-written quests must be accepted or reported with file, field path and message.
 * The shipped check opens the default content root. The others build a Json fragment of quest
 * fields, which Library wraps into one quest file beside one coin in a temporary folder. Errors
 * gather in the library while assets load, so a test loads first and reads them afterwards.
 */
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Quests;
using Client.Services.Currency;
using Client.Startup;
using Engine.Content;
using Engine.Scenes;
using Game.Tests.core;

namespace Game.Tests.progression.Quests;

public sealed class QuestContentTests
{
    /// <summary>
    /// Fragments hold the bare word COIN, which is not Json; it must be replaced with this
    /// reference before the quest is written. The reference points at the coin file that Library
    /// writes.
    /// </summary>
    private const string COIN = """{ "$asset": "configs/game/collectables/coin" }""";
    /// <summary>
    /// Valid thresholds for rows that test something else, so the appended field is the one at
    /// fault. Whatever follows must bring its own leading comma.
    /// </summary>
    private const string THRESHOLDS = """ "_targetScores": { "_reachScorePoints": [300, 800, 1500] } """;

    /// <summary>
    /// Each entry serves twice, as the file name under the quests folder and as the expected id
    /// inside that file. A quest gets the checks below only when it is listed here.
    /// </summary>
    private static readonly string[] ShippedQuests =
    [
        "quest-city-1", "quest-city-2", "quest-city-3", "quest-city-4",
        "quest-harbor-1", "quest-harbor-2", "quest-harbor-extra", "quest-harbor-boss",
    ];

    [Fact]
    public void Each_shipped_quest_has_three_rising_thresholds_a_finish_and_a_pickup_goal_and_soft_rewards()
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());
        // Both collectables are looked up first because every pickup goal is compared with these
        // two below.
        Assert.True(content.Assets.TryGet<CollectableConfig>("configs/game/collectables/coin", out var coin));
        Assert.True(content.Assets.TryGet<CollectableConfig>("configs/game/collectables/star", out var star));
        Assert.Equal(("Coin", "Star"), (coin.Name, star.Name));
        var kinds = new List<string>();

        foreach (var id in ShippedQuests)
        {
            Assert.True(content.Assets.TryGet<QuestConfig>("configs/game/quests/" + id, out var quest), id);
            Assert.Equal(id, quest.id);
            Assert.Equal(3, quest.TargetScores.MaxRewardCount);
            // Collection demands exactly two goals in this order: finishing the level, then a
            // pickup of coins or stars.
            Assert.Collection(quest.Goals, g => Assert.IsType<LevelCompleteData>(g),
                g => Assert.Contains(Assert.IsType<CollectItemData>(g).CollectableConfig, new[] { coin, star }));
            // OfType skips quest rewards of other kinds, so a biome reward may stand beside the
            // currency. Cast does not skip: a challenge reward that is no currency reward throws
            // and fails the test.
            Assert.All(quest.Rewards.OfType<CurrencyReward>().Concat(quest.Challenges.SelectMany(c => c.Rewards).Cast<CurrencyReward>()),
                r => Assert.Equal(CurrencyType.Soft, r.currency));
            // One class covers both collecting and leaving alone, so its challenge type is
            // recorded instead of the class name.
            kinds.AddRange(quest.Challenges.Select(c => c is CollectableData collectable ? collectable.ChallengeType.ToString() : c.GetType().Name));
        }

        // The kinds are pooled over all listed quests: together they must include these four,
        // while a single quest may lack some and further kinds are allowed.
        Assert.Superset(new HashSet<string> { "Collect", "NotCollect", nameof(NoFallData), nameof(ComboData) }, kinds.ToHashSet());
        Assert.True(content.Assets.TryGet<QuestConfig>("configs/game/quests/quest-city-4", out var last));
        Assert.Single(last.Rewards.OfType<NewBiomeReward>());
    }

    /// <summary>
    /// Each row gives a fragment, the field path and the message. A missing threshold list is
    /// reported like an empty one, and a trick without an amount counts as 0. In 300, 300, 900 the
    /// fault is at index 1, because equal is not above.
    /// </summary>
    [Theory]
    [InlineData(""" "_targetScores": { "_reachScorePoints": [] } """, "_targetScores._reachScorePoints", "lists no threshold")]
    [InlineData(""" "_goals": [] """, "_targetScores._reachScorePoints", "lists no threshold")]
    [InlineData(""" "_targetScores": { "_reachScorePoints": [300, 300, 900] } """, "_targetScores._reachScorePoints[1]",
        "must be above the threshold before it (300 <= 300)")]
    [InlineData(THRESHOLDS + """, "_goals": [{ "$type": "CollectItemData", "_collectable": COIN, "_amount": 0 }] """, "_goals[0]._amount",
        "must be at least 1 (is 0)")]
    [InlineData(THRESHOLDS + """, "_goals": [{ "$type": "TutorialStepData", "_stepData": { "$type": "TrickData", "_trickId": "kickflip" } }] """,
        "_goals[0]._stepData._amount", "must be at least 1 (is 0)")]
    [InlineData(THRESHOLDS + """, "_challenges": [{ "$type": "CollectableData", "_challengeType": "Collect", "_collectableConfig": COIN, "_amount": -1 }] """,
        "_challenges[0]._amount", "must be at least 1 (is -1)")]
    [InlineData(THRESHOLDS + """, "_challenges": [{ "$type": "ComboData", "_comboAmount": 0 }] """, "_challenges[0]._comboAmount",
        "must be at least 1 (is 0)")]
    public void A_quest_that_cannot_count_up_or_complete_is_rejected_naming_file_and_field(string fields, string path, string message)
    {
        using var folder = new TempFolder();
        var library = Library(folder, fields.Replace("COIN", COIN, StringComparison.Ordinal));

        // Loading fills the error list that the assertion reads. Contains lets other errors stand
        // beside the expected one.
        library.Assets.LoadAll();

        Assert.Contains(("configs/game/quests/quest.json", path, message), library.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    [Fact]
    public void A_challenge_to_leave_a_kind_alone_needs_no_count()
    {
        using var folder = new TempFolder();
        // Replace binds tighter than the plus, so it works on the second literal alone, the only
        // one containing COIN.
        var library = Library(folder, THRESHOLDS + """, "_challenges": [{ "$type": "CollectableData", "_challengeType": "NotCollect", "_collectableConfig": COIN }] """
            .Replace("COIN", COIN, StringComparison.Ordinal));

        Assert.True(library.Assets.TryGet<QuestConfig>("configs/game/quests/quest", out _), string.Join("\n", library.Errors));
    }

    /// <summary>
    /// The fragment lands after the id and its comma, so it must start with a field and not with a
    /// comma. Both files exist before the library is made over the folder.
    /// </summary>
    private static ContentLibrary Library(TempFolder folder, string questFields)
    {
        Write(folder, "configs/game/collectables/coin.json", """{ "$type": "CollectableConfig", "_name": "Coin" }""");
        Write(folder, "configs/game/quests/quest.json", $$"""{ "$type": "QuestConfig", "id": "quest", {{questFields}} }""");
        return new ContentLibrary(folder.Path, GameContentTypes.Register(new TypeRegistry()));
    }

    private static void Write(TempFolder folder, string file, string text)
    {
        var path = Path.Combine(folder.Path, file);
        // WriteAllText does not create folders; creating one that already exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
