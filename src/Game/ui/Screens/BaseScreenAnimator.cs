using Engine.Async;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Screens;

/// <summary>
/// The state a screen's animation plays from: the last trigger set and the motion time (0 to 1) of the clip it
/// started. A renderer that plays clips reads it; screens only set it.
/// </summary>
public sealed class ScreenAnimator : Component
{
    public string? LastTrigger { get; private set; }

    public float MotionTime { get; set; }

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        MotionTime = 0f;
    }

    /// <summary>Drives the motion time from 0 to 1 over <paramref name="duration"/> seconds.</summary>
    public Task DoMotionTime(float duration) =>
        Tweens.To(() => MotionTime, t => MotionTime = t, 1f, duration).From(0f).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this).AsTask();
}

/// <summary>A screen animated by "Show" and "Hide" triggers of its animator; without one it finishes at once.</summary>
public abstract class BaseScreenAnimator : BaseScreen
{
    public const string SHOW_TRIGGER = "Show";
    public const string HIDE_TRIGGER = "Hide";

    [SerializeField] protected ScreenAnimator? animator;
    [SerializeField] protected float animDurationShow = 0.2f;
    [SerializeField] protected float animDurationHide = 0.15f;

    public ScreenAnimator? Animator
    {
        get => animator;
        set => animator = value;
    }

    public override void AnimationShow(Action? callback)
    {
        if (animator is null)
        {
            base.AnimationShow(callback);
            return;
        }
        Play(SHOW_TRIGGER, animDurationShow, () => base.AnimationShow(callback)).Forget(this);
    }

    public override void AnimationHide(Action? callback)
    {
        if (animator is null)
        {
            base.AnimationHide(callback);
            return;
        }
        Play(HIDE_TRIGGER, animDurationHide, () => base.AnimationHide(callback)).Forget(this);
    }

    private async Task Play(string trigger, float duration, Action then)
    {
        animator!.SetTrigger(trigger);
        await animator.DoMotionTime(duration);
        then();
    }
}
