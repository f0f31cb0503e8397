/*
 * Checks the timing and the order of effects in the run's screens: countdowns, sounds, signals,
 * toasts, stars and the revive offer. Each test creates a Run, which owns the fixture, starts the
 * navigator and writes the signals it hears to Trace with the host's time. Tests set levels,
 * scores and delays on the fake services, push a screen, step the host and compare times with
 * AssertTimes. Win and Lose bring their screens to a known starting state. Frames count as time,
 * with 30 to the second.
 */
using Client.Game;
using Client.Game.Map;
using Client.Game.Quests;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Diagnostics;

namespace Game.Tests.ui.Screens;

/// <summary>The shipped game, win, lose and pause screens, made by the navigator over fake run services on a 30 fps host.</summary>
public sealed class RunScreenTests
{
    /// <summary>
    /// The subscriptions are made in the constructor, before a test can push a screen, so signals
    /// fired during the push itself are traced too.
    /// </summary>
    private sealed class Run : IDisposable
    {
        public readonly ScreenContentFixture Fixture = new();
        public readonly List<(string Line, float Time)> Trace = [];
        public readonly Navigator Navigator;

        public Run()
        {
            Navigator = Fixture.StartNavigator();
            var bus = Fixture.Signals;
            bus.Subscribe<ActivateCountDownSignal>(() => Add("countdown"));
            bus.Subscribe<GameStartSignal>(() => Add("start"));
            bus.Subscribe<GamePauseSignal>(() => Add("pause"));
            // The stack size is read while the signal is being handled, which shows whether the
            // sender popped its screen before or after firing.
            bus.Subscribe<GameUnPauseSignal>(s => Add($"unpause {s.delay} on {Navigator.Count}"));
            bus.Subscribe<GameLeaveSignal>(s => Add($"leave {s.placement} on {Navigator.Count}"));
            bus.Subscribe<GameRestartSignal>(() => Add($"restart on {Navigator.Count}"));
            bus.Subscribe<GameReviveSignal>(() => Add("revive"));
        }

        public RunScreenServices Services => Fixture.Services;

        /// <summary>
        /// Host time in seconds, which moves only when the host is stepped. Sound times are
        /// compared with it, so both must run on the same clock.
        /// </summary>
        public float Now => (float)Fixture.Host.Runtime.Time.TimeAsDouble;

        public void Add(string line) => Trace.Add((line, Now));

        public List<string> Lines => Trace.ConvertAll(t => t.Line);

        /// <summary>
        /// Times of the plays with exactly this name, in the order they were played.
        /// </summary>
        public List<float> Sounds(string sound) => Services.Audio.Played.FindAll(p => p.Sound == sound).ConvertAll(p => p.Time);

        /// <summary>
        /// Allows 600 frames, or 20 seconds, and on failure prints the traced lines so the last
        /// signal reached is visible.
        /// </summary>
        public void StepUntil(Func<bool> condition, int frames = 600) =>
            Assert.True(Fixture.Host.StepUntil(condition, frames), string.Join("\n", Lines));

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// Counts are compared first, so a missing or extra entry fails before the index can run past
    /// the end. The tolerance of 0.05 s is one and a half frames.
    /// </summary>
    private static void AssertTimes(List<float> expected, List<float> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.Equal(expected[i], actual[i], 0.05f);
    }

    [Fact]
    public void The_countdown_shows_three_two_one_a_second_apart_then_the_title_and_the_run_starts_after_the_fade()
    {
        using var run = new Run();
        var shownAt = run.Now;
        var screen = run.Navigator.Push<GameScreen>();
        var counter = screen.Countdown!.CounterField!;
        var numbers = new List<(string Text, float Time)> { (counter.Value, 0f) };
        // The condition runs as the host steps, so it doubles as a sampler: a text is added only
        // when it differs from the last one, with the time since the push.
        run.StepUntil(() =>
        {
            if (counter.Value != numbers[^1].Text)
                numbers.Add((counter.Value, run.Now - shownAt));
            return run.Lines.Contains("start");
        });

        Assert.Equal(["3", "2", "1", "GO!"], numbers.ConvertAll(n => n.Text));
        AssertTimes([0f, 1f, 2f, 3f], numbers.ConvertAll(n => n.Time));
        AssertTimes([0f, 1f, 2f], run.Sounds("Countdown").ConvertAll(t => t - shownAt));
        AssertTimes([3f], run.Sounds("Checkpoint").ConvertAll(t => t - shownAt));
        Assert.Equal(["countdown", "start"], run.Lines);
        // The last trace entry is the start signal: three steps of one second, then 0.3 s for the
        // fade.
        Assert.Equal(3.3f, run.Trace[^1].Time - shownAt, 0.05f);
        Assert.True(screen.GamePanelGroup!.Interactable && screen.GamePanelGroup.BlocksPointer);
        Assert.Equal(1, run.Services.Quests.Inits);
    }

