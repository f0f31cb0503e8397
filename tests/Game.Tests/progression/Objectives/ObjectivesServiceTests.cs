/*
 * Checks the life of an objective: put in play, waiting or active, counted down by events,
 * completed, claimed and replaced by the next in its stack. Each test builds an ObjectivesWorld,
 * starts the service on a small config with Begin, sends events, then reads the objective's data,
 * the signal trace or the log. An objective's Value is the amount still to go, so it starts at the
 * configured amount and falls. Claims and activations return tasks that must be driven by the
 * world's Finish.
 */
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Objectives;
using Client.Services.Payments;
using Engine.Diagnostics;
using static Game.Tests.progression.Objectives.ObjectivesWorld;
using ObjectiveEvents = Client.Services.Objectives.Objectives;

namespace Game.Tests.progression.Objectives;

public sealed class ObjectivesServiceTests
{
    private const string LEVEL_WIN = ObjectiveEvents.LEVEL_WIN;

    [Fact]
    public void A_looping_stack_sends_each_claimed_objective_to_the_back_of_its_queue()
    {
        using var world = new ObjectivesWorld();
        // Five objectives with three in play leave o3 and o4 queued. Each has its own event, so
        // one can be completed without touching the others.
        var stack = Stack(3, true, Enumerable.Range(0, 5).Select(k => Objective($"o{k}", $"E{k}", 2)).ToArray());
        var service = world.Begin(Config(stack));
        Assert.Equal(["o0", "o1", "o2"], world.InPlay());

        // Claiming o1, o0, o2 in that order brings in o3, o4 and then o0. o0 returns ahead of o1,
        // although o1 was claimed first, which agrees with its lower loop order of 10 against 11.
        foreach (var (claimed, loopOrder, inPlay) in new[] { ("o1", 11, "o0 o2 o3"), ("o0", 10, "o2 o3 o4"), ("o2", 12, "o3 o4 o0") })
        {
            // The second character of the id is its digit, so o1 is counted by E1; the amount 2
            // completes it in one event.
            service.SendEvent("E" + claimed[1], 2);
            // Drops the signals recorded so far, so entry 0 below comes from this claim and names
            // just the objective that filled the free place.
            world.NewActive.Clear();

            Assert.True(world.Finish(service.ClaimObjective(claimed)));

            Assert.Equal((loopOrder, ObjectiveState.Disabled), (world.Get(claimed).LoopOrder, world.Get(claimed).State));
            Assert.Equal(inPlay.Split(' '), world.InPlay());
            Assert.Equal(inPlay.Split(' ')[2], world.NewActive[0].Single());
        }
        // o0 was counted down to nothing before its claim, so a Value of 2 shows that coming back
        // into play restores the full amount.
        Assert.Equal((2, ObjectiveState.Active), (world.Get("o0").Value, world.Get("o0").State));
    }

    /// <summary>
    /// Only a duration together with a price that is neither free nor null makes an objective wait.
    /// The last number is the expected start date in seconds from the world's start: one second
    /// earlier when active at once, the end of the hour when waiting.
    /// </summary>
    public static TheoryData<int, IPrice?, ObjectiveState, int> Activations => new()
    {
        { 0, new CurrencyPrice { amount = 5 }, ObjectiveState.Active, -1 },
        { 3600, new FreePrice(), ObjectiveState.Active, -1 },
        { 3600, null, ObjectiveState.Active, -1 },
        { 3600, new CurrencyPrice { amount = 5 }, ObjectiveState.Waiting, 3600 },
    };

