using Client.Game.Payments.Purchases;
using Client.Game.Payments.Purchases.Processors;
using Client.Game.Payments.Rewards;
using Engine.Injection;

namespace Client.Game.Payments;

/// <summary>
/// The game's price and reward processors, made when the game scene's container is built: each registers with the
/// project's purchases and rewards services, found through the scene container's parent, so no game variant can be
/// paid or granted before that.
/// </summary>
public sealed class GamePaymentsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<AdsPurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<CurrencyPurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<OfferPurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelPricePurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<ExperiencePricePurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<FreeChestPurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<CurrencyRewardProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<CurrencyRewardRangeProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<NoAdsRewardProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<ObjectivesPremiumRewardProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<OfferSkinsRewardProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<PremiumLevelsRewardProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<RandomSkinRewardProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<NewBiomeRewardProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<ChestRewardProcessor>().NonLazy();
    }
}
