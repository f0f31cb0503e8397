/*
 * Drives the missions screen with fake objectives and checks its rows: timers, progress, claim
 * buttons and the way back. Objectives are put into the fake service before the screen is opened;
 * Active[0] fills the missions list and Stacks[1] the sequence. Presses then go through the claim
 * button's listeners, and the service's recorded calls show what the screen asked for. The rig
 * owns the host, clock and navigator, and is disposed after each test.
 */
using Client.Common;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Objectives;
using Client.UI.Screens;
using Engine.Animation;
using Game.Tests.monetization.Offers;

namespace Game.Tests.ui.Screens.Meta;

public sealed class MissionsScreenTests : IDisposable
{
    // One-second frames: the rows' timers count whole seconds of game time.
    private readonly OfferScreenRig _rig = new(frameDelta: 1f);

    private FakeObjectivesService Objectives => _rig.Payments.Objectives;

    [Fact]
    public void A_row_waiting_ninety_and_a_half_seconds_counts_down_and_then_shows_itself_active()
    {
        // Nothing is counted yet (4 of 4 remain), and the start lies 90.5 seconds ahead of the
        // rig's clock.
        var waiting = Objective("wait", 4, 4, ObjectiveState.Waiting, startIn: 90.5);
        Objectives.Stacks[1] = [waiting];

        var row = _rig.Navigator.Push<MissionsScreen>().SequenceItemViews[0];
        Assert.Equal("00:01:30.5000000", row.TimerText!.Value);
        Assert.Equal((true, true, false), Shown(row));

        // About 85 seconds are left after five frames. Matching only the prefix accepts anything
        // from 1:20 up to 1:30, so a frame more or less doesn't matter.
        _rig.Host.Step(5);
        Assert.Equal(ObjectiveState.Waiting, row.State);
        Assert.StartsWith("00:01:2", row.TimerText.Value);
        Assert.True(_rig.Host.StepUntil(() => row.State == ObjectiveState.Active, 100));
        // The countdown drops by whole seconds, so after 90 of them half a second remains in the
        // text when the row turns active.
        Assert.Equal("00:00:00.5000000", row.TimerText.Value);
        Assert.Equal((int)ObjectiveState.Active, row.GetComponent<Animator>()!.GetInteger("State"));
        Assert.Equal((false, false, false), Shown(row));
        Assert.Equal(["MissionsScreen"], _rig.Analytics.RewardedOffers);
    }

    /// <summary>
    /// The share is (eventValue - remaining) / eventValue. With 8 and 7 it is 0.125, and 12.5
    /// rounds down to the even 12; with 8 and 5 it is 0.375, and 37.5 rounds up to the even 38. An
    /// event value of 0 must give 0% rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 0.75f, "75%")]
    [InlineData(8, 7, 0.125f, "12%")]
    [InlineData(8, 5, 0.375f, "38%")]
    [InlineData(0, 0, 0f, "0%")]
    public void Progress_is_the_counted_share_with_halves_to_even(int eventValue, int remaining, float fill, string text)
    {
        Objectives.Active[0] = [Objective("a", eventValue, remaining, ObjectiveState.Active)];
        Objectives.Stacks[1] = [];

        var row = Open().MissionItemViews[0];

        Assert.Equal(fill, row.ProgressFill!.FillAmount, 4);
        Assert.Equal(text, row.ProgressText!.Value);
    }

    [Fact]
    public void Claiming_the_last_of_the_sequence_starts_it_over_and_a_claim_in_the_missions_list_does_not()
    {
        var mission = Objective("mission", 1, 0, ObjectiveState.Completed);
        Objectives.Stacks[0] = [mission];
        Objectives.Active[0] = [mission];
        // The first entry is already claimed, so claiming the second completes the sequence.
        Objectives.Stacks[1] = [Objective("first", 1, 0, ObjectiveState.Claimed), Objective("last", 1, 0, ObjectiveState.Completed)];
        var screen = Open();

        Press(screen.MissionItemViews[0]);
        _rig.Host.Step(2);
        // The mission is also the last of its own stack, yet its claim is followed by no reset.
        Assert.Equal(["claim mission"], Objectives.Calls);

        Press(screen.SequenceItemViews[1]);
        _rig.Host.Step(2);
        // The 1 in "reset 1" is the index of the sequence's stack.
        Assert.Equal(["claim mission", "claim last", "reset 1"], Objectives.Calls);
    }

