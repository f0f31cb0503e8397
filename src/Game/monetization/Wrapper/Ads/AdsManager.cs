/*
 * Stands between callers and the advertising provider: enabled shows are forwarded, and the
 * provider's close callbacks come back as events here. The switches are stored in the provider, so
 * both sides read the same value. Callers should subscribe before showing, because a close can
 * arrive during the call itself.
 */
namespace Plyx.Wrapper.Ads;

/// <summary>Applies the three switches in front of the advertising provider and turns its callbacks into events.</summary>
public class AdsManager() : ComponentProviderManager<IAdsProvider, AdsProviderMock, AdsProviderTelvik>(OBJECT_NAME, "advertising"), IAdsManager
{
    public const string OBJECT_NAME = "PlyxWrapperAds";

    public event Action? OnInterstitialClose;

    public event Action<bool>? OnRewardedStateClose;

    public bool IsBannerEnable
    {
        get => Provider.IsBannerEnable;
        set
        {
            // Switching off also takes down a banner already on screen; switching on shows nothing
            // until ShowBanner is called.
            Provider.IsBannerEnable = value;
            if (!value)
                HideBanner();
        }
    }

    public bool IsInterstitialEnable
    {
        get => Provider.IsInterstitialEnable;
        set => Provider.IsInterstitialEnable = value;
    }

    public bool IsRewardedEnable
    {
        get => Provider.IsRewardedEnable;
        set => Provider.IsRewardedEnable = value;
    }


    public void ShowBanner()
    {
        if (IsBannerEnable)
            Provider.ShowBanner();
    }

    public void HideBanner() => Provider.HideBanner();

    /// <summary>
    /// With the switch off this returns false and no close event follows.
    /// </summary>
    public bool ShowInterstitial(string placement) => IsInterstitialEnable && Provider.ShowInterstitial(placement);

    public bool IsRewardedAvailable(string placement) => Provider.IsRewardedAvailable(placement);

    public bool IsInterstitialAvailable(string placement) => Provider.IsInterstitialAvailable(placement);

    public void ShowRewardedVideo(string placement)
    {
        // With rewarded videos switched off the reward is granted without a video.
        if (IsRewardedEnable)
            Provider.ShowRewardedVideo(placement);
        else
            OnProviderRewardedClose(true);
    }

    protected override void OnProviderAdded(IAdsProvider provider)
    {
        // Callbacks are set before Initialize, so a provider that closes something while starting
        // already has a listener.
        provider.InterstitialClose = OnProviderInterstitialClose;
        provider.RewardedStateClose = OnProviderRewardedClose;
        provider.Initialize();
    }

    private void OnProviderInterstitialClose() => OnInterstitialClose?.Invoke();

    private void OnProviderRewardedClose(bool earned) => OnRewardedStateClose?.Invoke(earned);
}
