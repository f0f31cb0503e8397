/*
 * Adds the game's UI types to a content type registry, so that content can name a component or a
 * configuration by a short string instead of by its C# type. The work is one chain of Register
 * calls: each takes a type and its key, and the value it returns receives the next call. The list
 * mixes general building blocks such as Canvas and Text with the game's own screens, map parts and
 * shop rows, and the class holds no state of its own.
 */
using Client.UI.Animations;
using Client.UI.Components;
using Client.UI.Map;
using Client.UI.Navigation;
using Client.UI.Screens;
using Client.UI.Screens.LevelBriefingScreen;
using Client.UI.Screens.Shop;
using Engine.Animation;
using Engine.Content;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI;

/// <summary>The short names screen templates and the navigator's configuration use, for the game's content registry.</summary>
public static class UiContentTypes
{
    /// <summary>
    /// Returns the result of the last Register call, so a caller can go on chaining from it. Keys
    /// come from nameof, which gives the bare name without its namespace:
    /// Client.UI.Screens.Shop.ShopScreen gets the key "ShopScreen", and a type of the same name
    /// from another namespace would ask for the same key. Renaming a class through the editor
    /// renames its key too, so content that uses the old name must change with it. Registering a
    /// screen does not bring in its parts, which is why ShopItemView and ButtonPrice have entries
    /// beside ShopScreen.
    /// </summary>
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<RectTransform>(nameof(RectTransform))
        .Register<Canvas>(nameof(Canvas))
        .Register<CanvasGroup>(nameof(CanvasGroup))
        .Register<Image>(nameof(Image))
        .Register<Text>(nameof(Text))
        .Register<Button>(nameof(Button))
        .Register<Toggle>(nameof(Toggle))
        .Register<Slider>(nameof(Slider))
        .Register<Dropdown>(nameof(Dropdown))
        .Register<InputField>(nameof(InputField))
        .Register<WorldText>(nameof(WorldText))
        .Register<TweenAnimation>(nameof(TweenAnimation))
        .Register<NavigatorConfig>(nameof(NavigatorConfig))
        .Register<Navigator>(nameof(Navigator))
        .Register<SafeArea>(nameof(SafeArea))
        .Register<Animator>(nameof(Animator))
        .Register<OverlayScreen>(nameof(OverlayScreen))
        .Register<DemoScreen>(nameof(DemoScreen))
        .Register<SubscriptionScreen>(nameof(SubscriptionScreen))
        .Register<PurchaseErrorScreen>(nameof(PurchaseErrorScreen))
        .Register<RateUsScreen>(nameof(RateUsScreen))
        // The meta screens and the map's bars and level chest.
        .Register<RateUsButton>(nameof(RateUsButton))
        .Register<RateUsResultScreen>(nameof(RateUsResultScreen))
        .Register<SettingsScreen>(nameof(SettingsScreen))
        .Register<OpenChestScreen>(nameof(OpenChestScreen))
        .Register<CurrencyBar>(nameof(CurrencyBar))
        .Register<ExperienceBar>(nameof(ExperienceBar))
        .Register<LevelChestView>(nameof(LevelChestView))
        .Register<ChestProgressBar>(nameof(ChestProgressBar))
        .Register<ChestItemView>(nameof(ChestItemView))
        .Register<AnimationButton>(nameof(AnimationButton))
        .Register<AudioButton>(nameof(AudioButton))
        .Register<ButtonComponent>(nameof(ButtonComponent))
        .Register<ShakeComponent>(nameof(ShakeComponent))
        .Register<TextAnimationComponent>(nameof(TextAnimationComponent))
        .Register<SlicedFilledImage>(nameof(SlicedFilledImage))
        .Register<VerticalListLayout>(nameof(VerticalListLayout))
        .Register<AnimatorObjectSwitch>(nameof(AnimatorObjectSwitch))
        .Register<UIDrawAnimation>(nameof(UIDrawAnimation))
        .Register<UIMoveByAxisAnimation>(nameof(UIMoveByAxisAnimation))
        // The map view, its labels and the briefing.
        .Register<MapView>(nameof(MapView))
        .Register<SchematicBiome>(nameof(SchematicBiome))
        .Register<LevelPoint>(nameof(LevelPoint))
        .Register<LabelsSpawner>(nameof(LabelsSpawner))
        .Register<ConnectionLine>(nameof(ConnectionLine))
        .Register<WorldImage>(nameof(WorldImage))
        .Register<LabelDataConfig>(nameof(LabelDataConfig))
        .Register<LevelLabel>(nameof(LevelLabel))
        .Register<ExtraLabel>(nameof(ExtraLabel))
        .Register<BossLabel>(nameof(BossLabel))
        .Register<TutorialLabel>(nameof(TutorialLabel))
        .Register<ChallengesInfoPanel>(nameof(ChallengesInfoPanel))
        .Register<InfoView>(nameof(InfoView))
        .Register<ScoreRewardInfoPanel>(nameof(ScoreRewardInfoPanel))
        .Register<BriefingScreen>(nameof(BriefingScreen))
        // The meta screens and their offer buttons.
        .Register<HomeScreen>(nameof(HomeScreen))
        .Register<MissionsScreen>(nameof(MissionsScreen))
        .Register<MissionItemView>(nameof(MissionItemView))
        .Register<ShopScreen>(nameof(ShopScreen))
        .Register<ShopItemView>(nameof(ShopItemView))
        .Register<ButtonPrice>(nameof(ButtonPrice))
        .Register<ButtonReward>(nameof(ButtonReward))
        .Register<NoAdsButton>(nameof(NoAdsButton))
        .Register<PremiumButton>(nameof(PremiumButton));
}