    [Fact]
    public void A_second_claim_press_while_the_first_runs_claims_once()
    {
        Objectives.Stacks[1] = [Objective("last", 1, 0, ObjectiveState.Completed)];
        var screen = Open();
        // The gate keeps the claim unfinished, so the second press falls while the first is still
        // running.
        Objectives.Gate = new TaskCompletionSource<bool>();

        var row = screen.SequenceItemViews[0];
        Assert.Equal((false, false, true), Shown(row));
        Press(row);
        Press(row);
        Assert.False(row.ButtonClaim!.Button!.Interactable);
        Objectives.Gate.SetResult(true);
        _rig.Host.Step(2);

        Assert.Equal(["claim last", "reset 1"], Objectives.Calls);
        // Once the claim and the reset are through, the row's button accepts input again.
        Assert.True(screen.SequenceItemViews[0].ButtonClaim!.Button!.Interactable);
    }

    [Fact]
    public void Without_the_configured_stacks_the_lists_are_empty_and_back_still_leads_home()
    {
        // No stacks or active objectives were set, so opening must cope with their absence.
        var screen = Open();

        Assert.Empty(screen.MissionItemViews);
        Assert.Empty(screen.SequenceItemViews);
        screen.ButtonBack!.onClick.Invoke();
        _rig.StepUntil(() => _rig.Navigator.CurrentScreen is HomeScreen);
        // Home is the only screen left on the stack, although this test never pushed it.
        Assert.Equal(1, _rig.Navigator.Count);
    }

    /// <summary>
    /// A fixed currency reward sets the animator's "Type" to 1 and writes its amount. A range has
    /// no single amount, so "Type" is -1 and the text stays "Claim".
    /// </summary>
    [Theory]
    [InlineData(false, 1, "+50")]
    [InlineData(true, -1, "Claim")]
    public void The_claim_button_shows_a_currency_reward_and_leaves_other_rewards_to_the_animator(bool range, int type, string text)
    {
        Objectives.Stacks[1] = [Objective("a", 1, 0, ObjectiveState.Completed, range ? new CurrencyRewardRange() : new CurrencyReward { amount = 50 })];

        var claim = Open().SequenceItemViews[0].ButtonClaim!;

        Assert.Equal(type, claim.GetComponent<Animator>()!.GetInteger("Type"));
        Assert.Equal(text, claim.CurrencyValue!.Value);
    }

    private MissionsScreen Open()
    {
        var screen = _rig.Navigator.Push<MissionsScreen>();
        // Waits for the fade-in to end, so that presses meet a fully shown screen.
        _rig.StepUntil(() => screen.CanvasGroup.Alpha == 1f);
        return screen;
    }

    private static (bool Timer, bool Unlock, bool Claim) Shown(MissionItemView row) =>
        (row.TimerText!.GameObject.ActiveInHierarchy, row.ButtonUnlock!.GameObject.ActiveInHierarchy, row.ButtonClaim!.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Invokes the listeners directly, without pointer input or a position on the screen.
    /// </summary>
    private static void Press(MissionItemView row) => row.ButtonClaim!.Button!.onClick.Invoke();

    /// <summary>
    /// Registers the parameters, which hold the rewards, under the same id as the returned data.
    /// Value takes what remains, not what has been counted, and without a reward given the row gets
    /// 50 of currency.
    /// </summary>
    private ObjectiveData Objective(string id, int eventValue, int remaining, ObjectiveState state, Client.Services.Payments.IReward? reward = null,
        double startIn = 0)
    {
        Objectives.Params[id] = new ObjectiveParams { id = id, eventValue = eventValue, rewards = [new Reward(reward ?? new CurrencyReward { amount = 50 })] };
        return new ObjectiveData { Id = id, EventValue = eventValue, Value = remaining, State = state, StartDate = _rig.Clock.GetUtcNow().AddSeconds(startIn) };
    }

    public void Dispose() => _rig.Dispose();
}
