using Client.Common;

namespace Client.Services.Ads.Adapters;

/// <summary>An advertising back end as awaitable shows.</summary>
public interface IAdsAdapter
{
    RxProperty<bool> IsRewardedAvailableRx { get; }

    bool IsBannerEnable { get; set; }

    bool IsInterstitialEnable { get; set; }

    bool IsRewardedEnable { get; set; }

    /// <summary>Listens to the wrapper's closes and starts watching for a rewarded ad; completes at once.</summary>
    Task Initialize();

    bool IsInterstitialAvailable(string place);

    bool IsRewardedAvailable(string place);

    Task<bool> TryShowInterstitial(string place);

    Task<bool> TryShowRewarded(string place);

    void ShowBanner(string place);

    void HideBanner();
}
