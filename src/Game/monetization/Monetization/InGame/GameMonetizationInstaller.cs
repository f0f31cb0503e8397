using Client.Game.Monetization.Processors;
using Engine.Injection;

namespace Client.Game.Monetization;

/// <summary>The four monetization action processors, made with the game scene: each registers with the monetization service.</summary>
public sealed class GameMonetizationInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<AdsBannerMonetizationProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<AdsInterMonetizationProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<OfferMonetizationProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<RateUsMonetizationProcessor>().NonLazy();
    }
}
