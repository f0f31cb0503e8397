/*
 * Covers how the quest service stores results, grants first-win rewards and adds experience.
 * QuestWorld drives it: Play makes a level current and calls Init, Collect reports pickups to the
 * running challenges, and Win sets the score before firing the level-finished and win signals.
 * Outcomes are read from the preferences, the recorded grants and the experience service. xUnit
 * makes a new instance of this class for each test, so no stored result carries over.
 */
using Client.Game;
using Client.Game.Map;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Quests;
using Engine.Diagnostics;

namespace Game.Tests.progression.Quests;

public sealed class QuestServiceTests : IDisposable
{
    /// <summary>
    /// Level id and quest id follow directly, so quest Q3 on level L12 is stored under the prefix
    /// plus L12Q3.
    /// </summary>
    private const string PREFIX = "@QUEST_SERVICE/";

    private readonly QuestWorld _world = new();
    /// <summary>
    /// Shared by the challenge and by the pickups that Collect sends, so that the kinds match.
    /// </summary>
    private readonly CollectableConfig _coin = new();
    /// <summary>
    /// Both rewards are fields so that a test can name them when it compares the grants.
    /// </summary>
    private readonly CurrencyReward _questReward = new() { amount = 50 };
    private readonly CurrencyReward _challengeReward = new() { amount = 20 };

    public void Dispose() => _world.Dispose();

    private static TargetScores Thresholds() => new([1000, 2000, 3000]);

    /// <summary>
    /// Two coins complete the only challenge, so Collect(2) is the step from open to done.
    /// </summary>
    private QuestConfig CollectQuest(string id = "Q3") =>
        new(id, Thresholds(), challenges: [new CollectableData(CollectableChallengeType.Collect, _coin, 2, _challengeReward)],
            rewards: [_questReward]);

    private void Collect(int count)
    {
        // Each pass makes a new pickup, so the same collider never enters twice.
        for (var i = 0; i < count; i++)
            _world.Triggers.Enter(QuestWorld.Pickup(_coin));
    }

    /// <summary>
    /// A threshold is met by an equal score: 3000 gives three stars, while 999 gives none and 1999
    /// only the first. An empty list gives 0 for the stars and for both bounds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000, 2000, 3000 }, 999, 0, 1000, 3000)]
    [InlineData(new[] { 1000, 2000, 3000 }, 1999, 1, 1000, 3000)]
    [InlineData(new[] { 1000, 2000, 3000 }, 3000, 3, 1000, 3000)]
    [InlineData(new int[0], 5000, 0, 0, 0)]
    public void Thresholds_count_stars_and_bound_the_score(int[] thresholds, int score, int stars, int min, int max)
    {
        var target = new TargetScores(thresholds);

        Assert.Equal((stars, min, max), (target.GetReward(score), target.MinReward, target.MaxReward));
    }

    [Fact]
    public void Only_the_first_win_grants_and_a_later_weaker_win_leaves_the_stored_result()
    {
        _world.Play(CollectQuest(), "L12");
        Collect(2);

        _world.Win(1500);

        Assert.Equal("""{"pointsReceived":1500,"challengesCompleted":true}""", _world.Preferences.GetString(PREFIX + "L12Q3"));
        // Two separate grants in a fixed order, the quest's rewards and then the challenge's.
        Assert.Equal([[_questReward], [_challengeReward]], _world.Rewards.Grants.Select(g => g.ToArray()));

        // The second run is weaker in both parts, with fewer points and no pickups, yet neither
        // the grants nor the stored 1500 and completed flag may change.
        _world.Play(CollectQuest(), "L12");
        _world.Win(900);

        Assert.Equal(2, _world.Rewards.Grants.Count);
        Assert.Equal(new QuestData(1500, true), _world.Service.GetQuestResultData("L12", "Q3"));
    }

    [Fact]
    public void A_refused_first_win_grant_is_warned_with_its_key_and_the_result_is_stored_anyway()
    {
        // The rewards fake now refuses. Nothing is collected either, which is why the stored flag
        // is false.
        _world.Rewards.Result = false;
        _world.Play(CollectQuest(), "L12");

        _world.Win(1500);

        Assert.True(_world.Host.LogCapture.Contains(LogLevel.Warning, "The first-win rewards of quest 'L12Q3' were not granted; they are not offered again."));
        Assert.Equal(new QuestData(1500, false), _world.Service.GetQuestResultData("L12", "Q3"));
    }

    [Fact]
    public void A_revive_keeps_the_running_counts_for_one_start_and_the_next_start_resets_them()
    {
        // Five are needed and two collected, so the challenge is still open when the revive comes.
        _world.Play(new QuestConfig("Q3", Thresholds(), challenges: [new CollectableData(CollectableChallengeType.Collect, _coin, 5)]));
        Collect(2);

        // The revive spares just the next Init: the first call keeps the count of 2, the second
        // starts again from 0.
        _world.Bus.Fire<GameReviveSignal>();
        _world.Service.Init();
        Assert.Equal(2, _world.Challenges.Challenges[0].CurrentValueProperty.Value);

        _world.Service.Init();
        Assert.Equal(0, _world.Challenges.Challenges[0].CurrentValueProperty.Value);
    }

