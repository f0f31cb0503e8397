using Client.UI.Animations;
using Client.UI.Components;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Content;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI;

/// <summary>The short names screen templates and the navigator's configuration use, for the game's content registry.</summary>
public static class UiContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<RectTransform>("RectTransform")
        .Register<Canvas>("Canvas")
        .Register<CanvasGroup>("CanvasGroup")
        .Register<Image>("Image")
        .Register<Text>("Text")
        .Register<Button>("Button")
        .Register<Toggle>("Toggle")
        .Register<Slider>("Slider")
        .Register<Dropdown>("Dropdown")
        .Register<InputField>("InputField")
        .Register<WorldText>("WorldText")
        .Register<TweenAnimation>("TweenAnimation")
        .Register<NavigatorConfig>("NavigatorConfig")
        .Register<Navigator>("Navigator")
        .Register<SafeArea>("SafeArea")
        .Register<ScreenAnimator>("ScreenAnimator")
        .Register<OverlayScreen>("OverlayScreen")
        .Register<DemoScreen>("DemoScreen")
        .Register<AnimationButton>("AnimationButton")
        .Register<AudioButton>("AudioButton")
        .Register<ButtonComponent>("ButtonComponent")
        .Register<ShakeComponent>("ShakeComponent")
        .Register<TextAnimationComponent>("TextAnimationComponent")
        .Register<SlicedFilledImage>("SlicedFilledImage")
        .Register<UIDrawAnimation>("UIDrawAnimation")
        .Register<UIMoveByAxisAnimation>("UIMoveByAxisAnimation");
}
