/*
 * Tests small UI components one at a time: the audio switch, the hold button, the shake, the
 * cycling text, the sliced fill image and the draw animation. Each test has its own
 * NavigatorFixture, builds its objects in code, sets the fields and then steps the host or sends
 * pointer input. Durations are chosen as whole numbers of frames, so that values halfway through a
 * tween can be checked.
 */
using System.Numerics;
using Client.UI.Animations;
using Client.UI.Components;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests.ui;

public class ComponentTests
{
    /// <summary>
    /// With 32 frames a second, 0.25 s is 8 frames and 0.125 s is 4, both exact in binary.
    /// </summary>
    private const float FRAME = 1f / 32f;

    /// <summary>
    /// Holds the state that AudioButton reads and writes through the four delegates given to Init,
    /// so a test can compare it with what the slider and the images show.
    /// </summary>
    private sealed class Channel
    {
        public bool Enabled;
        public float Level;
    }

    /// <summary>
    /// Builds the switch with its slider and its two images. The fields are set before Init, which
    /// comes last because it brings the slider and images in line with the channel.
    /// </summary>
    private static (AudioButton Audio, AnimationButton Button, Slider Slider, GameObject On, GameObject Off) AudioSwitch(NavigatorFixture fixture,
        Channel channel)
    {
        var root = new GameObject("Music", null);
        root.AddComponent<RectTransform>();
        var button = root.AddComponent<AnimationButton>();
        var sliderObject = new GameObject("Slider", null);
        sliderObject.Transform.SetParent(root.Transform, false);
        var slider = sliderObject.AddComponent<Slider>();
        var on = new GameObject("On", null);
        var off = new GameObject("Off", null);
        on.Transform.SetParent(root.Transform, false);
        off.Transform.SetParent(root.Transform, false);
        var audio = root.AddComponent<AudioButton>();
        audio.Button = button;
        audio.Slider = slider;
        audio.EnabledImage = on;
        audio.DisabledImage = off;
        root.Transform.SetParent(fixture.Root.Transform, false);
        audio.Init(v => channel.Enabled = v, () => channel.Enabled, v => channel.Level = v, () => channel.Level);
        return (audio, button, slider, on, off);
    }

    [Fact]
    public void The_audio_switch_mutes_to_zero_unmutes_to_one_and_a_slider_drag_crosses_the_switch()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var channel = new Channel { Enabled = true, Level = 0.7f };
        var (_, button, slider, on, off) = AudioSwitch(fixture, channel);
        Assert.Equal((true, false, 0.7f), (on.ActiveSelf, off.ActiveSelf, slider.Value));

        button.onClick.Invoke();
        Assert.Equal((false, 0f), (channel.Enabled, channel.Level));
        Assert.True(off.ActiveSelf);
        button.onClick.Invoke();
        // Unmuting goes to full level; the 0.7 from before the mute is not restored.
        Assert.Equal((true, 1f), (channel.Enabled, channel.Level));

        button.onClick.Invoke();
        // Moving the slider up from a muted state acts as an unmute: the level becomes 1, and the
        // slider itself jumps from 0.4 to 1.
        slider.Value = 0.4f;
        Assert.Equal((true, 1f, 1f), (channel.Enabled, channel.Level, slider.Value));
        Assert.True(on.ActiveSelf);

