/*
 * Passes ad requests to the adapter and adds events, a stored no-ads mark and stored counters. The
 * constructor reads the mark and, if it is set, turns off banners and interstitials but leaves
 * rewarded ads alone. Each show raises its request event, awaits the adapter and then raises its
 * result event. A rewarded show counts nothing by itself: the caller reports it afterwards through
 * IsSkinRewardedWatched or IsOfferRewardedWatched.
 */
using Client.Common;
using Client.Services.Ads.Adapters;
using Engine.Preferences;

namespace Client.Services.Ads;

/// <summary>
/// The game's one door to advertising: awaitable shows by placement with their announcements, the switch for banners
/// and interstitials, and the stored counters of watched ads.
/// </summary>
public class AdsService : IAdsService
{
    /// <summary>
    /// This and the constants below locate saved values; after a change to one, the existing
    /// entries would no longer be found and would read as 0.
    /// </summary>
    public const string KEY = "@ADS_SERVICE";
    public const string OFFER_PREFIX = "OFFER_PREFIX";
    /// <summary>
    /// Joined after the id despite its name: the skin "red" is counted under "red_SKIN_PREFIX".
    /// </summary>
    public const string SKIN_PREFIX = "SKIN_PREFIX";
    public const string INTERSTITIAL_PREFIX = "INTERSTITIAL_PREFIX";

    /// <summary>1 once the no-ads reward was granted, so it holds across restarts.</summary>
    public const string ADS_DISABLED = "ADS_DISABLED";

    private const string STORAGE_KEY = "storage";

    private readonly IAdsAdapter _adsAdapter;
    private readonly DictionaryStorage<int> _storage;

    public AdsService(IAdsAdapter adsAdapter, IPreferences preferences)
    {
        _adsAdapter = adsAdapter;
        _storage = new DictionaryStorage<int>(preferences, KEY, STORAGE_KEY);
        // A missing entry reads as 0, so ads are on until the mark is saved.
        IsAdsEnabled.Value = _storage.Get(ADS_DISABLED, 0) == 0;
        if (IsAdsEnabled.Value)
            return;
        _adsAdapter.IsBannerEnable = false;
        _adsAdapter.IsInterstitialEnable = false;
    }

    public event Action<string>? OnInterstitialRequested;

    public event Action<string, bool>? OnInterstitialResult;

    public event Action<string>? OnRewardedRequested;

    public event Action<string, bool>? OnRewardedResult;

    public RxProperty<bool> IsAdsEnabled { get; } = new();

    public RxProperty<bool> IsRewardedAvailableRx => _adsAdapter.IsRewardedAvailableRx;

    public bool IsFirstInterstitialWatched => _storage.Get(INTERSTITIAL_PREFIX, 0) != 0;

    public Task Initialize() => _adsAdapter.Initialize();

    public void SetAdsEnabled(bool state)
    {
        IsAdsEnabled.Value = state;
        _adsAdapter.IsBannerEnable = state;
        _adsAdapter.IsInterstitialEnable = state;
        if (!state)
        {
            _adsAdapter.HideBanner();
            // Saved so that the constructor finds ads off at the next start.
            _storage.Save(ADS_DISABLED, 1);
        }
    }

    public bool IsInterstitialAvailable(string place) => _adsAdapter.IsInterstitialAvailable(place);

    public async Task<bool> TryShowInterstitial(string place)
    {
        OnInterstitialRequested?.Invoke(place);
        // If the adapter's task fails, the exception goes to the caller and no result event is
        // raised.
        var shown = await _adsAdapter.TryShowInterstitial(place);
        OnInterstitialResult?.Invoke(place, shown);
        // Saved after the result event, so its handlers still read IsFirstInterstitialWatched as
        // false for the first interstitial shown. Later shows skip the write.
        if (shown && !IsFirstInterstitialWatched)
            _storage.Save(INTERSTITIAL_PREFIX, 1);
        return shown;
    }

    public bool IsRewardedAvailable(string place) => _adsAdapter.IsRewardedAvailable(place);

    public async Task<bool> TryShowRewarded(string place)
    {
        OnRewardedRequested?.Invoke(place);
        var watched = await _adsAdapter.TryShowRewarded(place);
        OnRewardedResult?.Invoke(place, watched);
        return watched;
    }

    public void ShowBanner(string place) => _adsAdapter.ShowBanner(place);

    public void HideBanner() => _adsAdapter.HideBanner();

    /// <summary>
    /// Not a plain query: each call counts one more watched ad, so call it once per ad.
    /// GetSkinRewardedWatched reads the counter without changing it.
    /// </summary>
    public bool IsSkinRewardedWatched(string skinId, int requiredAdsCount) => CountWatched(skinId + "_" + SKIN_PREFIX, requiredAdsCount);

    public int GetSkinRewardedWatched(string skinId) => _storage.Get(skinId + "_" + SKIN_PREFIX, 0);

    public bool IsOfferRewardedWatched(string offerId, int requiredAdsCount) => CountWatched(offerId + "_" + OFFER_PREFIX, requiredAdsCount);

    public int GetOfferRewardedWatched(string offerId) => _storage.Get(offerId + "_" + OFFER_PREFIX, 0);

    // Counts one more watched ad; the counter starts again once the requirement is met.
    private bool CountWatched(string id, int requiredAdsCount)
    {
        var watched = _storage.Get(id, 0) + 1;
        // With a requirement of 3, three calls from 0 save 1, 2 and 0 and return false, false and
        // true. A requirement of 1 or less is met at every call, and the counter stays at 0.
        _storage.Save(id, watched < requiredAdsCount ? watched : 0);
        return watched >= requiredAdsCount;
    }
}
