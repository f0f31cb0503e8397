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

/// <summary>A back end of the wrapper: it makes the nine managers and says when the kit is ready.</summary>
public interface IInitializerProvider
{
    event Action OnInitialized;

    void Initialize();

    IAdsManager AdsManager { get; set; }

    IAnalyticsManager AnalyticsManager { get; set; }

    IConfigManager ConfigManager { get; set; }

    ILocalizationManager LocalizationManager { get; set; }

    IGDPRManager GdprManager { get; set; }

    IRateUsManager RateUsManager { get; set; }

    Common Common { get; set; }

    InternetReachabilityManager InternetReachabilityManager { get; set; }

    PurchasingManager PurchasingManager { get; set; }
}
