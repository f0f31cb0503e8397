using Client.Services.Analytics;
using Client.Services.Audio;
using Client.Services.Currency;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Services.Offers;
using Engine.Content;
using Engine.Injection;

namespace Client.Startup;

/// <summary>
/// The project context's configuration-asset installer: it binds the configuration every project service takes in
/// its constructor, so it runs before the component installers.
/// </summary>
public sealed class ConfigsInstaller : Installer
{
    [Required] public AnalyticsConfig analyticsConfig = null!;
    [Required] public AudioConfig audioConfig = null!;
    [Required] public CurrencyConfig currencyConfig = null!;
    [Required] public OffersConfig offersConfig = null!;
    [Required] public MonetizationConfig monetizationConfig = null!;
    [Required] public ObjectivesConfig objectivesConfig = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(analyticsConfig);
        Container.BindInstance(audioConfig);
        Container.BindInstance(currencyConfig);
        Container.BindInstance(offersConfig);
        Container.BindInstance(monetizationConfig);
        Container.BindInstance(objectivesConfig);
    }
}
