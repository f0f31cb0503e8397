/*
 * Checks when animated screens show and hide their elements, and in which order the navigator's
 * events and the open and close signals follow. Setup builds screen templates from probe elements,
 * and the probes, the navigator listeners and the signal log write to one shared TimedTrace. A
 * test adds its templates, calls Start, pushes or pops screens, steps the host, and then compares
 * names, positions and times in that trace. Times are taken relative to the focus or blur, so they
 * do not depend on how long the fade before it took.
 */
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.ui;

public class AnimatedScreenTests
{
    private sealed class Setup : IDisposable
    {
        public readonly NavigatorFixture Fixture = new();
        public readonly TestUiConfig Config = new();
        public readonly TimedTrace Trace = new();
        public readonly SignalLog Signals;

        /// <summary>
        /// Assigned here and not in a field initializer, since it uses Fixture and Trace, and an
        /// initializer cannot refer to other instance fields. The clock is passed as a function so
        /// that it is read when a signal fires.
        /// </summary>
        public Setup() => Signals = new SignalLog(() => Fixture.Host.Runtime.Time.TimeAsDouble, Trace);

        /// <summary>An animated screen template with probe elements e0..; inactive ones are switched off.</summary>
        public AnimatedProbeScreen Screen(string name, float[] showSeconds, float[] hideSeconds, int[]? inactive = null,
            bool await = true, ScreenAnimationPlacement placement = ScreenAnimationPlacement.ShowAndHide)
        {
            var screen = Fixture.Template<AnimatedProbeScreen>(name);
            screen.Trace = Trace;
            screen.AnimationPlacement = placement;
            // Empty arrays give a screen without animated elements, the case in which focus and
            // blur finish within the call.
            screen.HasAnimatedElements = showSeconds.Length > 0;
            var elements = new ProbeElement[showSeconds.Length];
            // One probe per show time. hideSeconds needs at least as many entries, or the indexing
            // below throws.
            for (var i = 0; i < elements.Length; i++)
            {
                var child = new GameObject($"e{i}", null);
                child.Transform.SetParent(screen.Transform, false);
                child.AddComponent<RectTransform>();
                elements[i] = child.AddComponent<ProbeElement>();
                elements[i].Trace = Trace;
                elements[i].IsAwait = await;
                elements[i].ShowSeconds = showSeconds[i];
                elements[i].HideSeconds = hideSeconds[i];
                // An inactive element stays in AnimationElements, so the screen still gets it and
                // has to pass over it when showing.
                if (inactive is not null && Array.IndexOf(inactive, i) >= 0)
                    child.SetActive(false);
            }
            screen.AnimationElements = elements;
            return screen;
        }

        /// <summary>
        /// Adds the injection before the fixture starts, so that screens copied from the templates
        /// receive the config and the signal bus; copies without a BaseAnimatedScreen are passed
        /// over. It then adds a listener for each navigator event, which traces lines such as
        /// "Focus Staged".
        /// </summary>
        public Navigator Start()
        {
            Fixture.Injections.Add(copy => copy.GetComponent<BaseAnimatedScreen>()?.Construct(Config, Signals.Bus));
            var navigator = Fixture.Start();
            foreach (var eventType in Enum.GetValues<NavigatorEvent>())
                navigator.AddListener<AnimatedProbeScreen>(eventType, s => Trace.Add($"{eventType} {NavigatorFixture.ScreenNames(s)}"));
            return navigator;
        }

        /// <summary>
        /// Takes the time of the first signal of this type; a later one of the same type is not
        /// seen.
        /// </summary>
        public double SignalTime<T>() => Signals.Fired.Find(f => f.Signal is T).Time;

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void Without_animated_elements_focus_and_blur_finish_and_signal_within_the_call()
    {
        using var setup = new Setup();
        setup.Screen("Plain", [], []);
        var navigator = setup.Start();
        var screen = navigator.Push<AnimatedProbeScreen>();
        // Waits for the opening fade to end first, because a focus during the fade reports only
        // once the show has finished.
        Assert.True(setup.Fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 60));
        var calls = new List<string>();