    [Fact]
    public void Without_countdown_steps_the_title_comes_at_once()
    {
        using var run = new Run();
        // Must come before the push, since the countdown begins with the showing.
        run.Services.Config.DelayBeforeStartGame = 0;
        var shownAt = run.Now;
        var screen = run.Navigator.Push<GameScreen>();

        // No frame is stepped after the push, so the title has to be set while the screen is being
        // shown.
        Assert.Equal("GO!", screen.Countdown!.CounterField!.Value);
        AssertTimes([0f], run.Sounds("Checkpoint").ConvertAll(t => t - shownAt));
        Assert.Empty(run.Sounds("Countdown"));
        run.StepUntil(() => run.Lines.Contains("start"));
    }

    [Fact]
    public void Pause_fires_only_while_game_time_runs_and_a_show_again_repeats_the_whole_start()
    {
        using var run = new Run();
        run.Services.Config.DelayBeforeStartGame = 1;
        var screen = run.Navigator.Push<GameScreen>();
        run.StepUntil(() => run.Lines.Contains("start"));

        // Stopped game time makes the press a no-op. The same button works again once the scale is
        // back at 1.
        run.Fixture.Host.Runtime.Time.TimeScale = 0f;
        screen.PauseButton!.onClick.Invoke();
        Assert.DoesNotContain("pause", run.Lines);
        run.Fixture.Host.Runtime.Time.TimeScale = 1f;
        screen.PauseButton.onClick.Invoke();
        Assert.Contains("pause", run.Lines);

        // A revive with advertising off shows the screen on top again.
        screen.Show(null);
        run.StepUntil(() => run.Lines.Count(l => l == "start") == 2);
        Assert.Equal(["countdown", "start", "pause", "countdown", "start"], run.Lines);
        // Each showing runs the quest init again, so two showings give two.
        Assert.Equal(2, run.Services.Quests.Inits);
    }

    [Fact]
    public void A_start_that_fails_is_logged_and_leaves_the_level()
    {
        using var run = new Run();
        run.Services.Quests.FailInit = true;

        run.Navigator.Push<GameScreen>();

        // The init throws during the push, so leave is the only signal, with no countdown before
        // it, and the screen is still on the stack.
        Assert.Equal(["leave level_finish_end_lose on 1"], run.Lines);
        Assert.Contains(run.Fixture.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("quest broken"));
    }

    [Fact]
    public void Each_challenge_completion_raises_one_toast_however_often_the_screen_was_shown_and_a_second_one_keeps_it_up()
    {
        using var run = new Run();
        run.Services.Config.DelayBeforeStartGame = 0;
        var first = new FakeChallenge("Grind 3 rails");
        var second = new FakeChallenge("Jump 5 times");
        // Added before the push, so the first showing already finds both challenges to subscribe
        // to.
        run.Services.Quests.Running.AddRange([first, second]);
        var screen = run.Navigator.Push<GameScreen>();
        run.StepUntil(() => run.Lines.Contains("start"));
        screen.Show(null);
        run.StepUntil(() => run.Lines.Count(l => l == "start") == 2);
        // Two showings must still leave one handler per challenge, otherwise one completion would
        // raise two toasts.
        Assert.Equal((1, 1), (first.Listeners, second.Listeners));

        var toast = screen.GetComponentInChildren<Client.UI.Components.ChallengeCompleteNotification>()!;
        first.Complete();
        Assert.Equal("Grind 3 rails", toast.TextField!.Value);
        // The second toast starts 1.5 s after the first. After 45 more frames the first is 3 s old
        // and the second 1.5 s, so a timer left over from the first would show. The last 60 frames
        // bring the second to 3.5 s, by which time it must be gone.
        run.Fixture.Host.Step(45);
        second.Complete();
        Assert.Equal("Jump 5 times", toast.TextField.Value);
        // Past the first toast's time: the second still shows.
        run.Fixture.Host.Step(45);
        Assert.True(OnScreen(run, toast.TextField), "the second toast was cut short");
        run.Fixture.Host.Step(60);
        Assert.False(OnScreen(run, toast.TextField), "the toast never left");
    }