    [Fact]
    public void A_quest_without_challenges_stores_them_as_done_so_its_experience_passes_its_maximum()
    {
        var quest = new QuestConfig("Q1", Thresholds());
        var level = _world.Play(quest);

        _world.Win(2200);

        // 2200 passes 1000 and 2000 for two stars, and the absent challenges count as done for one
        // more, making 3. The maximum adds that extra point only for a quest with challenges: 3
        // here, 4 for CollectQuest.
        Assert.Equal(3, _world.Service.GetQuestExperience(level));
        Assert.Equal(3, quest.MaxExperienceReward);
        Assert.Equal(4, CollectQuest().MaxExperienceReward);
    }

    [Fact]
    public void The_running_challenges_answer_only_for_their_own_level_and_quest()
    {
        _world.Play(CollectQuest(), "L12");
        Collect(2);

        // No win has been stored yet, so the answer comes from the running challenges. The two
        // refusals each change one half of the pair.
        Assert.True(_world.Service.IsQuestCompleted("L12", "Q3"));
        Assert.False(_world.Service.IsQuestCompleted("L7", "Q3"));
        Assert.False(_world.Service.IsQuestCompleted("L12", "Q4"));
    }

    [Fact]
    public void A_win_adds_the_rise_of_the_levels_quest_experience_to_its_biome()
    {
        // Both biomes hold the same quest on different levels, so the level and not the quest must
        // decide which biome gains.
        var quest = CollectQuest();
        var level = new LevelParams(0, quest, "harbor-1");
        _world.Map.Biomes = [new BiomeConfig("City", new LevelParams(0, quest, "city-1")), new BiomeConfig("Harbor", level)];
        _world.Map.CurrentLevel = level;

        _world.Service.Init();
        Collect(2);
        _world.Win(2500);
        // 2500 gives two stars and the finished challenge one more, so the biome and the chest
        // both gain 3.
        Assert.Equal((3, 3), (_world.Experience.GetBiomeExp(1), _world.Experience.GetChestExp));

        _world.Service.Init();
        _world.Win(3100);
        // Nothing is collected this time, but the stored completed flag stays. Experience rises
        // from 3 to 4 through the third star, and only that rise of 1 is added.
        Assert.Equal((4, 4), (_world.Experience.GetBiomeExp(1), _world.Experience.GetChestExp));

        _world.Service.Init();
        _world.Bus.Fire<GameLoseSignal>();
        Assert.Equal((4, 4, 0), (_world.Experience.GetBiomeExp(1), _world.Experience.GetChestExp, _world.Experience.GetBiomeExp(0)));
    }

    [Fact]
    public void A_win_of_a_level_in_no_biome_adds_no_experience()
    {
        // Play sets a current level but no biomes, so the win finds none to credit.
        _world.Play(new QuestConfig("Q1", Thresholds()));

        _world.Win(3000);

        Assert.Equal(0, _world.Experience.GetChestExp);
    }

    [Fact]
    public void A_current_level_without_a_quest_logs_at_the_start_and_at_the_win_and_changes_nothing()
    {
        // A proper quest starts first, so the test also shows that its id does not linger once a
        // level without a quest takes over.
        _world.Play(CollectQuest(), "L12");
        _world.Map.CurrentLevel = new LevelParams(0, levelId: "L5");

        _world.Service.Init();
        _world.Win(1500);

        Assert.True(_world.Host.LogCapture.Contains(LogLevel.Error, "Level 'L5' has no quest, so none runs."));
        Assert.True(_world.Host.LogCapture.Contains(LogLevel.Error, "Level 'L5' has no quest, so its win stores nothing."));
        Assert.Empty(_world.Rewards.Grants);
        Assert.False(_world.Preferences.HasKey(PREFIX + "storage"));
        Assert.Equal("", _world.Service.CurrentQuestId);
    }

    [Fact]
    public void Results_merge_by_the_higher_points_and_keep_a_completed_flag()
    {
        // Points and flag merge separately: 800 done, then 600 open, stays 800 done; 900 open then
        // raises the points and keeps the flag.
        _world.Service.SaveProgress("A1B", 800, true);
        _world.Service.SaveProgress("A1B", 600, false);
        _world.Service.SaveProgress("A1B", 900, false);

        Assert.Equal(new QuestData(900, true), _world.Service.GetQuestResultData("A", "1B"));
        // A pair never stored gives the default value.
        Assert.Equal(default, _world.Service.GetQuestResultData("A", "2B"));
    }
}
