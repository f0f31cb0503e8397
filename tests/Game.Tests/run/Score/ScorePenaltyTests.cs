using Client.Game.Map;
using Client.Game.Quests;
using Client.Game.Score;

namespace Game.Tests.run.Score;

/// <summary>The non-lethal hit penalty: its size from the level's quest and obstacles, and its timing.</summary>
public class ScorePenaltyTests
{
    [Theory]
    [InlineData(new[] { 1000, 2000, 3500 }, 1.2f, 5, 250)]
    [InlineData(new[] { 1000, 2000, 3000 }, 1.2f, 7, 119)]
    [InlineData(new[] { 1000, 1600 }, 1.2f, 2, 249)]
    [InlineData(new[] { 1000 }, 1.2f, 5, 0)]
    [InlineData(new[] { 1000, 2000, 3500 }, 1.2f, 0, 0)]
    [InlineData(new[] { 1000, 2000, 3500 }, 0f, 5, 0)]
    public void A_hit_costs_the_top_gap_over_the_reduce_multiplier_times_the_obstacles(int[] thresholds, float reduce, int obstacles, int penalty)
    {
        using var rig = new ScoreRig();
        rig.Run.Map.CurrentLevel = new LevelParams(0, quest: new QuestConfig("quest", new TargetScores(thresholds, reduce)));
        rig.Run.Obstacles.CountOfObstacles = obstacles;

        rig.Run.Triggers.HitNonLethal();

        Assert.Equal(-penalty, rig.Process<HitWithNonLethalObstacleProcessor>().CurrentScoreRxProperty.Value);
    }

    // 13 frames are about 0.1 s; 32 frames are 0.25 s, and the apply comes on the first frame past it. The list
    // records the chain after each apply.
    [Fact]
    public void Two_close_hits_add_up_and_are_applied_once_a_quarter_second_after_the_second()
    {
        using var rig = new ScoreRig();
        rig.Run.Map.CurrentLevel = new LevelParams(0, quest: new QuestConfig("quest", new TargetScores([1000, 2000, 3500])));
        rig.Run.Obstacles.CountOfObstacles = 5;
        var process = rig.Process<HitWithNonLethalObstacleProcessor>();
        rig.Service.Activate();
        rig.Steps(1);
        List<int> applies = [];
        process.OnScoreApplied += _ => applies.Add(rig.Service.CurrentPointsRxProperty.Value);

        rig.Run.Triggers.HitNonLethal();
        rig.Steps(13);
        rig.Run.Triggers.HitNonLethal();
        rig.Steps(32);
        var pending = (process.CurrentScoreRxProperty.Value, applies.Count);
        rig.Steps(1);

        Assert.Equal((-500, 0), pending);
        Assert.Equal([-500], applies);
    }
}
