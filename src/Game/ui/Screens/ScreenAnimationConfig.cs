using Engine.Tweening;

namespace Client.UI.Screens;

/// <summary>A duration in seconds and the easing curve of one kind of element animation.</summary>
public struct AnimationParams(float duration, AnimationCurve? curve)
{
    public float duration = duration;
    public AnimationCurve? curve = curve;
}

/// <summary>The timings animated screens and their elements read from the UI configuration.</summary>
public interface IScreenAnimationConfig
{
    /// <summary>Seconds between two animated elements of a screen.</summary>
    float DelayStep { get; }

    AnimationParams ShowPanelParams { get; }

    AnimationParams HidePanelParams { get; }

    AnimationParams ShowButtonParams { get; }

    AnimationParams HideButtonParams { get; }

    float ShowDrawableTime { get; }

    float HideDrawableTime { get; }
}
