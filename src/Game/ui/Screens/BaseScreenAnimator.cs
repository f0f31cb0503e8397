/*
 * Plays a screen's show and hide through animator triggers. Both overrides pass Play a trigger, a
 * duration and the base transition, which Play runs once the motion wait is over. The base step
 * sets interactability and calls the caller back, so it has to come last.
 */
using Engine.Animation;
using Engine.Async;
using Engine.Scenes;
using Shared.Utils;

namespace Client.UI.Screens;

/// <summary>A screen animated by "Show" and "Hide" triggers of its animator; without one it finishes at once.</summary>
public abstract class BaseScreenAnimator : BaseScreen
{
    public const string SHOW_TRIGGER = "Show";
    public const string HIDE_TRIGGER = "Hide";

    private const float MOTION_EVENT_MOMENT = 0.5f;

    private static readonly int ShowTrigger = Animator.StringToHash(SHOW_TRIGGER);
    private static readonly int HideTrigger = Animator.StringToHash(HIDE_TRIGGER);

    [SerializeField] private Animator? _animator;
    [SerializeField] private float _animDurationShow = 0.2f;
    [SerializeField] private float _animDurationHide = 0.15f;

    public Animator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    public override void AnimationShow(Action? callback)
    {
        if (_animator is null)
        {
            base.AnimationShow(callback);
            return;
        }
        // With AffectInteractable set, input comes back only in this deferred base call, after the
        // show motion's wait.
        Play(ShowTrigger, _animDurationShow, () => base.AnimationShow(callback)).Forget(this);
    }

    public override void AnimationHide(Action? callback)
    {
        if (_animator is null)
        {
            base.AnimationHide(callback);
            return;
        }
        Play(HideTrigger, _animDurationHide, () => base.AnimationHide(callback)).Forget(this);
    }

    private async Task Play(int trigger, float duration, Action then)
    {
        _animator!.SetTrigger(trigger);
        // The duration comes from the serialized fields, so keep them in step with the animator's
        // clips.
        await _animator.DoMotionTime(duration, MOTION_EVENT_MOMENT);
        then();
    }
}
