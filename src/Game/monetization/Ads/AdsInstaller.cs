/*
 * Binds the adapter and the service by class and interface, so AdsService can receive its
 * IAdsAdapter.
 */
using Client.Services.Ads.Adapters;
using Engine.Injection;

namespace Client.Services.Ads;

public class AdsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<OstrelAdsAdapter>();
        Container.BindInterfacesAndSelfTo<AdsService>();
    }
}