    [Theory]
    [MemberData(nameof(Activations))]
    public void An_objective_put_in_play_is_active_at_once_unless_it_waits_for_a_price(int duration, IPrice? price, ObjectiveState state,
        int startSeconds)
    {
        using var world = new ObjectivesWorld();
        world.Begin(Config(Stack(1, false, Objective("a", LEVEL_WIN, 1, duration: duration, price: price))));

        Assert.Equal((state, ObjectivesWorld.Start.AddSeconds(startSeconds)), (world.Get("a").State, world.Get("a").StartDate));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3600)]
    public void A_waiting_objective_becomes_active_when_paid_or_at_the_first_event_after_its_hour(bool pay, int secondsLater)
    {
        using var world = new ObjectivesWorld();
        var service = world.Begin(Config(Stack(1, false, Objective("a", LEVEL_WIN, 1, duration: 3600, price: new CurrencyPrice { amount = 5 }))));
        // Stops one second short of the moment under test. For the unpaid case that is 3599
        // seconds, where an event still leaves the objective waiting; for the paid case the two
        // steps add up to zero, so no waiting time has passed when it is paid.
        world.Clock.Advance(TimeSpan.FromSeconds(secondsLater - 1));
        service.SendEvent("NOTHING");
        Assert.Equal(ObjectiveState.Waiting, world.Get("a").State);

        world.Clock.Advance(TimeSpan.FromSeconds(1));
        if (pay)
            Assert.True(world.Finish(service.ActivateObjective("a")));
        else
            service.SendEvent("NOTHING");

        Assert.Equal(ObjectiveState.Active, world.Get("a").State);
        Assert.Equal(pay ? 1 : 0, world.Purchases.Paid.Count);
    }

    [Fact]
    public void A_completion_counts_toward_objectives_of_completions_before_its_own_signal()
    {
        using var world = new ObjectivesWorld();
        var service = world.Begin(Config(Stack(2, false, Objective("A", LEVEL_WIN, 2),
            Objective("B", ObjectiveEvents.OBJECTIVE_COMPLETED, 1))));

        service.SendEvent(LEVEL_WIN);
        service.SendEvent(LEVEL_WIN);

        // The second win completes A, and that completion is counted for B before A's own
        // completed signal goes out, so B's update and completion appear inside A's. Listeners can
        // therefore hear of B first.
        Assert.Equal(["Updated A", "Updated A", "Updated B", "Completed B", "Completed A"], world.Trace);
    }

    /// <summary>
    /// With an amount of 3, counting 2 shows 2 and counting 5 is capped at 3. A placeholder the
    /// service does not know, such as {x}, stays in the text as it is.
    /// </summary>
    [Theory]
    [InlineData("Win {value}: {progress}", 2, "Win 3: 2")]
    [InlineData("Win {value}: {progress}", 5, "Win 3: 3")]
    [InlineData("{x} {value}", 0, "{x} 3")]
    public void A_title_shows_the_amount_and_the_progress_never_past_it(string title, int counted, string expected)
    {
        using var world = new ObjectivesWorld();
        var service = world.Begin(Config(Stack(1, false, Objective("a", LEVEL_WIN, 3, title: title))));
        if (counted > 0)
            service.SendEvent(LEVEL_WIN, counted);

        Assert.Equal(expected, service.GetObjectiveTitle("a"));
    }

    [Fact]
    public void Refused_rewards_leave_the_objective_completed_and_say_so()
    {
        using var world = new ObjectivesWorld();
        var service = world.Begin(Config(Stack(1, false, Objective("a", LEVEL_WIN, 1))));
        service.SendEvent(LEVEL_WIN);
        // Set only after completion, so the refusal meets an objective that is ready to claim.
        // Staying Completed rather than Claimed means the player's reward is not lost.
        world.Rewards.Result = false;

        Assert.False(world.Finish(service.ClaimObjective("a")));

        Assert.Equal(ObjectiveState.Completed, world.Get("a").State);
        Assert.True(world.Host.LogCapture.Contains(LogLevel.Warning, "Objective 'a' rewards not received."));
    }

    [Fact]
    public void A_level_objective_counting_level_starts_completes_at_the_first_start()
    {
        using var world = new ObjectivesWorld();
        var service = world.Begin(Config(Stack(1, false, Objective("a", ObjectivesService.LEVEL_START, 1, ObjectiveEventType.Level))));

        // Goes through the bus instead of SendEvent, which shows that the service also listens for
        // event signals.
        world.Bus.Fire(new ObjectiveEventSignal(ObjectivesService.LEVEL_START));

        Assert.Equal(ObjectiveState.Completed, world.Get("a").State);
    }

    [Fact]
    public void A_waiting_objective_alone_counts_nothing()
    {
        using var world = new ObjectivesWorld();
        var service = world.Begin(Config(Stack(1, false, Objective("a", LEVEL_WIN, 1, duration: 3600, price: new CurrencyPrice()))));

        service.SendEvent(LEVEL_WIN);

        // Value is still the full amount of 1, and the empty trace shows that not even an update
        // was signalled.
        Assert.Equal((1, ObjectiveState.Waiting), (world.Get("a").Value, world.Get("a").State));
        Assert.Empty(world.Trace);
    }

    [Fact]
    public void A_second_claim_while_the_first_runs_is_refused_and_grants_nothing()
    {
        using var world = new ObjectivesWorld();
        var service = world.Begin(Config(Stack(1, false, Objective("a", LEVEL_WIN, 1))));
        service.SendEvent(LEVEL_WIN);

        // Neither call is awaited and no frame is stepped between them, so the second claim
        // arrives while the first is still pending.
        var first = service.ClaimObjective("a");
        var second = service.ClaimObjective("a");

        // The refused claim is finished first; the one that holds the objective then still
        // succeeds, with one grant and one claimed signal in total.
        Assert.False(world.Finish(second));
        Assert.True(world.Finish(first));
        Assert.Single(world.Rewards.Grants);
        Assert.Equal(["Updated a", "Completed a", "Claimed a"], world.Trace);
        Assert.True(world.Host.LogCapture.Contains(LogLevel.Warning, "Objective 'a' is already being"));
    }

    [Fact]
    public void After_a_restart_the_premium_stays_and_only_global_progress_is_kept()
    {
        using var world = new ObjectivesWorld();
        var config = Config(Stack(3, false, Objective("g", LEVEL_WIN, 3), Objective("s", LEVEL_WIN, 3, ObjectiveEventType.Session),
            Objective("w", "LATER", 1, duration: 3600, price: new CurrencyPrice())));
        var service = world.Begin(config);
        service.SendEvent(LEVEL_WIN);
        service.SetFreeActivation(true);

        // Begin disposes the running service and builds a new one over the same database and
        // preferences, which stands for a restart of the game.
        service = world.Begin(config);

        Assert.True(service.IsFreeActivation);
        Assert.Equal("true", world.Preferences.GetString(ObjectivesService.KEY_PREFIX + "/" + ObjectivesService.FREE_ACTIVATION_KEY));
        // One win took both from 3 to 2. The global objective keeps its 2, while the session
        // objective is back at 3.
        Assert.Equal((2, 3), (world.Get("g").Value, world.Get("s").Value));
        // Turning free activation on does not by itself start an objective that was already
        // waiting, not even across the restart.
        Assert.Equal(ObjectiveState.Waiting, world.Get("w").State);
    }
}
