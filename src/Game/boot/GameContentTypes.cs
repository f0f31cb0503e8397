/*
 * Fills the two registries that turn names in content into classes. Register covers the objects
 * that content files describe: GameContent.Open passes it a new TypeRegistry before reading its
 * first asset, and PrepareReading builds another to work out the same types ahead of time.
 * RegisterInstallers covers installers that the project context lists by name: GameBoot.Start
 * fills the context's InstallerTypes with it, then creates each listed name from there.
 * ConfigsInstaller belongs to the first group because configInstallers holds installer objects,
 * while BootstrapInstaller belongs to the second because installers holds plain strings.
 */
using Client.Common.Scenes;
using Client.Game;
using Client.Game.Boosters;
using Client.Game.Boss;
using Client.Game.Cheats;
using Client.Game.Chests;
using Client.Game.Grinds;
using Client.Game.Loading;
using Client.Game.Monetization.Variants;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Player;
using Client.Game.Quests;
using Client.Game.Score;
using Client.Game.Skins;
using Client.Game.Tricks;
using Client.Game.Ways;
using Client.Services.Analytics;
using Client.Services.Audio;
using Client.Services.Currency;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.UI;
using Engine.Animation;
using Engine.Audio;
using Engine.Content;
using Engine.Injection;
using Plyx.Wrapper.Kit;

namespace Client.Startup;

/// <summary>The one list of classes the game's content may name, and of installers its contexts may name.</summary>
public static class GameContentTypes
{
    /// <summary>
    /// The nested calls run from the inside out: the animation group is registered first and the
    /// debug group last, each call passing the registry it returns to the next, and only then does
    /// the chain add the entries below. Each name comes from nameof, the bare class name without
    /// its namespace, so Way is registered as "Way". Renaming a class therefore changes the name
    /// content must use, and two classes with the same name in different namespaces would ask for
    /// the same entry. A new class that content names needs an entry here or in one of the nested
    /// groups.
    /// </summary>
    public static TypeRegistry Register(TypeRegistry types) =>
        DebugContentTypes.Register(QuestContentTypes.Register(GrindContentTypes.Register(BossContentTypes.Register(SkaterContentTypes.Register(GameFlowContentTypes.Register(RunUiContentTypes.Register(UiContentTypes.Register(AudioServiceContentTypes.Register(AudioContentTypes.Register(AnimationContentTypes.Register(types)))))))))))
        .Register<SceneContext>(nameof(SceneContext))
        // Start-up and the boot screen.
        .Register<ProjectContextConfig>(nameof(ProjectContextConfig))
        .Register<LayersConfig>(nameof(LayersConfig))
        .Register<ConfigsInstaller>(nameof(ConfigsInstaller))
        .Register<LoadingManager>(nameof(LoadingManager))
        .Register<LoadingView>(nameof(LoadingView))
        // The project's configuration assets.
        .Register<AnalyticsConfig>(nameof(AnalyticsConfig))
        .Register<TelvikSettings>(nameof(TelvikSettings))
        .Register<CurrencyConfig>(nameof(CurrencyConfig))
        .Register<OffersConfig>(nameof(OffersConfig))
        .Register<MonetizationConfig>(nameof(MonetizationConfig))
        .Register<ObjectivesConfig>(nameof(ObjectivesConfig))
        .Register<ObjectivesStackConfig>(nameof(ObjectivesStackConfig))
        .Register<ObjectiveParams>(nameof(ObjectiveParams))
        // The chests of the game scene and their models.
        .Register<ChestsConfig>(nameof(ChestsConfig))
        .Register<ChestConfig>(nameof(ChestConfig))
        .Register<ChestVew>(nameof(ChestVew))
        // The skating run's configuration assets.
        .Register<PlayerConfig>(nameof(PlayerConfig))
        .Register<TricksConfig>(nameof(TricksConfig))
        .Register<BoostConfig>(nameof(BoostConfig))
        .Register<ForwardSpeedBoostConfig>(nameof(ForwardSpeedBoostConfig))
        .Register<JumpBoostConfig>(nameof(JumpBoostConfig))
        .Register<RailsGrindScoreConfig>(nameof(RailsGrindScoreConfig))
        .Register<WallsGrindScoreConfig>(nameof(WallsGrindScoreConfig))
        // Progression's configuration assets.
        // Monetization actions, prices and rewards, in the order of the variant registry.
        .Register<AdsBannerMonetization>(nameof(AdsBannerMonetization))
        .Register<AdsInterMonetization>(nameof(AdsInterMonetization))
        .Register<OfferMonetization>(nameof(OfferMonetization))
        .Register<RateUsMonetization>(nameof(RateUsMonetization))
        .Register<AdsPrice>(nameof(AdsPrice))
        .Register<CurrencyPrice>(nameof(CurrencyPrice))
        .Register<FreePrice>(nameof(FreePrice))
        .Register<ManualPrice>(nameof(ManualPrice))
        .Register<OfferPrice>(nameof(OfferPrice))
        .Register<FreeChestPrice>(nameof(FreeChestPrice))
        .Register<CurrencyReward>(nameof(CurrencyReward))
        .Register<CurrencyRewardRange>(nameof(CurrencyRewardRange))
        .Register<NoAdsReward>(nameof(NoAdsReward))
        .Register<ObjectivesPremiumReward>(nameof(ObjectivesPremiumReward))
        .Register<OfferSkinsReward>(nameof(OfferSkinsReward))
        .Register<PremiumLevelsReward>(nameof(PremiumLevelsReward))
        .Register<RandomSkinReward>(nameof(RandomSkinReward))
        .Register<NewBiomeReward>(nameof(NewBiomeReward))
        .Register<ChestReward>(nameof(ChestReward))
        .Register<SkinsConfig>(nameof(SkinsConfig))
        .Register<SkinPainter>(nameof(SkinPainter))
        // The skating run's scene components.
        .Register<BoostArea>(nameof(BoostArea))
        .Register<Way>(nameof(Way))
        .Register<WayBranch>(nameof(WayBranch));

    /// <summary>
    /// GameBoot.Start ignores the returned registry and goes on using the one it passed in, so
    /// entries must be added to that instance. A listed name for which Create returns null is
    /// skipped there, and its bindings are then absent.
    /// </summary>
    public static InstallerRegistry RegisterInstallers(InstallerRegistry installers)
    {
        installers.Register<BootstrapInstaller>();
        return GameFlowContentTypes.RegisterInstallers(installers);
    }
}