    [Fact]
    public void The_score_panels_follow_the_chain_and_the_multiplier_from_two_with_the_authored_titles()
    {
        using var run = new Run();
        var screen = run.Navigator.Push<GameScreen>();
        var titles = screen.GetComponentInChildren<Client.UI.Components.MultiplierView>()!;
        // The groups are told apart by their order in the hierarchy, chain first and multiplier
        // second, and the title is the last text under its view. Reordering those objects breaks
        // this test.
        var groups = screen.GetComponentInChildren<Client.UI.Components.ScoreView>()!.GameObject.GetComponentsInChildren<Engine.UI.CanvasGroup>();
        var (chain, multiplier) = (groups[0], groups[1]);
        // Checks the authored data itself: a blank title, a zero font size or a fully transparent
        // colour would otherwise show up only as an invisible label.
        Assert.True(titles.Datas.Length >= 4 && titles.Datas.All(d => d.Title.Length > 0 && d.FontSize > 0 && d.Color.A > 0));
        var title = titles.GameObject.GetComponentsInChildren<Engine.UI.Text>()[^1];

        run.Services.Score.CurrentPointsRxProperty.Value = 40;
        run.Services.Score.MultiplyRxProperty.Value = 3;
        // Ten frames, a third of a second, are enough for both panels to finish fading, here and
        // after the bank below.
        run.Fixture.Host.Step(10);
        Assert.Equal((1f, 1f), (chain.Alpha, multiplier.Alpha));
        Assert.Equal(titles.GetMplData(3).Title, title.Value);

        // A bank: the total takes the chain, both panels leave, the popup keeps its title.
        run.Services.Score.AllPointsRxProperty.Value = 120;
        run.Services.Score.CurrentPointsRxProperty.Value = 0;
        run.Services.Score.MultiplyRxProperty.Value = 1;
        run.Fixture.Host.Step(10);
        Assert.Equal((0f, 0f), (chain.Alpha, multiplier.Alpha));
        Assert.Equal(titles.GetMplData(3).Title, title.Value);
    }

    [Fact]
    public void A_drag_on_the_joystick_area_spins_only_while_a_skater_is_in_play_and_a_hide_stops_it()
    {
        using var run = new Run();
        run.Services.Config.DelayBeforeStartGame = 0;
        var screen = run.Navigator.Push<GameScreen>();
        run.StepUntil(() => run.Lines.Contains("start"));
        var centre = run.Fixture.WindowCentre(screen.RotationJoystick!);
        var input = run.Services.Input;

        run.Fixture.Input.PressPointer(centre);
        run.Fixture.Host.Step();
        // Moving by the full handle range should give a full deflection, which is the value of 1
        // expected later.
        run.Fixture.Input.MovePointer(centre + new System.Numerics.Vector2(screen.RotationJoystick!.Joystick!.HandleRange, 0f));
        run.Fixture.Host.Step(2);
        // The drag is held but no skater has been spawned, so the input must stay at 0.
        Assert.Equal(0f, input.HorizontalValue);

        // The pointer is not touched again: spawning alone must let the held drag through.
        run.Services.Skins.Spawn();
        run.Fixture.Host.Step();
        Assert.Equal(1f, input.HorizontalValue);

        run.Fixture.Input.ReleasePointer();
        run.Fixture.Host.Step();
        Assert.Equal(0f, input.HorizontalValue);
        // A marker value: a joystick that kept writing after the screen is hidden would overwrite
        // it within the 30 frames, so 0.5 surviving shows that it stopped.
        input.SetHorizontalValue(0.5f);
        run.Navigator.Pop();
        run.Fixture.Host.Step(30);
        Assert.Equal(0.5f, input.HorizontalValue);
    }

    /// <summary>
    /// Looks at the vertical extent only, and the whole text must fit: a toast partly above or
    /// below the display counts as off screen.
    /// </summary>
    private static bool OnScreen(Run run, Engine.UI.Text text)
    {
        var rect = run.Fixture.Ui.ToWindow(text.RectTransform.WorldRect);
        return rect.Y >= 0f && rect.Y + rect.Height <= run.Fixture.Ui.Display.Height;
    }

