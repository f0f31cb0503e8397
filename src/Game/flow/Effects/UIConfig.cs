using Client.UI.Screens;

namespace Client.Game.Effects;

/// <summary>The timings of animated screens and their elements.</summary>
public sealed class UIConfig : IScreenAnimationConfig
{
    public float DelayStep = 0.05f;
    public AnimationParams ShowPanelParams = new(0.25f, null);
    public AnimationParams HidePanelParams = new(0.2f, null);
    public AnimationParams ShowButtonParams = new(0.2f, null);
    public AnimationParams HideButtonParams = new(0.15f, null);
    public float ShowDrawableTime = 0.3f;
    public float HideDrawableTime = 0.2f;

    float IScreenAnimationConfig.DelayStep => DelayStep;

    AnimationParams IScreenAnimationConfig.ShowPanelParams => ShowPanelParams;

    AnimationParams IScreenAnimationConfig.HidePanelParams => HidePanelParams;

    AnimationParams IScreenAnimationConfig.ShowButtonParams => ShowButtonParams;

    AnimationParams IScreenAnimationConfig.HideButtonParams => HideButtonParams;

    float IScreenAnimationConfig.ShowDrawableTime => ShowDrawableTime;

    float IScreenAnimationConfig.HideDrawableTime => HideDrawableTime;
}
