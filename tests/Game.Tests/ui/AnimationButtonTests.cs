/*
 * Tests the press, pop, click and block cycle of AnimationButton with simulated pointer input on a
 * canvas. The constructor adds one button and records its own event and the class-wide one, with
 * times, in _clicks. Press and Release each change the pointer and step one frame, since input
 * takes effect in a step; the tests then step further and look at the scale, IsBlocked and
 * _clicks. After a release the click comes first and the end of the block later, so a test that
 * clicks again has to wait for the block to end.
 */
using System.Numerics;
using Client.UI.Components;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.ui;

public sealed class AnimationButtonTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding up frame times brings no rounding error. The pop of 0.15 s ends
    /// within the 5th frame (0.15625) and the block of 0.65 s within the 21st (0.65625).
    /// </summary>
    private const float FRAME = 1f / 32f;
    private readonly NavigatorFixture _fixture = new(FRAME);
    private readonly AnimationButton _button;
    private readonly List<(string What, double At)> _clicks = [];

    public AnimationButtonTests()
    {
        _button = AddButton(_fixture, "Play");
        _button.onClick.AddListener(() => _clicks.Add(("own", Now)));
        // The class-wide event belongs to the current runtime, so the fixture must exist before
        // this line; its field initializer sees to that.
        AnimationButton.OnClick += b => _clicks.Add(($"class {b.Name}", Now));
    }

    private double Now => _fixture.Host.Runtime.Time.UnscaledTimeAsDouble;

    /// <summary>A 300×120 button in the middle of the fixture's root canvas.</summary>
    private static AnimationButton AddButton(NavigatorFixture fixture, string name)
    {
        var gameObject = new GameObject(name, null);
        gameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 120f);
        gameObject.AddComponent<Image>();
        gameObject.Transform.SetParent(fixture.Root.Transform, false);
        var button = gameObject.AddComponent<AnimationButton>();
        button.TargetImage = gameObject.GetComponent<Image>();
        return button;
    }

    /// <summary>
    /// The default point is the middle of the canvas, where AddButton places its buttons.
    /// </summary>
    private void Press(float x = 540f, float y = 960f) => Press(_fixture, x, y);

    private static void Press(NavigatorFixture fixture, float x = 540f, float y = 960f)
    {
        fixture.Input.PressPointer(new Vector2(x, y));
        fixture.Host.Step();
    }

    /// <summary>
    /// Returns the time after the frame that handled the release, from which the tests measure the
    /// click and the block.
    /// </summary>
    private double Release()
    {
        _fixture.Input.ReleasePointer();
        _fixture.Host.Step();
        return Now;
    }

    private static void Click(NavigatorFixture fixture, AnimationButton button)
    {
        Press(fixture);
        fixture.Input.ReleasePointer();
        fixture.Host.Step();
        // Waits for the block to end, as a following click on the same button would otherwise be
        // ignored.
        Assert.True(fixture.Host.StepUntil(() => !button.IsBlocked, 60));
    }

    [Fact]
    public void A_click_is_reported_after_the_pop_0_15_s_after_release_own_event_first()
    {
        Press();
        _fixture.Host.Step(6);
        Assert.Equal(0.8f, _button.Transform.LocalScale.X, 3);

        var releasedAt = Release();
        _fixture.Host.Step(2);
        // Two frames after the release the pop is above full size, before it settles at 1.
        Assert.True(_button.Transform.LocalScale.X > 1f);
        _fixture.Host.Step(10);

        Assert.Equal(["own", "class Play"], _clicks.ConvertAll(c => c.What));
        // The end of the pop is only noticed in a step, so the click may come up to one frame
        // late.
        Assert.InRange(_clicks[0].At - releasedAt, AnimationButton.ANIMATION_DURATION, AnimationButton.ANIMATION_DURATION + FRAME);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void Presses_are_ignored_while_blocked_and_taken_again_0_65_s_after_release()
    {
        Press();
        var releasedAt = Release();
        // At 0.3 s the first click has been reported but the block still has 0.35 s to run, so
        // this second press must be dropped.
        _fixture.Host.StepUntil(() => Now - releasedAt >= 0.3);
        Press();
        Release();
        _fixture.Host.Step(40);
        Assert.Single(_clicks, c => c.What == "own");

        Press();
        releasedAt = Release();
        Assert.True(_button.IsBlocked);
        _fixture.Host.StepUntil(() => !_button.IsBlocked);
        Assert.InRange(Now - releasedAt, 0.65, 0.65 + FRAME);
        Assert.Equal(2, _clicks.Count(c => c.What == "own"));
    }

    [Fact]
    public void Dragging_off_the_button_cancels_the_click_but_still_blocks()
    {
        Press();
        // Far outside the 300×120 button, so the pointer leaves it while still pressed.
        _fixture.Input.MovePointer(new Vector2(10f, 10f));
        _fixture.Host.Step();
        Assert.True(_button.IsBlocked);
        Release();
        _fixture.Host.Step(40);

        Assert.Empty(_clicks);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void A_second_finger_or_a_disable_before_the_pop_ends_loses_the_click()
    {
        Press();
        _fixture.Input.SetTouchCount(2);
        Release();
        _fixture.Input.SetTouchCount(0);
        // 40 frames are 1.25 s, longer than the block, so the next press is accepted and a missing
        // click there is due to the disable.
        _fixture.Host.Step(40);
        Assert.Empty(_clicks);

        Press();
        Release();
        // Three frames are about 0.09 s, so the button is disabled before the pop ends and before
        // the click is due.
        _fixture.Host.Step(3);
        _button.GameObject.SetActive(false);
        _fixture.Host.Step(20);
        _button.GameObject.SetActive(true);
        _fixture.Host.Step(20);

        Assert.Empty(_clicks);
        Assert.False(_button.IsBlocked);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_refuses_presses_when_not_interactable_or_under_a_refusing_group()
    {
        _button.Interactable = false;
        Press();
        Release();
        _fixture.Host.Step(20);
        _button.Interactable = true;
        // The button itself is interactable again here, so the refusal has to come from the group
        // on its parent.
        _fixture.Root.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Press();
        Release();
        _fixture.Host.Step(20);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void The_class_wide_click_of_each_runtime_hears_only_that_runtimes_buttons()
    {
        // A runtime is current from its creation and whenever it steps, so this listener hears the second one.
        using var other = new NavigatorFixture(FRAME);
        var otherButton = AddButton(other, "Other");
        var heardByOther = new List<string>();
        AnimationButton.OnClick += b => heardByOther.Add(b.Name);

        Click(other, otherButton);
        Click(_fixture, _button);
        // A second click in the other runtime, after the first one has stepped, shows that the
        // listener is still attached to its own runtime.
        Click(other, otherButton);

        Assert.Equal(["Other", "Other"], heardByOther);
        Assert.Equal(["own", "class Play"], _clicks.ConvertAll(c => c.What));
    }

    public void Dispose() => _fixture.Dispose();
}