    /// <summary>
    /// Pushes the win screen and returns while its count is running. The thresholds are 100, 200
    /// and 300, so a score of 50 earns no star, 250 two and 350 three. Level and score are set
    /// before the push, and the time per star straight after it, before the count begins.
    /// </summary>
    private static Client.UI.Screens.WinScreen Win(Run run, int score, float timeForStar = 0.5f)
    {
        run.Services.Map.CurrentLevel = new LevelParams(0, new QuestConfig("quest", new TargetScores([100, 200, 300])), "level");
        run.Services.Score.AllPointsRxProperty.Value = score;
        var screen = run.Navigator.Push<Client.UI.Screens.WinScreen>();
        screen.ScoreAnimationTimeForStar = timeForStar;
        run.StepUntil(() => screen.IsCounting);
        return screen;
    }

    [Fact]
    public void A_score_below_the_first_threshold_counts_for_one_second_and_lights_no_star()
    {
        using var run = new Run();
        var screen = Win(run, 50);
        var start = run.Now;

        run.StepUntil(() => !screen.IsCounting);

        // With no star reached, only the plain one-second count remains.
        Assert.Equal(1f, run.Now - start, 0.05f);
        Assert.Equal("50", screen.Score!.Value);
        Assert.DoesNotContain(run.Services.Audio.Played, p => p.Sound == "GetStar" && p.Time <= run.Now);
        Assert.All(screen.Stars, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(250, 2, false)]
    [InlineData(350, 3, true)]
    public void Stars_light_as_the_count_passes_them_and_three_stars_end_with_a_higher_closing_play(int score, int stars, bool closing)
    {
        using var run = new Run();
        var screen = Win(run, score, timeForStar: 0f);
        // A baseline of the sounds stopped so far, so the wait below ends at the next stop, when
        // the source carries its final pitch.
        var view = run.Services.Audio.Stopped.Count;

        run.StepUntil(() => run.Services.Audio.Stopped.Count > view);

        var sound = run.Services.Audio.Stopped[^1].Source!;
        // One second of ticks every 0.05 s at 30 fps (one per 2 frames) raise the pitch 0.015 each.
        var ticks = (int)Math.Round((sound.Pitch - 0.9f - (closing ? 0.1f : 0f)) / 0.015f);
        // The tick count above is rounded, so this checks that the pitch is a whole number of
        // steps up from 0.9. For example, 15 ticks give 0.9 + 0.225 = 1.125, and the closing play
        // adds 0.1 for 1.225.
        Assert.Equal(0.9f + ticks * 0.015f + (closing ? 0.1f : 0f), sound.Pitch, 0.001f);
        // Two frames per tick give 15 ticks in 30 frames, with one either way allowed for where
        // the count starts and ends.
        Assert.InRange(ticks, 14, 16);
        Assert.Equal(stars, screen.Stars.Count(s => s.GameObject.ActiveSelf));
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Score!.Value);
    }

    [Fact]
    public void Next_during_the_count_stops_it_and_hands_the_sound_back()
    {
        using var run = new Run();
        var screen = Win(run, 350);
        var next = new List<string>();
        run.Fixture.Signals.Subscribe<GameNextSignal>(() => next.Add("next"));

        screen.NextButton!.onClick.Invoke();
        // Replacing the screen hides it in the middle of the count, which is what must stop the
        // count.
        run.Navigator.Replace<OverlayScreen>();
        run.Fixture.Host.Step(2);

        Assert.Equal(["next"], next);
        Assert.False(screen.IsCounting);
        // Exactly one stop: none would leave the ticking sound playing, and two would mean it was
        // handed back twice.
        Assert.Single(run.Services.Audio.Stopped);
    }

    /// <summary>
    /// Pushes the lose screen and returns once its appearing animation is over. The level kind and
    /// the checkpoint decide whether a revive is offered, so both are set before the push.
    /// </summary>
    private static LoseScreen Lose(Run run, bool boss, bool checkpoint)
    {
        run.Services.Map.CurrentLevel = boss ? new BossLevelParams(1) : new LevelParams(0);
        run.Services.Checkpoints.IsReachCheckPoint = checkpoint;
        run.Services.Score.AllPointsRxProperty.Value = 420;
        var screen = run.Navigator.Push<LoseScreen>();
        run.StepUntil(() => screen.IsAppearWithAnimations);
        return screen;
    }

