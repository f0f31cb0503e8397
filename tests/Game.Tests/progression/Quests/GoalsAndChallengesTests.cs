/*
 * Checks how goals and challenges count pickups, tricks, combos and level finishes, and when they
 * complete, reset or grant rewards. A test hands data records to the Goals or Challenges service
 * of a QuestWorld, which makes a running process for each. It then raises triggers, bus signals or
 * score changes and looks at the current value, IsComplete and the OnComplete calls gathered in a
 * list. Goals and challenges differ in places, above all in what happens to pickups after the
 * amount is reached.
 */
using Client.Game;
using Client.Game.Levels;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Player;
using Client.Game.Quests;
using Client.Services.Payments;

namespace Game.Tests.progression.Quests;

public sealed class GoalsAndChallengesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this world and the two kinds
    /// are never shared between cases.
    /// </summary>
    private readonly QuestWorld _world = new();
    private readonly CollectableConfig _kind = new();
    private readonly CollectableConfig _other = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// SetData creates the goal, so the handler can only be attached afterwards, and it must be
    /// attached before the test raises any event.
    /// </summary>
    private IGoal StartGoal(IGoalData data, List<IGoal> completions)
    {
        _world.Goals.SetData([data]);
        var goal = Assert.Single(_world.Goals.Goals);
        goal.OnComplete += completions.Add;
        return goal;
    }

    private IChallenge StartChallenge(IChallengeData data, List<IChallenge> completions)
    {
        _world.Challenges.SetData([data]);
        var challenge = Assert.Single(_world.Challenges.Challenges);
        challenge.OnComplete += completions.Add;
        return challenge;
    }

    [Fact]
    public void A_collect_goal_counts_and_hides_its_kind_past_the_amount_and_completes_once()
    {
        var completions = new List<IGoal>();
        var goal = StartGoal(new CollectItemData(_kind, 3), completions);
        // With an amount of 3, the goal completes at the fourth pickup, the third of its kind. The
        // fifth is still counted and hidden, giving a value of 4 but no second completion.
        var pickups = new[] { _kind, _kind, _other, _kind, _kind }.Select(QuestWorld.Pickup).ToArray();

        foreach (var pickup in pickups)
            _world.Triggers.Enter(pickup);

        Assert.Equal(4, goal.CurrentValueProperty.Value);
        Assert.Equal([goal], completions);
        Assert.Equal([false, false, true, false, false], pickups.Select(p => p.GameObject.ActiveSelf));
        // For this goal OnComplete is the sign of completion; IsComplete stays false even past the
        // amount.
        Assert.False(goal.IsComplete);

        _world.Goals.Reset();
        // After Reset a pickup of the right kind no longer counts, so 0 shows that the goal has
        // stopped listening and not just been cleared.
        _world.Triggers.Enter(QuestWorld.Pickup(_kind));
        Assert.Equal(0, goal.CurrentValueProperty.Value);
    }

    [Fact]
    public void A_trick_step_counts_finished_tricks_of_its_id_and_completes_its_goal_with_the_step()
    {
        var completions = new List<IGoal>();
        var data = new TutorialStepData(new TrickData("kickflip", 2));
        var goal = StartGoal(data, completions);

        // Of these three signals only the last counts: the first is a start, the second another
        // trick. The value is therefore 1 of 2.
        _world.Bus.Fire(new TrickSignal("kickflip", TrickState.Started));
        _world.Bus.Fire(new TrickSignal("ollie", TrickState.Finished));
        _world.Bus.Fire(new TrickSignal("kickflip", TrickState.Finished));
        Assert.Equal((1, false), (goal.CurrentValueProperty.Value, goal.IsComplete));

        _world.Bus.Fire(new TrickSignal("kickflip", TrickState.Finished));
        // One finish beyond the amount: the value stays at 2 and no second completion is raised.
        _world.Bus.Fire(new TrickSignal("kickflip", TrickState.Finished));

        Assert.Equal((2, true), (goal.CurrentValueProperty.Value, goal.IsComplete));
        var step = Assert.Single(completions);
        // The goal passes on its step, so a handler receives a different object from the one it
        // subscribed to. The two are tied together by the data record.
        Assert.NotSame(goal, step);
        Assert.Same(data, step.Data);

        _world.Goals.Reset();
        Assert.Equal((0, false), (goal.CurrentValueProperty.Value, goal.IsComplete));
    }

    [Fact]
    public void The_level_goal_completes_at_each_finish_while_it_runs()
    {
        var completions = new List<IGoal>();
        StartGoal(new LevelCompleteData(), completions);

        _world.Bus.Fire<LevelFinishedSignal>();
        _world.Bus.Fire<LevelFinishedSignal>();
        _world.Goals.Reset();
        // Fired after Reset, so it must not add to the two completions before it. Unlike the other
        // goals here, this one completes again at each finish.
        _world.Bus.Fire<LevelFinishedSignal>();

        Assert.Equal(2, completions.Count);
    }

    [Fact]
    public void A_combo_follows_the_multiplier_and_completes_the_first_time_it_is_reached()
    {
        var completions = new List<IChallenge>();
        var combo = StartChallenge(new ComboData(4), completions);

        // The drop to 1 lowers the value without ending the challenge. It completes at 4, and the
        // 5 still updates the value but raises nothing more.
        foreach (var multiplier in new[] { 2, 3, 1, 4, 5 })
            _world.Score.MultiplyRxProperty.Value = multiplier;

        Assert.Equal([combo], completions);
        Assert.Equal((5, true), (combo.CurrentValueProperty.Value, combo.IsComplete));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Leaving_a_kind_alone_completes_at_the_finish_and_one_pickup_fails_it(int pickups, bool complete)
    {
        var completions = new List<IChallenge>();
        var challenge = StartChallenge(new CollectableData(CollectableChallengeType.NotCollect, _kind, 0), completions);

        var pickup = QuestWorld.Pickup(_kind);
        for (var i = 0; i < pickups; i++)
            _world.Triggers.Enter(pickup);
        _world.Bus.Fire<LevelFinishedSignal>();

        Assert.Equal((complete, complete ? 1 : 0), (challenge.IsComplete, completions.Count));
        // An untouched pickup stays visible with a value of 0. A single pickup is counted and
        // hidden as usual, and that value of 1 is what keeps the finish from completing the
        // challenge.
        Assert.Equal((pickups, pickups == 0), (challenge.CurrentValueProperty.Value, pickup.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void No_fall_completes_at_the_finish_unless_a_revive_came_first(bool revive, bool complete)
    {
        var challenge = StartChallenge(new NoFallData(), []);

        // The revive has to come before the finish, since the finish is when the challenge is
        // decided.
        if (revive)
            _world.Bus.Fire<GameReviveSignal>();
        _world.Bus.Fire<LevelFinishedSignal>();

        Assert.Equal(complete, challenge.IsComplete);
    }

    [Fact]
    public void A_complete_collect_challenge_neither_counts_nor_hides_further_pickups()
    {
        var completions = new List<IChallenge>();
        var challenge = StartChallenge(new CollectableData(CollectableChallengeType.Collect, _kind, 3), completions);
        var pickups = Enumerable.Range(0, 4).Select(_ => QuestWorld.Pickup(_kind)).ToArray();

        _world.Triggers.Enter(pickups[0]);
        _world.Triggers.Enter(pickups[1]);
        // Finishing with two of three does not complete the challenge, and it does not end it
        // either: the third pickup afterwards still does.
        _world.Bus.Fire<LevelFinishedSignal>();
        Assert.False(challenge.IsComplete);

        _world.Triggers.Enter(pickups[2]);
        _world.Triggers.Enter(pickups[3]);

        Assert.Equal([challenge], completions);
        Assert.Equal(3, challenge.CurrentValueProperty.Value);
        // The fourth pickup stays visible and uncounted, whereas a collect goal would go on hiding
        // and counting its kind.
        Assert.Equal([false, false, false, true], pickups.Select(p => p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Only_complete_challenges_grant_their_rewards_in_list_order()
    {
        IReward first = new CurrencyReward { amount = 1 };
        IReward skipped = new CurrencyReward { amount = 2 };
        IReward last = new CurrencyReward { amount = 3 };
        // The finish completes both no-fall challenges, while the combo of 9 between them is never
        // reached. Its place in the middle shows that an incomplete challenge is passed over
        // without stopping the rest.
        _world.Challenges.SetData([new NoFallData(first), new ComboData(9, skipped), new NoFallData(last)]);
        _world.Bus.Fire<LevelFinishedSignal>();

        _world.Challenges.TryReceiveReward();

        Assert.Equal([[first], [last]], _world.Rewards.Grants.Select(g => g.ToArray()));
    }

    [Fact]
    public void Records_whose_process_cannot_be_made_are_skipped()
    {
        // The record that yields no process comes first, so the test also shows that the one after
        // it is still handled.
        _world.Goals.SetData([new UnmadeGoalData(), new LevelCompleteData()]);

        Assert.IsType<LevelComplete>(Assert.Single(_world.Goals.Goals));
    }

    private sealed class UnmadeGoalData : BaseGoalData
    {
        /// <summary>
        /// Names the generic base itself instead of a goal class of its own, which leaves SetData
        /// with nothing it can create for this record.
        /// </summary>
        public override Type QuestProcessorType => typeof(BaseGoal<UnmadeGoalData>);
    }
}