        // Reaching zero crosses the switch the other way and turns the channel off, as a click
        // would.
        slider.Value = 0f;
        Assert.Equal((false, 0f), (channel.Enabled, channel.Level));
        Assert.True(off.ActiveSelf);
    }

    [Fact]
    public void The_hold_button_reports_press_and_release()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var gameObject = new GameObject("Jump", null);
        gameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 400f);
        gameObject.AddComponent<Image>();
        gameObject.Transform.SetParent(fixture.Root.Transform, false);
        var hold = gameObject.AddComponent<ButtonComponent>();
        var trace = new List<string>();
        hold.onPointerDown.AddListener(() => trace.Add("down"));
        hold.onPointerUp.AddListener(() => trace.Add("up"));

        // The middle of the canvas, inside the 400×400 button. The press is seen in the following
        // step, so IsHolding is read after it.
        fixture.Input.PressPointer(new Vector2(540f, 960f));
        fixture.Host.Step();
        Assert.True(hold.IsHolding);
        fixture.Input.ReleasePointer();
        fixture.Host.Step();

        Assert.False(hold.IsHolding);
        Assert.Equal(["down", "up"], trace);
    }

    [Fact]
    public void A_hold_button_disabled_while_held_is_not_held_when_it_comes_back()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var gameObject = new GameObject("Jump", null);
        gameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 400f);
        gameObject.AddComponent<Image>();
        gameObject.Transform.SetParent(fixture.Root.Transform, false);
        var hold = gameObject.AddComponent<ButtonComponent>();

        fixture.Input.PressPointer(new Vector2(540f, 960f));
        fixture.Host.Step();
        // Disabled between press and release, so the release arrives while the component is off; a
        // flag that waited for it would still be set after the enable.
        hold.Enabled = false;
        fixture.Input.ReleasePointer();
        fixture.Host.Step();
        hold.Enabled = true;

        Assert.False(hold.IsHolding);
    }

    [Fact]
    public void The_shake_replays_its_tween_each_interval_while_enabled()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var gameObject = new GameObject("Shaken");
        // Kept inactive until the fields and the completion callback are set, so that neither
        // component starts with unfinished settings.
        gameObject.SetActive(false);
        var animation = gameObject.AddComponent<TweenAnimation>();
        animation.Type = TweenAnimationType.PunchScale;
        animation.EndVector = new Vector3(0.2f);
        animation.Duration = 0.125f;
        animation.AutoPlay = false;
        var shake = gameObject.AddComponent<ShakeComponent>();
        shake.Animation = animation;
        shake.ShakeDelay = 0.25f;
        var plays = 0;
        animation.SetOnComplete(() => plays++);
        gameObject.SetActive(true);

        fixture.Host.Step(40);
        // A cycle is the 0.25 s delay plus the 0.125 s tween, 0.375 s, and 40 frames are 1.25 s,
        // which gives 3 full cycles. A fourth completion fits if the first play does not wait for
        // the delay.
        Assert.InRange(plays, 3, 4);

        shake.Enabled = false;
        var stopped = plays;
        fixture.Host.Step(64);
        // A tween already running at the disable may still finish, which allows one more
        // completion; after 2 s a shake that went on would have added several.
        Assert.InRange(plays, stopped, stopped + 1);
        Assert.Equal(Vector3.One, gameObject.Transform.LocalScale);
    }

    [Fact]
    public void The_text_animation_shows_variant_zero_first_and_cycles()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var gameObject = new GameObject("Dots");
        var text = gameObject.AddComponent<Text>();
        var animation = gameObject.AddComponent<TextAnimationComponent>();
        animation.TextVariants = [".", "..", "..."];
        // Two frames a step, so the 8 frames below cover four variants: the three and the first
        // again.
        animation.StepDelay = 0.0625f;
        animation.TextField = text;
        var shown = new List<string>();

        for (var i = 0; i < 8; i++)
        {
            fixture.Host.Step();
            // Adds a text only when it differs from the last one, so the list holds the changes
            // and not the frames.
            if (shown.Count == 0 || shown[^1] != text.Value)
                shown.Add(text.Value);
        }

        Assert.Equal([".", "..", "...", "."], shown);
    }

    [Fact]
    public void A_new_fill_stops_the_running_one_where_it_is_and_starts_from_there()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var image = new GameObject("Line").AddComponent<SlicedFilledImage>();
        image.FillAmount = 1f;

        var toEmpty = image.SetFillAmount(0f, 0.25f);
        fixture.Host.Step(4);
        // 4 of the 8 frames have run, so the fill is halfway from 1 to 0.
        Assert.Equal(0.5f, image.FillAmount, 4);
        var toFull = image.SetFillAmount(1f, 0.5f);
        fixture.Host.Step(8);
        // The second fill starts at 0.5 and takes its full 0.5 s (16 frames) for the remaining
        // half, so 8 frames bring it to 0.75. A start from 0 would give 0.5 here.
        Assert.Equal(0.75f, image.FillAmount, 4);
        fixture.Host.Step(8);

        Assert.Equal(1f, image.FillAmount);
        // The task of the replaced fill completes normally too, so code awaiting it goes on
        // without a cancellation exception.
        Assert.True(toEmpty.IsCompletedSuccessfully && toFull.IsCompletedSuccessfully);
        // With a duration of zero the value is set within the call, without a step.
        _ = image.SetFillAmount(0.25f, 0f);
        Assert.Equal(0.25f, image.FillAmount);
    }

    [Fact]
    public void The_draw_element_empties_on_reset_and_draws_in_and_out_over_the_configured_times()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var sliced = new GameObject("Sliced").AddComponent<SlicedFilledImage>();
        var slicedDraw = sliced.GameObject.AddComponent<UIDrawAnimation>();
        // One component drives a SlicedFilledImage and the other a plain Image, so both kinds of
        // target go through the same reset, show and hide.
        slicedDraw.SlicedImage = sliced;
        var plain = new GameObject("Plain").AddComponent<Image>();
        var plainDraw = plain.GameObject.AddComponent<UIDrawAnimation>();
        plainDraw.Image = plain;
        var config = new TestUiConfig { ShowDrawableTime = 0.25f, HideDrawableTime = 0.125f };
        slicedDraw.Construct(config);
        plainDraw.Construct(config);

        slicedDraw.ResetPosition();
        plainDraw.ResetPosition();
        Assert.Equal((0f, 0f), (sliced.FillAmount, plain.FillAmount));
        var shows = Task.WhenAll(slicedDraw.Show(), plainDraw.Show());
        // The show takes 0.25 s, 8 frames; the limit of 20 only keeps a show that never ends from
        // looping on.
        fixture.Host.StepUntil(() => shows.IsCompleted, 20);
        Assert.Equal((1f, 1f), (sliced.FillAmount, plain.FillAmount));

        var hides = Task.WhenAll(slicedDraw.Hide(), plainDraw.Hide());
        // The hide takes 0.125 s, 4 frames, so 6 steps leave two to spare for the tasks to
        // complete.
        fixture.Host.Step(6);
        Assert.True(hides.IsCompleted);
        Assert.Equal((0f, 0f), (sliced.FillAmount, plain.FillAmount));
    }

    [Fact]
    public void A_sliced_filled_image_paints_nine_sliced_and_cut_by_its_fill()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var element = new GameObject("Bar", null);
        element.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 40f);
        var image = element.AddComponent<SlicedFilledImage>();
        // Top and bottom borders add up to 60 in a bar 40 high, so they are scaled down to 20
        // each, while the 60 of left and right fit into 400 and stay at 30.
        image.Sprite = new Sprite("bar", border: new Borders(30f, 30f, 30f, 30f));
        image.FillAmount = 0.5f;
        element.Transform.SetParent(fixture.Root.Transform, false);
        var painter = new RecordingPainter();

        fixture.Ui.Paint(painter);

        var draw = Assert.Single(painter.Images);
        Assert.True(draw.Sliced);
        Assert.Equal(new Borders(30f, 20f, 30f, 20f), draw.Border);
        // Half of the 400 width is visible. The borders above do not shrink with the fill, so the
        // cut applies to the picture and not to its layout.
        Assert.Equal(200f, draw.VisibleRect.Width, 3);
    }
}