    [Fact]
    public void The_revive_offer_counts_three_two_one_zero_a_second_each_then_leaves_with_the_button_sound()
    {
        using var run = new Run();
        var screen = Lose(run, boss: false, checkpoint: true);
        var start = run.Now;
        var numbers = new List<string> { screen.ReviveCounter!.Value };
        // Samples the counter the same way as the start countdown and ends when the counting flag
        // drops.
        run.StepUntil(() =>
        {
            if (screen.ReviveCounter.Value != numbers[^1])
                numbers.Add(screen.ReviveCounter.Value);
            return !screen.IsCountingDown;
        });

        Assert.Equal("420", screen.Score!.Value);
        Assert.Equal(["3", "2", "1", "0"], numbers);
        // Zero has its own tick, so three steps make four sounds.
        AssertTimes([0f, 1f, 2f, 3f], run.Sounds("Countdown").ConvertAll(t => t - start));
        // Zero also stays for a full second, so the button sound comes at 4 s and not at 3.
        AssertTimes([4f], run.Sounds("ButtonShow").ConvertAll(t => t - start));
        Assert.Contains(run.Services.Audio.Played, p => p.Sound == "ButtonShow" && p.RandomPitch);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void No_revive_is_offered_on_a_boss_level_or_before_a_checkpoint(bool boss, bool checkpoint)
    {
        using var run = new Run();
        var screen = Lose(run, boss, checkpoint);
        // A whole second passes, so an offer or countdown that starts late is caught too.
        run.Fixture.Host.Step(30);

        Assert.False(screen.IsReviveOffered);
        Assert.False(screen.IsCountingDown);
        Assert.Empty(run.Sounds("Countdown"));
    }

    [Theory]
    [InlineData(true, new[] { "revive" })]
    [InlineData(false, new string[0])]
    public void Revive_shows_the_rewarded_advertisement_and_revives_only_when_it_was_watched(bool watched, string[] expected)
    {
        using var run = new Run();
        run.Services.Ads.RewardedWatched = watched;
        var screen = Lose(run, boss: false, checkpoint: true);
        // Presses 20 frames in, during the countdown, so there is a running count for the press to
        // stop.
        run.Fixture.Host.Step(20);
        var shown = screen.ReviveCounter!.Value;

        screen.ReviveButton!.onClick.Invoke();
        // Two seconds are more than one step of the count, so an unchanged counter below proves
        // that it was stopped, even when the advertisement was not watched.
        run.Fixture.Host.Step(60);

        Assert.Equal(expected, run.Lines);
        Assert.Contains("rewarded level_revive", run.Services.Ads.Shows);
        Assert.False(screen.IsCountingDown);
        Assert.Equal(shown, screen.ReviveCounter.Value);
    }

    [Fact]
    public void Leaving_from_the_lose_screen_sends_the_lose_placement()
    {
        using var run = new Run();
        var screen = Lose(run, boss: false, checkpoint: false);

        screen.LeaveButton!.onClick.Invoke();

        Assert.Equal(["leave level_finish_end_lose on 1"], run.Lines);
    }

    /// <summary>
    /// The number after "on" is the stack size: continue fires its signal with the pause screen
    /// still up (2), while back and restart pop it first (1) and then send their second signal.
    /// </summary>
    [Theory]
    [InlineData("continue", new[] { "unpause 0.5 on 2" })]
    [InlineData("back", new[] { "unpause 0 on 1", "leave level_finish_end_lose on 1" })]
    [InlineData("restart", new[] { "unpause 0 on 1", "restart on 1" })]
    public void Each_pause_button_unpauses_and_pops_in_its_own_order(string button, string[] expected)
    {
        using var run = new Run();
        run.Services.Config.DelayBeforeStartGame = 0;
        run.Navigator.Push<GameScreen>();
        run.StepUntil(() => run.Lines.Contains("start"));
        var pause = run.Navigator.Push<PauseScreen>();
        run.StepUntil(() => pause.IsAppearWithAnimations);
        // Drops the countdown and start lines of the game screen, so only the signals from the
        // press are compared.
        run.Trace.Clear();

        (button switch { "continue" => pause.ContinueButton, "back" => pause.BackToMapButton, _ => pause.RestartButton })!.onClick.Invoke();

        // No frame is stepped after the click, so the signals and the pop must all happen inside
        // it.
        Assert.Equal(expected, run.Lines);
        Assert.Equal(1, run.Navigator.Count);
    }
}
