using Client.Common;

namespace Client.Services.Ads;

/// <summary>The game's one door to advertising: shows by placement, their announcements and the watched-ad counters.</summary>
public interface IAdsService
{
    event Action<string> OnInterstitialRequested;

    event Action<string, bool> OnInterstitialResult;

    event Action<string> OnRewardedRequested;

    event Action<string, bool> OnRewardedResult;

    /// <summary>Readies advertising once at start-up; failures fail the task.</summary>
    Task Initialize();

    /// <summary>True until the no-ads reward turns it off, which is kept across restarts.</summary>
    RxProperty<bool> IsAdsEnabled { get; }

    bool IsFirstInterstitialWatched { get; }

    void SetAdsEnabled(bool state);

    bool IsInterstitialAvailable(string place);

    Task<bool> TryShowInterstitial(string place);

    RxProperty<bool> IsRewardedAvailableRx { get; }

    bool IsRewardedAvailable(string place);

    /// <summary>True when the ad was watched to the end.</summary>
    Task<bool> TryShowRewarded(string place);

    void ShowBanner(string place);

    void HideBanner();

    /// <summary>Counts one more watched ad toward the skin and says whether the requirement is met.</summary>
    bool IsSkinRewardedWatched(string skinId, int requiredAdsCount);

    int GetSkinRewardedWatched(string skinId);

    /// <summary>Counts one more watched ad toward the offer and says whether the requirement is met.</summary>
    bool IsOfferRewardedWatched(string offerId, int requiredAdsCount);

    int GetOfferRewardedWatched(string offerId);
}
