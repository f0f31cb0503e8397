using Engine.Scenes;
using Plyx.Wrapper.Ads;
using Plyx.Wrapper.Analytics;
using Plyx.Wrapper.Config;
using Plyx.Wrapper.GDPR;
using Plyx.Wrapper.Kit;
using Plyx.Wrapper.Localization;
using Plyx.Wrapper.Networking;
using Plyx.Wrapper.Other;
using Plyx.Wrapper.Purchasing;
using Plyx.Wrapper.Rate;

namespace Plyx.Wrapper;

/// <summary>The kit-backed provider: starts the kit, makes the managers at once and polls the kit once per frame until it is ready.</summary>
public class ProviderTelvik : ProviderBase, IUpdate
{
    private bool _waitsForKit;

    public override void Initialize()
    {
        TelvikApp.Init(Telvik.Current);
        Telvik.Current.AttachOverlay(Transform);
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
        AdsManager.Initialize();
        AnalyticsManager.Initialize();
        ConfigManager.Initialize();
        LocalizationManager.Initialize();
        RateUsManager.Initialize();
        _waitsForKit = true;
        CheckIsTelvikInit();
    }

    public void Update() => CheckIsTelvikInit();

    private void CheckIsTelvikInit()
    {
        if (!_waitsForKit || !Telvik.Current.IsInitialized)
            return;
        _waitsForKit = false;
        Enabled = false;
        RaiseInitialized();
    }
}
