using Client.Common;

namespace Client.Services.Ads;

/// <summary>
/// Interim stand-in for the advertising service: advertising is enabled, no ad is ever available, a show reports
/// not shown, and no counter is kept. The real service also keeps the "@ADS_SERVICE" store.
/// </summary>
public class AdsService : IAdsService
{
    private readonly IAdsAdapter _adsAdapter;

    public AdsService(IAdsAdapter adsAdapter)
    {
        _adsAdapter = adsAdapter;
        IsAdsEnabled.Value = true;
    }

    public event Action<string>? OnInterstitialRequested;

    public event Action<string, bool>? OnInterstitialResult;

    public event Action<string>? OnRewardedRequested;

    public event Action<string, bool>? OnRewardedResult;

    public RxProperty<bool> IsAdsEnabled { get; } = new();

    public RxProperty<bool> IsRewardedAvailableRx { get; } = new();

    public bool IsFirstInterstitialWatched => false;

    public Task Initialize() => _adsAdapter.Initialize();

    public void SetAdsEnabled(bool state) => IsAdsEnabled.Value = state;

    public bool IsInterstitialAvailable(string place) => false;

    public Task<bool> TryShowInterstitial(string place) => Shown(OnInterstitialRequested, OnInterstitialResult, place);

    public bool IsRewardedAvailable(string place) => false;

    public Task<bool> TryShowRewarded(string place) => Shown(OnRewardedRequested, OnRewardedResult, place);

    public void ShowBanner(string place)
    {
    }

    public void HideBanner()
    {
    }

    public bool IsSkinRewardedWatched(string skinId, int requiredAdsCount) => false;

    public int GetSkinRewardedWatched(string skinId) => 0;

    public bool IsOfferRewardedWatched(string offerId, int requiredAdsCount) => false;

    public int GetOfferRewardedWatched(string offerId) => 0;

    private static Task<bool> Shown(Action<string>? requested, Action<string, bool>? result, string place)
    {
        requested?.Invoke(place);
        result?.Invoke(place, false);
        return Task.FromResult(false);
    }
}