        screen.OnFocus(() => calls.Add("focused"));
        Assert.Equal(["focused"], calls);
        Assert.True(screen.IsAppearWithAnimations);
        // The signal carries the name of the instantiated copy, hence the "(Clone)" suffix.
        Assert.Equal("Plain(Clone)", Assert.IsType<ScreenOpenSignal>(setup.Signals.Fired[^1].Signal).screenName);

        screen.OnBlur(() => calls.Add("blurred"));
        Assert.Equal(["focused", "blurred"], calls);
        Assert.False(screen.IsAppearWithAnimations);
        Assert.IsType<ScreenCloseSignal>(setup.Signals.Fired[^1].Signal);
    }

    [Fact]
    public void A_refocus_while_the_show_still_fades_in_reports_appeared_only_once_the_show_has_finished()
    {
        using var setup = new Setup();
        setup.Screen("Plain", [], []);
        var navigator = setup.Start();
        var screen = navigator.Push<AnimatedProbeScreen>();

        // A replace onto the screen already on top refocuses it at once, while its fade-in runs.
        navigator.Replace<AnimatedProbeScreen>();
        Assert.False(screen.IsAppearWithAnimations);
        // Three frames are still inside the fade, as the alpha below 1 confirms, so the early
        // refocus must not have marked the screen as appeared.
        setup.Fixture.Host.Step(3);
        Assert.False(screen.IsAppearWithAnimations);
        Assert.True(screen.CanvasGroup.Alpha < 1f);

        Assert.True(setup.Fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 60));
        Assert.Equal(1f, screen.CanvasGroup.Alpha);
        // The push and the replace together must yield a single open signal.
        Assert.Single(setup.Signals.Fired, f => f.Signal is ScreenOpenSignal);
    }

    [Fact]
    public void Staged_elements_appear_at_time_scale_0()
    {
        using var setup = new Setup();
        setup.Screen("Paused", [0.25f, 0.25f], [0.25f, 0.25f], await: false);
        var navigator = setup.Start();
        // Stops scaled time before the push, so the screen can only appear if fade, delays and
        // elements run on unscaled time.
        setup.Fixture.Host.Runtime.Time.TimeScale = 0f;

        var screen = navigator.Push<AnimatedProbeScreen>();

        Assert.True(setup.Fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 120));
    }

    /// <summary>
    /// The delay step is 0.125 s. Awaited, e2 starts after e0's 0.25 s show plus one step, at
    /// 0.375, and the signal follows e2's own show and another step, at 0.375 + 0.25 + 0.125 =
    /// 0.75. Not awaited, only the steps count: 0.125 and 0.25.
    /// </summary>
    [Theory]
    [InlineData(true, 0.375, 0.75)]
    [InlineData(false, 0.125, 0.25)]
    public void Focus_shows_active_elements_a_delay_step_apart_then_completes_and_signals(bool awaited, double secondStart, double signalAt)
    {
        using var setup = new Setup();
        setup.Screen("Staged", [0.25f, 0.25f, 0.25f], [0.25f, 0.25f, 0.25f], inactive: [1], await: awaited);
        var navigator = setup.Start();
        var screen = navigator.Push<AnimatedProbeScreen>();
        Assert.False(screen.IsAppearWithAnimations);

        Assert.True(setup.Fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 200));
        // Runs on past completion, so that a late "e1 show" or a second reset would be in the
        // trace too.
        setup.Fixture.Host.Step(20);

        var focusAt = setup.Trace.TimeOf("Focus Staged");
        Assert.Equal(focusAt, setup.Trace.TimeOf("e0 show"));
        Assert.DoesNotContain("e1 show", setup.Trace.Names());
        // The inactive e1 takes no slot: with one, e2 would start at 0.25 in the row that does not
        // await.
        Assert.Equal(secondStart, setup.Trace.TimeOf("e2 show") - focusAt, 6);
        Assert.Equal(signalAt, setup.Trace.TimeOf("complete") - focusAt, 6);
        Assert.Equal(signalAt, setup.SignalTime<ScreenOpenSignal>() - focusAt, 6);
        // The reset, unlike the show, also reaches the inactive e1, and happens once per element.
        Assert.Equal(["e0 reset", "e1 reset", "e2 reset"], setup.Trace.Names().FindAll(n => n.EndsWith("reset", StringComparison.Ordinal)));
    }

    [Fact]
    public void Blur_hides_the_others_together_then_element_zero_and_signals_after_the_navigator_callback()
    {
        using var setup = new Setup();
        setup.Screen("Staged", [0f, 0f, 0f], [0.125f, 0.5f, 0.25f], await: false);
        var navigator = setup.Start();
        var screen = navigator.Push<AnimatedProbeScreen>();
        setup.Fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 200);
        // Drops the lines of the opening, so the times and positions below belong to the hide
        // alone.
        setup.Trace.Lines.Clear();
        var blurAt = setup.Fixture.Host.Runtime.Time.TimeAsDouble;

        navigator.Pop();
        Assert.False(screen.IsAppearWithAnimations);
        setup.Fixture.Host.Step(40);

        var t = setup.Trace;
        Assert.Equal(blurAt, t.TimeOf("e1 hide"));
        Assert.Equal(blurAt, t.TimeOf("e2 hide"));
        // Element zero starts at 0.25 s, while e1 with its 0.5 s hide is still running, so without
        // awaiting it does not wait for the slowest element. Its own hide of 0.125 s then ends at
        // 0.375.
        Assert.Equal(0.25, t.TimeOf("e0 hide") - blurAt, 6);
        Assert.Equal(0.375, t.TimeOf("Blur Staged") - blurAt, 6);
        Assert.Equal(0.375, setup.SignalTime<ScreenCloseSignal>() - blurAt, 6);
        var names = t.Names();
        // The end of e0's hide and the blur can share the same time, so their order is read from
        // the positions in the trace.
        Assert.True(names.IndexOf("e0 hide end") < names.IndexOf("Blur Staged"));
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_focus_and_blur_the_first_element_starts_before_the_show_resets_the_elements()
    {
        using var setup = new Setup();
        setup.Screen("Focused", [0.25f, 0.25f], [0.25f, 0.25f], placement: ScreenAnimationPlacement.FocusAndBlur);
        var navigator = setup.Start();

        navigator.Push<AnimatedProbeScreen>();

        // No frame is stepped after the push, so this is what happens within the call. Element
        // zero starts before the resets, and e1 is not shown yet because its turn comes later.
        Assert.Equal(["Show Focused", "e0 show", "e0 reset", "e1 reset"], setup.Trace.Names());
    }

    [Fact]
    public void Popping_an_animated_screen_refocuses_the_one_below_before_its_close_signal()
    {
        using var setup = new Setup();
        setup.Screen("A", [0.125f, 0.125f], [0.125f, 0.125f]);
        setup.Screen("B", [0.125f, 0.125f], [0.125f, 0.125f]);
        var navigator = setup.Start();
        var a = navigator.Push<AnimatedProbeScreen>("A");
        setup.Fixture.Host.StepUntil(() => a.IsAppearWithAnimations, 200);
        var b = navigator.Push<AnimatedProbeScreen>("B");
        setup.Fixture.Host.StepUntil(() => b.IsAppearWithAnimations, 200);
        // Gives the close signal of A and other late lines time to arrive before the trace is
        // read.
        setup.Fixture.Host.Step(20);
        // A covered screen stays active in the scene and only loses its appeared state; the popped
        // B is switched off at the end.
        Assert.True(a.GameObject.ActiveSelf);
        Assert.False(a.IsAppearWithAnimations);
        var push = setup.Trace.Names();
        Assert.True(push.IndexOf("Blur A") < push.IndexOf("close"));
        Assert.True(push.IndexOf("Focus B") < push.IndexOf("open B(Clone)"));
        setup.Trace.Lines.Clear();

        navigator.Pop();
        setup.Fixture.Host.StepUntil(() => a.IsAppearWithAnimations, 200);
        setup.Fixture.Host.Step(20);

        // Drops the element lines, whose names start with "e", and leaves navigator events,
        // signals and the completion.
        var names = setup.Trace.Names().FindAll(n => !n.StartsWith('e'));
        // A gets its focus before B's close signal and before B is hidden, while A's own open
        // signal comes last, after its elements are complete.
        Assert.Equal(["Blur B", "Focus A", "close", "Hide B", "complete", "open A(Clone)"], names);
        Assert.False(b.GameObject.ActiveSelf);
    }
}
