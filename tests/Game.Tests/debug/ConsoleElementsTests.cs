/*
 * Exercises each kind of console control: sliders, toggles, labels, buttons, inputs and selectors.
 * A test adds a control through the static DebugConsole, casts the result to its controller, acts
 * on the view as a user would, and checks both the text shown and the callbacks heard. The console
 * must exist before a control is added, which reading World takes care of. Number texts depend on
 * the culture, so the class sets one for each test and puts the old one back afterwards.
 */
using System.Globalization;
using Engine.Async;
using Engine.Tests;
using Ostrel.Console;

namespace Game.Tests.debug;

/// <summary>
/// IDisposable is listed again so that a call through the interface lands in the explicit Dispose
/// below instead of going straight to the inherited one.
/// </summary>
public sealed class ConsoleElementsTests : FrameLoopTest, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the change.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ConsoleElementsTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    private ConsoleWorld World => Fixture(static () => new ConsoleWorld());

    /// <summary>
    /// The range decides the format: a width of 5 gives two decimals, 50 gives one, 500 gives none
    /// and 5000 adds a thousands separator. Reversed bounds are accepted and show two decimals
    /// here.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 2.5f, "2.50")]
    [InlineData(0f, 50f, 2.5f, "2.5")]
    [InlineData(0f, 500f, 250.4f, "250")]
    [InlineData(0f, 5000f, 1234f, "1,234")]
    [InlineData(10f, 0f, 2.5f, "2.50")]
    public void A_float_slider_shows_fewer_decimals_the_wider_its_range(float min, float max, float value, string shown)
    {
        // The read is for its side effect: it builds the console that the static calls below work
        // on.
        _ = World;
        var calls = new List<float>();
        var slider = (ElementSliderController)DebugConsole.AddSlider("Level", min, max, min, calls.Add, null);

        slider.View.Slider.Value = value;

        Assert.Equal(shown, slider.View.CurrentText);
        Assert.Equal([value], calls);
    }

    /// <summary>
    /// Exact halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.4f, 2)]
    public void The_integer_slider_rounds_halves_to_even(float value, int heard)
    {
        Assert.Equal(heard, ElementSliderIntController.ToInt(value));
    }

    [Fact]
    public void An_integer_slider_tells_whole_values_and_creating_controls_calls_nothing()
    {
        _ = World;
        var heard = new List<int>();
        var toggled = new List<bool>();
        var slider = (ElementSliderIntController)DebugConsole.AddSlider("Amount", 0, 10, 4, heard.Add, null);
        DebugConsole.AddToggle("Sounds", true, toggled.Add, null);

        // A value between two whole numbers reaches the callback and the text already rounded, as
        // 7. The list holds nothing else, so the start value 4 was not reported.
        slider.View.Slider.Value = 7.4f;

        Assert.Equal([7], heard);
        Assert.Empty(toggled);
        Assert.Equal("7", slider.View.CurrentText);
    }

    [Fact]
    public void A_toggle_follows_its_enable_call_when_the_panel_reopens_and_resets_to_its_start_value()
    {
        var view = World.View;
        var heard = new List<bool>();
        // The start value is true but the enable call answers false, so opening the panel must
        // turn the toggle off and report it, and the reset must turn it on again and report that.
        var toggle = (ElementToggleController)DebugConsole.AddToggle("Sounds", true, heard.Add, () => false);

        view.OpenMain();
        Assert.False(toggle.View.Toggle.IsOn);
        DebugConsole.ResetToDefault();

        Assert.True(toggle.View.Toggle.IsOn);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_label_reads_its_text_each_time_the_panel_opens()
    {
        var view = World.View;
        var session = 3;
        var label = (ElementLabelController)DebugConsole.AddLabel("Session", () => $"Session {session}");
        Assert.Equal(LayoutType.Line, label.LayoutType);

        view.OpenMain();
        view.CloseMain();
        // The lambda captures the variable, not its value, so the label can only show 4 if it
        // calls the function again on the second opening.
        session = 4;
        view.OpenMain();

        Assert.Equal("Session 4", label.View.Label);
    }

    [Fact]
    public void Buttons_inputs_and_selectors_call_their_functions()
    {
        _ = World;
        var log = new List<string>();
        var button = (ElementButtonController)DebugConsole.AddButton("Add", () => log.Add("click"));
        var input = (ElementInputController)DebugConsole.AddInput("Level", text => log.Add("typed " + text));
        // The previous function comes before the next one: NextButton gives "Park" and PrevButton
        // gives "Beach". Neither runs on creation, so the start value "City" shows first.
        var selector = (ElementSelectorController)DebugConsole.AddSelector("Biome", "City", () => "Beach", () => "Park", null);

        button.View.Button.OnClick.Invoke();
        input.View.InputField.OnEndEdit.Invoke("level-03");
        Assert.Equal("City", selector.View.Value);
        selector.View.NextButton.OnClick.Invoke();
        Assert.Equal("Park", selector.View.Value);
        selector.View.PrevButton.OnClick.Invoke();

        Assert.Equal(["click", "typed level-03"], log);
        Assert.Equal(("Beach", "Add"), (selector.View.Value, button.View.Label));
    }

    [Fact]
    public void An_asynchronous_selector_shows_Load_with_its_buttons_off_until_the_value_arrives()
    {
        var world = World;
        // The next function waits three frames, which leaves time to see the loading state
        // straight after the click; four steps are enough for it to finish. The previous function
        // must not run, or "never" would show.
        var selector = (ElementAsyncSelectorController)DebugConsole.AddAsyncSelector("Delayed", "0",
            () => Task.FromResult("never"), async () => { await Wait.Frames(3); return "1"; }, null);

        selector.View.NextButton.OnClick.Invoke();
        Assert.Equal(("Load", false, false), (selector.View.Value, selector.View.PrevButton.Interactable, selector.View.NextButton.Interactable));
        world.Host.Step(4);

        Assert.Equal(("1", true, true), (selector.View.Value, selector.View.PrevButton.Interactable, selector.View.NextButton.Interactable));
    }

    /// <summary>
    /// The exception is thrown one frame after the click, when the selector is already loading. It
    /// must be logged, and the old value and both buttons must come back, or the control would stay
    /// stuck on "Load".
    /// </summary>
    [Fact]
    public void A_failing_asynchronous_selector_logs_and_comes_back_as_it_was()
    {
        var world = World;
        var selector = (ElementAsyncSelectorController)DebugConsole.AddAsyncSelector("Delayed", "0",
            async () => { await Wait.NextFrame(); throw new InvalidOperationException("no server"); }, () => Task.FromResult("x"), null);

        selector.View.PrevButton.OnClick.Invoke();
        world.Host.Step(2);

        Assert.Equal(("0", true, true), (selector.View.Value, selector.View.PrevButton.Interactable, selector.View.NextButton.Interactable));
        Assert.True(world.Host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "no server"));
    }

    [Fact]
    public void A_selector_without_functions_logs_the_click_and_keeps_its_value()
    {
        var world = World;
        // Built straight on the model's view because this case needs a controller that was given
        // no functions.
        var selector = new ElementSelectorController(ModelSelector()).SetStartValue("City");

        selector.View.NextButton.OnClick.Invoke();

        Assert.Equal("City", selector.View.Value);
        Assert.True(world.Host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "no previous or next function"));
    }

    [Fact]
    public void Group_and_layout_setters_move_the_control()
    {
        _ = World;
        var button = DebugConsole.AddButton("Add", () => { });
        var defaultGroup = DebugConsole.GetGroup(null)!;
        // A new button starts in the default group's grid. Changing the group keeps the grid
        // layout, and changing the layout keeps the group, so the two settings are independent.
        Assert.Same(defaultGroup.ContentGrid.Transform, button.Transform.Parent);

        button.SetGroup("Economy");
        var economy = DebugConsole.GetGroup("Economy")!;
        Assert.Same(economy.ContentGrid.Transform, button.Transform.Parent);
        button.SetLayoutType(LayoutType.Line);

        Assert.Same(economy.ContentLine.Transform, button.Transform.Parent);
        // Casting 2 gives a value with no layout behind it, which must throw instead of leaving
        // the button in some default place.
        Assert.Throws<ArgumentOutOfRangeException>(() => button.SetLayoutType((LayoutType)2));
    }

    // The culture is the thread's; the next test on it must not inherit the one set here.
    void IDisposable.Dispose()
    {
        // The culture is restored before the inherited clean-up, so it comes back even if that
        // throws. The plain Dispose() call after it binds to the inherited method, since an
        // explicit implementation can't be called by its simple name.
        CultureInfo.CurrentCulture = _culture;
        Dispose();
    }

    private ElementSelectorView ModelSelector() => DebugConsoleModel.Load(World.Content)!.Selector;
}
