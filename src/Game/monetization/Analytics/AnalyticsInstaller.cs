/*
 * Binds the publisher adapter under its interfaces and own type, and AnalyticsService as the
 * implementation behind IAnalyticsService.
 */
using Client.Services.Analytics.Adapters;
using Engine.Injection;

namespace Client.Services.Analytics;

public class AnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<OstrelAnalyticsAdapter>().NonLazy();
        Container.Bind<IAnalyticsService>().To<AnalyticsService>();
    }
}
