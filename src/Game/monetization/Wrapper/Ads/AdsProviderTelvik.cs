/*
 * Passes each advertising call straight to the current publisher kit. The switches are only stored
 * here; AdsManager reads them before it forwards a show.
 */
using Engine.Scenes;
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Ads;

/// <summary>Advertising through the publisher kit.</summary>
public class AdsProviderTelvik : Component, IAdsProvider
{
    public Action? InterstitialClose { get; set; }

    public Action<bool>? RewardedStateClose { get; set; }

    public bool IsBannerEnable { get; set; } = true;

    public bool IsInterstitialEnable { get; set; } = true;

    public bool IsRewardedEnable { get; set; } = true;

    public void Initialize()
    {
    }

    /// <summary>
    /// The callback is handed over as it stands at the call, so InterstitialClose must be set
    /// before the show.
    /// </summary>
    public bool ShowInterstitial(string placement) => Telvik.Current.ShowInterstitial(placement, InterstitialClose, 0);

    public bool IsInterstitialAvailable(string placement) => Telvik.Current.IsInterstitialAvailable(placement, 0);

    public bool IsRewardedAvailable(string placement) => Telvik.Current.IsRewardedAvailable(placement);

    /// <summary>
    /// As with interstitials, a RewardedStateClose assigned later does not reach a video already
    /// requested.
    /// </summary>
    public void ShowRewardedVideo(string placement) => Telvik.Current.ShowRewarded(placement, RewardedStateClose);

    public void ShowBanner() => Telvik.Current.ShowBanner();

    public void HideBanner() => Telvik.Current.HideBanner();
}
