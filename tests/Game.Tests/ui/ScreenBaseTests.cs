/*
 * Checks how the tween and animator screen bases show and hide, stepping the host's frames by hand
 * to look at the state before, during and after an animation.
 */
using Client.UI.Screens;
using Engine.Animation;
using Engine.Diagnostics;

namespace Game.Tests.ui;

public class ScreenBaseTests
{
    private sealed class FadingScreen : BaseScreenTween;

    private sealed class AnimatorScreen : BaseScreenAnimator;

    [Fact]
    public void A_tween_screen_fades_in_refusing_input_until_shown_and_switches_off_after_fading_out()
    {
        using var fixture = new NavigatorFixture();
        // Ties the canvas group's Interactable to the fade; the assertions below depend on it.
        fixture.Template<FadingScreen>("Fade").AffectInteractable = true;
        var navigator = fixture.Start();
        var screen = navigator.Push<FadingScreen>();
        Assert.Equal(0f, screen.CanvasGroup.Alpha);
        Assert.False(screen.CanvasGroup.Interactable);

        // Five frames stop inside the fade, where alpha lies strictly between its ends and input
        // is still refused.
        fixture.Host.Step(5);
        Assert.InRange(screen.CanvasGroup.Alpha, 0.1f, 0.99f);
        Assert.False(screen.CanvasGroup.Interactable);
        fixture.Host.Step(10);
        Assert.Equal(1f, screen.CanvasGroup.Alpha);
        Assert.True(screen.CanvasGroup.Interactable);

        navigator.Pop();
        Assert.False(screen.CanvasGroup.Interactable);
        // Input goes at once, but the object must stay active until the fade-out ends, or nothing
        // would be left to draw.
        Assert.True(screen.GameObject.ActiveSelf);
        fixture.Host.Step(10);
        Assert.Equal(0f, screen.CanvasGroup.Alpha);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_animator_screen_plays_its_triggers_and_finishes_at_once_without_an_animator()
    {
        using var fixture = new NavigatorFixture();
        fixture.Template<AnimatorScreen>("Animated");
        var navigator = fixture.Start();
        var screen = navigator.Push<AnimatorScreen>();
        var done = false;

        // With no animator there is nothing to wait for, so the callback runs inside the call.
        screen.AnimationShow(() => done = true);
        Assert.True(done);

        var animator = screen.GameObject.AddComponent<Animator>();
        // Both parameters exist before the hide: the trigger starts it, and completion waits until
        // "MotionTime" reaches 1. The final check expects no warnings.
        animator.AddParameter(BaseScreenAnimator.HIDE_TRIGGER, AnimatorParameterType.Trigger);
        animator.AddParameter("MotionTime", AnimatorParameterType.Float);
        screen.Animator = animator;
        done = false;
        screen.AnimationHide(() => done = true);
        Assert.True(animator.ConsumeTrigger(Animator.StringToHash(BaseScreenAnimator.HIDE_TRIGGER)));
        Assert.False(done);
        fixture.Host.Step(10);
        Assert.True(done);
        Assert.True(animator.GetFloat("MotionTime") >= 1f);
        Assert.Equal(0, fixture.Host.LogCapture.Count(LogLevel.Warning));
    }
}
