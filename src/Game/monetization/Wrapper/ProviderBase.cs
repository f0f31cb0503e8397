using Engine.Scenes;
using Plyx.Wrapper.Ads;
using Plyx.Wrapper.Analytics;
using Plyx.Wrapper.Config;
using Plyx.Wrapper.GDPR;
using Plyx.Wrapper.Localization;
using Plyx.Wrapper.Networking;
using Plyx.Wrapper.Other;
using Plyx.Wrapper.Purchasing;
using Plyx.Wrapper.Rate;

namespace Plyx.Wrapper;

/// <summary>The nine manager slots and the ready event that every provider keeps.</summary>
public abstract class ProviderBase : Component, IInitializerProvider
{
    public event Action? OnInitialized;

    public IAdsManager AdsManager { get; set; } = null!;

    public IAnalyticsManager AnalyticsManager { get; set; } = null!;

    public IConfigManager ConfigManager { get; set; } = null!;

    public ILocalizationManager LocalizationManager { get; set; } = null!;

    public IGDPRManager GdprManager { get; set; } = null!;

    public IRateUsManager RateUsManager { get; set; } = null!;

    public Common Common { get; set; } = null!;

    public InternetReachabilityManager InternetReachabilityManager { get; set; } = null!;

    public PurchasingManager PurchasingManager { get; set; } = null!;

    public abstract void Initialize();

    protected void RaiseInitialized() => OnInitialized?.Invoke();

    /// <summary>
    /// Creates the nine managers, then initialises the six that have an initialisation, consent first and rate-us last.
    /// The constructors touch nothing, so their order is free; the initialisations make the persistent objects, and the
    /// development start takes analytics before advertising.
    /// </summary>
    protected void StartManagers(bool analyticsBeforeAds)
    {
        GdprManager = new GDPRManager();
        AdsManager = new AdsManager();
        AnalyticsManager = new WrapperAnalyticsManager();
        ConfigManager = new ConfigManager();
        LocalizationManager = new LocalizationManager();
        RateUsManager = new RateUsManager();
        InternetReachabilityManager = new InternetReachabilityManager();
        PurchasingManager = new PurchasingManager();
        Common = new Common();
        GdprManager.Initialize();
        if (analyticsBeforeAds)
        {
            AnalyticsManager.Initialize();
            AdsManager.Initialize();
        }
        else
        {
            AdsManager.Initialize();
            AnalyticsManager.Initialize();
        }
        ConfigManager.Initialize();
        LocalizationManager.Initialize();
        RateUsManager.Initialize();
    }
}
