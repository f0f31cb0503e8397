/*
 * Scripts a pointer and a keyboard against real controls and checks which element receives the
 * input and what it reports. Input calls only queue a change; a host step delivers it, so each
 * press, move or release that a test wants seen separately needs its own step. Pointer positions
 * are window pixels with y down, whereas element offsets have y up, so an element at +500 is
 * tapped at CY - 500.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Records the pointer callbacks in arrival order, so a test can compare the whole sequence and
    /// not just the count.
    /// </summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
    {
        public readonly List<string> Events = [];
        public void OnPointerDown(PointerEventData data) => Events.Add("down");
        public void OnPointerUp(PointerEventData data) => Events.Add("up");
        public void OnPointerExit(PointerEventData data) => Events.Add("exit");
    }

    // Centre of the canvas in window pixels; elements below sit at the centre unless moved.
    private const float CX = 540f;
    private const float CY = 960f;

    [Fact]
    public void A_tap_on_a_button_clicks_it_and_a_drag_off_it_does_not()
    {
        using var ui = new UiFixture();
        var button = UiFixture.WithImage<Button>(UiFixture.Element("b", ui.Canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(CX, CY);
        Assert.Equal(1, clicks);

        ui.Input.PressPointer(new Vector2(CX, CY));
        ui.Host.Step();
        // The button reaches 100 pixels to either side of the centre, so 300 is well outside it
        // and the release must not count as a click.
        ui.Input.MovePointer(new Vector2(CX + 300f, CY));
        ui.Host.Step();
        ui.Input.ReleasePointer();
        ui.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_release_and_exit_reach_the_pressed_element_in_touch_order()
    {
        using var ui = new UiFixture();
        var probe = UiFixture.WithImage<Probe>(UiFixture.Element("p", ui.Canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)));

        ui.Tap(CX, CY);
        // Releasing a touch also ends its hover, so exit follows up. In the drag below, the
        // pointer leaves first and the pressed element still gets its up.
        Assert.Equal(["down", "up", "exit"], probe.Events);

        probe.Events.Clear();
        ui.Input.PressPointer(new Vector2(CX, CY));
        ui.Host.Step();
        ui.Input.MovePointer(new Vector2(0f, 0f));
        ui.Host.Step();
        ui.Input.ReleasePointer();
        ui.Host.Step();
        Assert.Equal(["down", "exit", "up"], probe.Events);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_to_the_element_below()
    {
        using var ui = new UiFixture();
        var below = UiFixture.WithImage<Button>(UiFixture.Element("below", ui.Canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)));
        var panel = UiFixture.Element("panel", ui.Canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        panel.GameObject.AddComponent<Image>();
        var above = UiFixture.WithImage<Button>(UiFixture.Element("above", panel.Transform, Vector2.Zero, new Vector2(200f, 100f)));
        // The group sits on the panel and governs the button inside it too, so one switch affects
        // both the panel's image and the upper button.
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var belowClicks = 0;
        var aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        ui.Tap(CX, CY);
        Assert.Equal((0, 1), (belowClicks, aboveClicks));

        group.BlocksPointer = false;
        ui.Tap(CX, CY);
        Assert.Equal((1, 1), (belowClicks, aboveClicks));

        group.BlocksPointer = true;
        // A group that blocks but is not interactable still swallows the tap: neither counter
        // moves, and the lower button gets nothing.
        group.Interactable = false;
        ui.Tap(CX, CY);
        Assert.Equal((1, 1), (belowClicks, aboveClicks));
        Assert.False(above.IsInteractable);
    }

    [Fact]
    public void The_higher_sorting_canvas_takes_the_pointer_and_is_pointer_over_ui_reports_it()
    {
        using var ui = new UiFixture();
        var low = UiFixture.WithImage<Button>(UiFixture.Element("low", ui.Canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)));
        var top = new GameObject("Top").AddComponent<Canvas>();
        top.SortingOrder = 1;
        ui.Canvas.SortingOrder = 0;
        var high = UiFixture.WithImage<Button>(UiFixture.Element("high", top.Transform, Vector2.Zero, new Vector2(200f, 100f)));
        var hits = new List<string>();
        low.OnClick.AddListener(() => hits.Add("low"));
        high.OnClick.AddListener(() => hits.Add("high"));

        ui.Tap(CX, CY);
        Assert.Equal(["high"], hits);

        ui.Input.MovePointer(new Vector2(CX, CY));
        ui.Host.Step();
        Assert.True(ui.Ui.IsPointerOverUi);
        // No element covers this corner, and the canvas itself does not count as UI under the
        // pointer.
        ui.Input.MovePointer(new Vector2(10f, 10f));
        ui.Host.Step();
        Assert.False(ui.Ui.IsPointerOverUi);
        Assert.Same(high.GameObject, ui.Ui.Raycast(new Vector2(CX, CY)));
    }

    [Fact]
    public void Slider_toggle_input_field_and_dropdown_take_their_input()
    {
        using var ui = new UiFixture();
        var slider = UiFixture.WithImage<Slider>(UiFixture.Element("slider", ui.Canvas.Transform, Vector2.Zero, new Vector2(1000f, 50f)));
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // The slider spans x 40 to 1040. Pressing 260 along it gives 2.6, rounded to 3, and
        // dragging to 740 gives 7.4, rounded to 7; the release adds no further value.
        ui.Input.PressPointer(new Vector2(40f + 260f, CY));
        ui.Host.Step();
        ui.Input.MovePointer(new Vector2(40f + 740f, CY));
        ui.Host.Step();
        ui.Input.ReleasePointer();
        ui.Host.Step();
        Assert.Equal([3f, 7f], values);

        var toggle = UiFixture.WithImage<Toggle>(UiFixture.Element("toggle", ui.Canvas.Transform, new Vector2(0f, 500f), new Vector2(100f, 100f)));
        var check = new GameObject("check", null);
        check.Transform.SetParent(toggle.Transform, false);
        toggle.Graphic = check;
        // Assigning the graphic applies the toggle's off state at once, with no step in between.
        Assert.False(check.ActiveSelf);
        ui.Tap(CX, CY - 500f);
        Assert.True(toggle.IsOn);
        Assert.True(check.ActiveSelf);

        var field = UiFixture.WithImage<InputField>(UiFixture.Element("field", ui.Canvas.Transform, new Vector2(0f, -500f), new Vector2(400f, 100f)));
        field.CharacterLimit = 4;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        // Typed before the field has focus; the step uses the text up, so it must not appear after
        // the tap below.
        ui.Input.Type("lost");
        ui.Host.Step();
        ui.Tap(CX, CY + 500f);
        // The limit of 4 drops the "e" without a change event, then Backspace shortens "abcd" to
        // "abc". Tapping elsewhere ends the edit and reports the final text once.
        ui.Input.Type("abcde");
        ui.Input.Tap(Key.Backspace);
        ui.Host.Step();
        ui.Tap(10f, 10f);
        Assert.Equal(["a", "ab", "abc", "abcd", "abc"], changes);
        Assert.Equal(["abc"], ends);
        Assert.False(field.IsFocused);

        var dropdown = UiFixture.WithImage<Dropdown>(UiFixture.Element("dropdown", ui.Canvas.Transform, new Vector2(0f, 800f), new Vector2(300f, 60f)));
        dropdown.SetOptions(["low", "mid", "high"]);
        var picks = new List<int>();
        dropdown.OnValueChanged.AddListener(picks.Add);
        ui.Tap(CX, CY - 800f);
        Assert.True(dropdown.IsExpanded);
        // The open list starts at the dropdown's lower edge, 30 below its centre, with rows 60
        // high. Two and a half rows down is the middle of the third option, index 2.
        ui.Tap(CX, CY - 800f + 30f + 60f * 2.5f);
        Assert.Equal([2], picks);
        Assert.False(dropdown.IsExpanded);
    }
}
