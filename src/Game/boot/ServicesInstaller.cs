/*
 * Gathers the bindings of the project's services by running one installer per feature on the
 * shared container. BootstrapInstaller installs it after the signal bus and before it binds
 * Bootstrap, whose constructor takes the ads and session services.
 */
using Client.Services.Ads;
using Client.Services.Analytics;
using Client.Services.AppSession;
using Client.Services.Audio;
using Client.Services.Currency;
using Client.Services.DataBase;
using Client.Services.Experience;
using Client.Services.LoadingProgress;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.Services.RemoteConfiguration;
using Engine.Injection;

namespace Client.Startup;

/// <summary>Every service that lives as long as the process, feature by feature, in the order they depend on.</summary>
public class ServicesInstaller : Installer
{
    public override void InstallBindings()
    {
        // AppSessionService takes IPreferences and IApplicationInfo, which GameHostInstaller
        // binds; GameBoot puts that installer ahead of the named ones in the project context.
        Container.Install<AppSessionInstaller>();
        Container.Install<LoadingProgressInstaller>();
        Container.Install<AudioInstaller>();
        Container.Install<CurrencyInstaller>();
        Container.Install<PaymentsInstaller>();
        Container.Install<AdsInstaller>();
        Container.Install<AnalyticsInstaller>();
        Container.Install<MonetizationInstaller>();
        Container.Install<OffersInstaller>();
        Container.Install<DataBaseInstaller>();
        Container.Install<ObjectivesInstaller>();
        Container.Install<RemoteConfigInstaller>();
        Container.Install<ExperienceServiceInstaller>();
    }
}
