/*
 * Pushes the shipped screen templates through a real navigator and checks their configuration,
 * appearance, signals and button handling. A test builds the content fixture, starts the
 * navigator, subscribes to signals before the push that fires them, and then steps the host until
 * an animation has finished. Waits are bounded by a number of frames, so a screen that hangs fails
 * the test.
 */
using Client.UI.Components;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.UI;

namespace Game.Tests.ui;

public class ScreenContentTests
{
    [Fact]
    public void The_navigator_configuration_lists_every_screen_template_once()
    {
        using var fixture = new ScreenContentFixture();
        Assert.True(fixture.Content.Assets.TryGet<NavigatorConfig>(ScreenContentFixture.NAVIGATOR_CONFIG, out var config));

        // A listed template without an id becomes "?", which equals no template id and so fails
        // the comparison.
        var listed = config.screens.ConvertAll(s => fixture.Content.Templates.TryGetId(s, out var id) ? id : "?");

        // Compared as sequences, so a missing, extra or doubled entry fails. Only the listed side
        // is sorted here, so the fixture's ids must already come in ordinal order.
        Assert.Equal(fixture.ScreenTemplateIds(), listed.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Each_screen_template_is_pushed_injected_and_finishes_appearing()
    {
        using var fixture = new ScreenContentFixture();
        var navigator = fixture.StartNavigator();
        var opened = new List<string>();
        fixture.Signals.Subscribe<ScreenOpenSignal>(s => opened.Add(s.screenName));

        var animatedCount = 0;
        foreach (var id in fixture.ScreenTemplateIds())
        {
            Assert.True(fixture.Content.Templates.TryGet(id, out var template));
            // Nothing is popped in this loop, so the screens pile up and each one has to appear on
            // top of those before it.
            var screen = (BaseScreen)navigator.Push(template.Name);

            // At 30 frames a second, 300 frames allow ten seconds. The id is the failure message
            // and tells which template got stuck.
            Assert.True(fixture.Host.StepUntil(() => flow.GameSceneFixture.HasAppeared(screen), 300), id);
            // The map screen slides its element group in once it has appeared.
            fixture.Host.Step(30);
            Assert.Equal(template.Name, navigator.CurrentScreenName);
            Assert.True(screen.GameObject.ActiveInHierarchy);
            Assert.Equal(1f, screen.CanvasGroup.Alpha);
            // On the overview the map screen keeps its biome group slid out of the window.
            if (screen is BaseAnimatedScreen animated)
            {
                if (screen is not MapScreen)
                    AssertTextsOnScreen(fixture, animated);
                animatedCount++;
            }
        }
        // One open signal is expected for each animated screen; the other screens must not send
        // any.
        Assert.Equal(animatedCount, opened.Count);
        Assert.NotEmpty(fixture.Renderer.Painter.Texts);
    }

    /// <summary>
    /// Once a screen has appeared its staged elements rest where the layout puts them, inside the window; parts the
    /// screen moves itself (a revive offer, a next button after a count) may still wait off screen.
    /// </summary>
    private static void AssertTextsOnScreen(ScreenContentFixture fixture, BaseAnimatedScreen screen)
    {
        var display = new Engine.Mathematics.Rect(0f, 0f, fixture.Ui.Display.Width, fixture.Ui.Display.Height);
        var texts = new List<Text>();
        foreach (var element in screen.AnimationElements)
            texts.AddRange(element.GameObject.GetComponentsInChildren<Text>());
        // A screen without staged elements is checked through all the texts below it instead.
        if (screen.AnimationElements.Length == 0)
            screen.GameObject.GetComponentsInChildren(texts);
        // Without this, a screen where no text was found would pass the loop below unchecked.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var rect = fixture.Ui.ToWindow(text.RectTransform.WorldRect);
            Assert.True(display.Contains(rect.Min) && display.Contains(rect.Max), $"'{text.Value}' at {rect}");
        }
    }

    [Fact]
    public void The_overlay_announces_each_show_and_hide_as_it_starts()
    {
        using var fixture = new ScreenContentFixture();
        var navigator = fixture.StartNavigator();
        var trace = new List<string>();
        fixture.Signals.Subscribe<LoadingScreenOpenedSignal>(() => trace.Add("opened"));
        fixture.Signals.Subscribe<LoadingScreenClosedSignal>(() => trace.Add("closed"));

        // The signal arrives during the push itself, before the overlay has finished appearing, as
        // the next two assertions show.
        var overlay = navigator.Push<OverlayScreen>();
        Assert.Equal(["opened"], trace);
        Assert.False(overlay.IsAppearWithAnimations);
        Assert.True(fixture.Host.StepUntil(() => overlay.IsAppearWithAnimations, 300));

        navigator.Pop();
        // The close signal is awaited rather than expected straight after Pop.
        Assert.True(fixture.Host.StepUntil(() => trace.Count == 2, 300));
        Assert.Equal(["opened", "closed"], trace);
        navigator.Push<OverlayScreen>();
        Assert.Equal(["opened", "closed", "opened"], trace);
    }

    [Fact]
    public void A_click_through_the_input_model_squeezes_pops_and_closes_the_demo_screen()
    {
        using var fixture = new ScreenContentFixture();
        var navigator = fixture.StartNavigator();
        var screen = navigator.Push<DemoScreen>();
        Assert.True(fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 300));
        var button = screen.CloseButton!;
        var clicks = 0;
        AnimationButton.OnClick += _ => clicks++;

        fixture.Input.PressPointer(fixture.WindowCentre(button));
        // Eight frames are about 0.27 seconds, enough for the pressed button to settle at 0.8 of
        // its size.
        fixture.Host.Step(8);
        Assert.Equal(0.8f, button.Transform.LocalScale.X, 2);
        fixture.Input.ReleasePointer();
        // Three frames after the release the scale is caught above 1, in the overshoot on its way
        // back.
        fixture.Host.Step(3);
        Assert.True(button.Transform.LocalScale.X > 1f);

        // The screen leaves the stack first and is switched off later, once it has disappeared,
        // hence two separate waits.
        Assert.True(fixture.Host.StepUntil(() => navigator.Count == 0, 60));
        Assert.Equal(1, clicks);
        Assert.True(fixture.Host.StepUntil(() => !screen.GameObject.ActiveSelf, 120));
    }

    [Fact]
    public void A_screen_listens_to_its_button_from_its_focus_to_the_start_of_its_blur()
    {
        using var fixture = new ScreenContentFixture();
        var navigator = fixture.StartNavigator();
        var screen = navigator.Push<DemoScreen>();
        var button = screen.CloseButton!;
        Assert.True(fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 300));
        Assert.Equal(1, button.onClick.Count);

        navigator.Pop();
        // The listener is gone as soon as Pop returns, while the screen is still active, so a
        // press during the disappearance can't reach it.
        Assert.Equal(0, button.onClick.Count);
        Assert.True(screen.GameObject.ActiveSelf);

        Assert.True(fixture.Host.StepUntil(() => !screen.GameObject.ActiveSelf, 120));
        navigator.Push<DemoScreen>();
        Assert.True(fixture.Host.StepUntil(() => screen.IsAppearWithAnimations, 300));
        // Still 1 after a second push: focusing again must not stack another listener on the
        // button.
        Assert.Equal(1, button.onClick.Count);
    }
}
