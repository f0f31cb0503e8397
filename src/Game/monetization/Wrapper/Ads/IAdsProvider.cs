/*
 * Defines what AdsManager needs from a back end: it sets both close callbacks, calls Initialize,
 * then forwards shows and availability checks and keeps its switches here.
 */
namespace Plyx.Wrapper.Ads;

/// <summary>An advertising back end of the wrapper.</summary>
public interface IAdsProvider
{
    Action? InterstitialClose { get; set; }

    Action<bool>? RewardedStateClose { get; set; }

    void Initialize();

    bool IsBannerEnable { get; set; }

    bool IsInterstitialEnable { get; set; }

    bool IsRewardedEnable { get; set; }

    bool ShowInterstitial(string placement);

    bool IsInterstitialAvailable(string placement);

    bool IsRewardedAvailable(string placement);

    void ShowRewardedVideo(string placement);

    void ShowBanner();

    void HideBanner();
}
