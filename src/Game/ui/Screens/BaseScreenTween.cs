using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Screens;

/// <summary>
/// A screen that fades its whole canvas group in and out. Fades run in unscaled time, so screens shown while the
/// game is paused still appear.
/// </summary>
public abstract class BaseScreenTween : BaseScreen
{
    [SerializeField] protected float showAnimationDuration = 0.3f;
    [SerializeField] protected float hideAnimationDuration = 0.2f;

    public float ShowAnimationDuration
    {
        get => showAnimationDuration;
        set => showAnimationDuration = value;
    }

    public float HideAnimationDuration
    {
        get => hideAnimationDuration;
        set => hideAnimationDuration = value;
    }

    public override void AnimationShow(Action? callback)
    {
        Tweens.Kill(CanvasGroup);
        CanvasGroup.Alpha = 0f;
        CanvasGroup.DoFade(1f, showAnimationDuration).SetUpdate(unscaledTime: true).OnComplete(() => base.AnimationShow(callback));
    }

    public override void AnimationHide(Action? callback)
    {
        Tweens.Kill(CanvasGroup);
        CanvasGroup.DoFade(0f, hideAnimationDuration).SetUpdate(unscaledTime: true).OnComplete(() => base.AnimationHide(callback));
    }
}
