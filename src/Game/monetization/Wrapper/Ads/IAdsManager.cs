namespace Plyx.Wrapper.Ads;

/// <summary>The wrapper's advertising: three switches, the shows, and the two close events.</summary>
public interface IAdsManager
{
    event Action OnInterstitialClose;

    /// <summary>True when the reward was earned.</summary>
    event Action<bool> OnRewardedStateClose;

    bool IsBannerEnable { get; set; }

    bool IsInterstitialEnable { get; set; }

    bool IsRewardedEnable { get; set; }

    void Initialize();

    void ShowBanner();

    void HideBanner();

    /// <summary>Whether a show was started; a started one is followed by one <see cref="OnInterstitialClose"/>.</summary>
    bool ShowInterstitial(string placement);

    bool IsRewardedAvailable(string placement);

    bool IsInterstitialAvailable(string placement);

    /// <summary>The outcome comes as one <see cref="OnRewardedStateClose"/>.</summary>
    void ShowRewardedVideo(string placement);
}
