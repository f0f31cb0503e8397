/*
 * Feeds scripted keys and pointer moves to the swipe controller and the keyboard input, and calls
 * the touch input directly. A scripted change is seen after the host steps, and the keyboard is
 * then ticked by hand because it is not among the host's ticks here. So the order is script, Step,
 * Tick, then read.
 */
using System.Numerics;
using Client.Game.Inputs;
using Engine.Hosting;
using Engine.Input;

namespace Game.Tests.run;

public sealed class PlayerInputsTests : IDisposable
{
    private static readonly Vector2 Start = new(270f, 480f);

    private readonly ScriptedInput _script = new();
    private readonly HeadlessHost _host;
    private readonly SwipeController _swipes;
    private readonly PlayerKeyboardInput _keyboard;

    public PlayerInputsTests()
    {
        _host = new HeadlessHostBuilder().WithInput(_script).Build();
        _swipes = new SwipeController(_host.Input);
        _keyboard = new PlayerKeyboardInput(_host.Input) { IsActive = true };
    }

    public void Dispose() => _host.Dispose();

    // Window pixels run y down, so a drag to a smaller y is a swipe up.
    [Theory]
    [InlineData("drag", 50f, 0f, "none")]
    [InlineData("drag", 50.5f, 0f, "Right")]
    [InlineData("drag", 0f, -60f, "Up")]
    [InlineData("angle", 45f, 0f, "Up")]
    [InlineData("angle", 135f, 0f, "Left")]
    [InlineData("angle", 225f, 0f, "Down")]
    [InlineData("angle", 315f, 0f, "Right")]
    [InlineData("angle", 44.9f, 0f, "Right")]
    [InlineData("both arrows", 0f, 0f, "-1")]
    [InlineData("space tap", 0f, 0f, "down up")]
    public void Inputs_give_their_swipe_direction_or_control_value(string input, float x, float y, string expected)
    {
        // A drag reads x and y as pixels, an angle reads x as degrees, and the other two ignore
        // both. The rows fix the edges: 50 pixels is no swipe but 50.5 is, and each direction owns
        // its lower angle, so 45 is Up while 44.9 is still Right.
        var seen = input switch
        {
            "drag" => Drag(new Vector2(x, y)),
            "angle" => SwipeController.GetDirection(x).ToString(),
            "both arrows" => HoldBothArrows(),
            _ => TapSpace(),
        };

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void An_inactive_keyboard_keeps_its_horizontal_value()
    {
        _script.Press(Key.RightArrow);
        _host.Step();
        _keyboard.Tick();
        // The keys are swapped while the keyboard is off, so a tick that still read them would
        // move the value away from 1.
        _keyboard.IsActive = false;
        _script.Release(Key.RightArrow);
        _script.Press(Key.LeftArrow);
        _host.Step();
        _keyboard.Tick();

        Assert.Equal(1f, _keyboard.HorizontalValue);
    }

    [Fact]
    public void The_touch_source_drops_jumps_while_off_but_stores_the_joystick_value()
    {
        var touch = new PlayerTouchScreenInput();
        var jumps = 0;
        touch.OnJumpButtonDown += () => jumps++;

        touch.JumpButtonDown();
        touch.SetHorizontalValue(-0.5f);

        Assert.Equal(0, jumps);
        Assert.Equal(-0.5f, touch.HorizontalValue);
    }

    private string Drag(Vector2 windowDelta)
    {
        // Just a start value for the ref argument; it is returned only if HasSwiped says true.
        var direction = SwipeDirection.Left;
        _script.PressPointer(Start);
        _host.Step();
        Assert.False(_swipes.HasSwiped(ref direction));
        // Move and release fall in the same frame, so the second poll has to find the whole swipe
        // at once.
        _script.MovePointer(Start + windowDelta);
        _script.ReleasePointer();
        _host.Step();
        return _swipes.HasSwiped(ref direction) ? direction.ToString() : "none";
    }

    private string HoldBothArrows()
    {
        _script.Press(Key.LeftArrow);
        _script.Press(Key.RightArrow);
        _host.Step();
        _keyboard.Tick();
        // The invariant culture keeps the minus sign of "-1" independent of the machine's
        // settings.
        return _keyboard.HorizontalValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private string TapSpace()
    {
        var events = new List<string>();
        _keyboard.OnJumpButtonDown += () => events.Add("down");
        _keyboard.OnJumpButtonUp += () => events.Add("up");
        // Pressed and released between two polls, as a quick tap on a slow frame.
        _script.Press(Key.Space);
        _script.Release(Key.Space);
        _host.Step();
        _keyboard.Tick();
        return string.Join(' ', events);
    }
}
