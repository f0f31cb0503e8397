/*
 * Runs the navigator's screen stack through push, pop and replace and compares the trace a fixture
 * collects. A test registers templates, starts the navigator and, where it checks transitions,
 * attaches listeners before it acts. A transition leaves two lines: "Menu.show" when the screen's
 * show begins and "Show Menu" when it has completed, so the order of lines proves what waited for
 * what. Tests that care about a single step clear the trace just before it.
 */
using Client.UI.Navigation;
using Engine.Diagnostics;

namespace Game.Tests.ui;

public class NavigatorTests
{
    private static NavigatorFixture TwoScreens()
    {
        // Templates are registered before Start and listeners after it, the order the other tests
        // here keep when they set up their own fixture.
        var fixture = new NavigatorFixture();
        fixture.Template<MenuScreen>("Menu");
        fixture.Template<GameHudScreen>("Hud");
        fixture.Start();
        fixture.Listen<MenuScreen>();
        fixture.Listen<GameHudScreen>();
        return fixture;
    }

    [Fact]
    public void Push_push_pop_runs_each_transition_from_the_completion_of_the_one_before()
    {
        using var fixture = TwoScreens();
        var navigator = fixture.Navigator;

        var menu = navigator.Push<MenuScreen>();
        var hud = navigator.Push<GameHudScreen>();
        Assert.Same(hud, navigator.CurrentScreen);
        navigator.Pop();

        // The pushed Hud is shown before Menu is blurred, and gets its focus last. The pop blurs
        // and hides Hud, then only focuses Menu: there is no second "Menu.show", because a push
        // blurs the screen below without hiding it.
        Assert.Equal(
        [
            "Menu.show", "Show Menu", "Menu.focus", "Focus Menu",
            "Hud.show", "Show Hud", "Menu.blur", "Blur Menu", "Hud.focus", "Focus Hud",
            "Hud.blur", "Blur Hud", "Hud.hide", "Hide Hud", "Menu.focus", "Focus Menu",
        ], fixture.Trace.Lines);
        Assert.Same(menu, navigator.CurrentScreen);
        Assert.Equal(1, navigator.Count);
        Assert.False(hud.GameObject.ActiveSelf);
        Assert.True(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Replace_of_the_screen_on_top_only_refocuses_it()
    {
        using var fixture = TwoScreens();
        var navigator = fixture.Navigator;
        var menu = navigator.Push<MenuScreen>();
        var item = navigator.Current;
        fixture.Trace.Lines.Clear();

        // The type asked for matches the screen on top, and that decides: the name "Hud" is not
        // followed, the stack item stays the same object, and no blur, hide or show runs.
        var replaced = navigator.Replace<MenuScreen>("Hud");

        Assert.Same(menu, replaced);
        Assert.Same(item, navigator.Current);
        Assert.Equal(["Menu.focus", "Focus Menu"], fixture.Trace.Lines);
    }

    [Fact]
    public void Replace_of_another_screen_hides_the_top_without_refocusing_the_one_below()
    {
        using var fixture = new NavigatorFixture();
        fixture.Template<MenuScreen>("Menu");
        fixture.Template<GameHudScreen>("Hud");
        fixture.Template<WinScreen>("Win");
        fixture.Start();
        fixture.Listen<MenuScreen>();
        fixture.Listen<GameHudScreen>();
        fixture.Listen<WinScreen>();
        var navigator = fixture.Navigator;
        navigator.Push<MenuScreen>();
        // The 7 travels as the screen's data and is still readable as LastData after the screen
        // has been replaced and hidden.
        var hud = navigator.Push<GameHudScreen, int>(7);
        fixture.Trace.Lines.Clear();

        var win = navigator.Replace<WinScreen>("Win");

        // A pop followed by a push would put "Menu.focus" between hiding Hud and showing Win.
        // Replace leaves it out, so Menu stays blurred underneath.
        Assert.Equal(
            ["Hud.blur", "Blur Hud", "Hud.hide", "Hide Hud", "Win.show", "Show Win", "Win.focus", "Focus Win"],
            fixture.Trace.Lines);
        Assert.Equal(2, navigator.Count);
        Assert.Equal("Win", navigator.CurrentScreenName);
        // The sibling index follows the place in the stack, not the order of creation: Menu is at
        // 0 and Win at 1, although the hidden Hud was made before Win.
        Assert.Equal(1, win.Canvas.Transform.GetSiblingIndex());
        Assert.Equal(7, ((GameHudScreen)hud).LastData);
    }

    [Fact]
    public void HasScreen_reads_the_templates_by_their_name_without_the_clone_suffix()
    {
        using var fixture = TwoScreens();
        var navigator = fixture.Navigator;

        Assert.True(navigator.HasScreen("Menu"));
        Assert.False(navigator.HasScreen("Menu(Clone)"));
        Assert.False(navigator.HasScreen("Shop"));

        var menu = navigator.Push("Menu");
        // The instance's object carries the clone suffix while CurrentScreenName gives the
        // template's name, so an instance's object name can't be handed back as a screen name.
        Assert.Equal("Menu(Clone)", menu.Canvas.GameObject.Name);
        Assert.Equal("Menu", navigator.CurrentScreenName);
        Assert.False(navigator.HasScreen(menu.Canvas.GameObject.Name));
    }

    [Fact]
    public void Pop_of_an_empty_stack_is_an_error_that_changes_nothing()
    {
        using var fixture = TwoScreens();
        var navigator = fixture.Navigator;

        Assert.Null(navigator.Current);
        Assert.Null(navigator.CurrentScreen);
        Assert.Null(navigator.CurrentScreenName);
        // Pop and Replace both need a screen on top. They throw before any transition starts,
        // which the zero count and the empty trace confirm.
        Assert.Throws<InvalidOperationException>(navigator.Pop);
        Assert.Throws<InvalidOperationException>(() => navigator.Replace<MenuScreen>());
        Assert.Equal(0, navigator.Count);
        Assert.Empty(fixture.Trace.Lines);
    }

    [Fact]
    public void A_replace_that_finds_no_template_fails_after_the_old_top_was_popped_and_hidden()
    {
        using var fixture = TwoScreens();
        var navigator = fixture.Navigator;
        var menu = navigator.Push<MenuScreen>();
        navigator.Push<GameHudScreen>();
        fixture.Trace.Lines.Clear();

        // Replace pops first and looks for the new template afterwards, so the exception doesn't
        // restore Hud. Menu ends on top without a "Menu.focus" line, and a caller that catches the
        // exception has to reckon with that.
        Assert.Throws<InvalidOperationException>(() => navigator.Replace<WinScreen>());

        Assert.Same(menu, navigator.CurrentScreen);
        Assert.Equal(["Hud.blur", "Blur Hud", "Hud.hide", "Hide Hud"], fixture.Trace.Lines);
    }

    [Fact]
    public void Screens_are_made_once_lazy_ones_on_first_push_and_all_start_hidden()
    {
        using var fixture = new NavigatorFixture();
        // Being not lazy, Menu is made during Start and is the single inactive child below. Hud
        // joins it on its first push, which brings the child count to 2.
        fixture.Template<MenuScreen>("Menu", lazy: false);
        fixture.Template<GameHudScreen>("Hud");
        var navigator = fixture.Start();

        var children = navigator.Transform.Children;
        Assert.Single(children);
        Assert.False(children[0].GameObject.ActiveSelf);
        Assert.Same(fixture.Config.screens, navigator.Screens);

        var hud = navigator.Push<GameHudScreen>();
        navigator.Pop();
        // The popped screen is kept and reused, so the second push returns the same instance and
        // adds no child.
        Assert.Same(hud, navigator.Push<GameHudScreen>());
        Assert.Equal(2, navigator.Transform.ChildCount);
        Assert.Equal(0, hud.Canvas.Transform.GetSiblingIndex());
        Assert.Same(navigator, hud.Navigator);
    }

    [Fact]
    public void An_unknown_name_falls_back_to_the_nameless_push_with_a_warning_naming_it()
    {
        using var fixture = TwoScreens();
        var navigator = fixture.Navigator;

        // No template has this name, so the type picks the screen. The untyped push after it also
        // falls back, and lands on the Hud that already exists.
        var hud = navigator.Push<GameHudScreen>("Missing");
        var any = navigator.Push("AlsoMissing");

        Assert.IsType<GameHudScreen>(hud);
        Assert.Same(hud, any);
        Assert.True(fixture.Host.LogCapture.Contains(LogLevel.Warning, "'Missing'"));
        Assert.True(fixture.Host.LogCapture.Contains(LogLevel.Warning, "'AlsoMissing'"));
        Assert.Same(hud, navigator.Push<ProbeScreen>("Win"));
        // The fallback needs a template that fits the type. None was registered for WinScreen, so
        // this throws and adds nothing: the count of 3 comes from the three pushes that succeeded.
        Assert.Throws<InvalidOperationException>(() => navigator.Push<WinScreen>("Win"));
        Assert.Equal(3, navigator.Count);
    }

    [Fact]
    public void A_screen_pushed_twice_is_stacked_twice_and_blurred_and_focused_as_its_own_previous()
    {
        using var fixture = TwoScreens();
        var navigator = fixture.Navigator;
        var menu = navigator.Push<MenuScreen>();
        var firstItem = navigator.Current!;
        fixture.Trace.Lines.Clear();

        // The stack holds items rather than screens: the second push returns the same screen but
        // adds an item with an id of its own.
        Assert.Same(menu, navigator.Push<MenuScreen>());

        Assert.Equal(2, navigator.Count);
        Assert.NotEqual(firstItem.id, navigator.Current!.id);
        Assert.Equal(36, firstItem.id.Length);
        // The screen is both the new top and the previous one. Because blur runs before focus, it
        // ends up focused.
        Assert.Equal(["Menu.show", "Show Menu", "Menu.blur", "Blur Menu", "Menu.focus", "Focus Menu"], fixture.Trace.Lines);
    }

    /// <summary>
    /// The listener is added twice for MenuScreen. Pushing the derived SubMenuScreen calls it 0
    /// times, the first Menu push 2 times, the push after one removal once, and the push after the
    /// second removal 0 times, which makes the three entries expected.
    /// </summary>
    [Fact]
    public void Listeners_follow_the_exact_class_and_are_removed_last_occurrence_first()
    {
        using var fixture = new NavigatorFixture();
        fixture.Template<MenuScreen>("Menu");
        fixture.Template<SubMenuScreen>("Sub");
        var navigator = fixture.Start();
        var shown = new List<string>();
        Action<IScreen> listener = s => shown.Add(NavigatorFixture.ScreenNames(s));
        navigator.AddListener<MenuScreen>(NavigatorEvent.Show, listener);
        navigator.AddListener<MenuScreen>(NavigatorEvent.Show, listener);

        navigator.Push<SubMenuScreen>();
        navigator.Push<MenuScreen>("Menu");
        navigator.RemoveListener<MenuScreen>(NavigatorEvent.Show, listener);
        navigator.Push<MenuScreen>("Menu");
        navigator.RemoveListener<MenuScreen>(NavigatorEvent.Show, listener);
        // Nothing was added for this class and event, so the removal has to pass without an error.
        navigator.RemoveListener<SubMenuScreen>(NavigatorEvent.Hide, listener);
        navigator.Push<MenuScreen>("Menu");

        Assert.Equal(["Menu", "Menu", "Menu"], shown);
        // Without a name a derived screen satisfies the type: the Sub screen, made before Menu, is
        // returned for MenuScreen.
        Assert.IsType<SubMenuScreen>(navigator.Push<MenuScreen>());
    }

    [Fact]
    public void A_pop_whose_blur_ends_late_focuses_whichever_screen_is_on_top_then()
    {
        using var fixture = new NavigatorFixture();
        fixture.Template<MenuScreen>("Menu");
        fixture.Template<SlowBlurScreen>("Slow");
        fixture.Template<WinScreen>("Win");
        var navigator = fixture.Start();
        fixture.Listen<MenuScreen>();
        fixture.Listen<SlowBlurScreen>();
        fixture.Listen<WinScreen>();
        navigator.Push<MenuScreen>();
        var slow = navigator.Push<SlowBlurScreen>();
        // The slow screen holds its blur open, so the pop stops after "Slow.blur" and Win is
        // pushed while it is still unfinished.
        navigator.Pop();
        var win = navigator.Push<WinScreen>();
        fixture.Trace.Lines.Clear();

        // Completing the blur lets the hide run. The screen to focus is chosen only then, so it is
        // Win and not Menu, which lay below when the pop began.
        slow.PendingBlur!();

        Assert.Equal(["Blur Slow", "Slow.hide", "Hide Slow", "Win.focus", "Focus Win"], fixture.Trace.Lines);
        Assert.Same(win, navigator.CurrentScreen);
    }
}
