using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Screens;

/// <summary>
/// A screen that fades its whole canvas group in and out. Fades run in unscaled time, so screens shown while the
/// game is paused still appear.
/// </summary>
public abstract class BaseScreenTween : BaseScreen
{
    [SerializeField] private float _showAnimationDuration = 0.3f;
    [SerializeField] private float _hideAnimationDuration = 0.2f;

    public float ShowAnimationDuration
    {
        get => _showAnimationDuration;
        set => _showAnimationDuration = value;
    }

    public float HideAnimationDuration
    {
        get => _hideAnimationDuration;
        set => _hideAnimationDuration = value;
    }

    public override void AnimationShow(Action? callback)
    {
        Tweens.Kill(CanvasGroup);
        CanvasGroup.Alpha = 0f;
        CanvasGroup.DoFade(1f, _showAnimationDuration).SetUpdate(unscaledTime: true).OnComplete(() => base.AnimationShow(callback));
    }

    public override void AnimationHide(Action? callback)
    {
        Tweens.Kill(CanvasGroup);
        CanvasGroup.DoFade(0f, _hideAnimationDuration).SetUpdate(unscaledTime: true).OnComplete(() => base.AnimationHide(callback));
    }
}
