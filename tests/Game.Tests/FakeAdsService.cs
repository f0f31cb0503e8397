/*
 * Stands in for the advertising service with results chosen by the test. A show is logged in Shows
 * first, then announced by its request event, then by its result event, and all of this happens
 * before the method returns unless a pending rewarded ad is set.
 */
using Client.Common;
using Client.Services.Ads;

namespace Game.Tests;

/// <summary>Advertising for tests: availability and show results are set by the test, and every show is recorded.</summary>
internal class FakeAdsService : IAdsService
{
    public bool RewardedAvailable { get; set; }

    public bool RewardedWatched { get; set; }

    public bool InterstitialAvailable { get; set; }

    public List<string> Shows { get; } = [];

    public Dictionary<string, int> OfferAdsWatched { get; } = [];

    public event Action<string>? OnInterstitialRequested;

    public event Action<string, bool>? OnInterstitialResult;

    public event Action<string>? OnRewardedRequested;

    public event Action<string, bool>? OnRewardedResult;

    public RxProperty<bool> IsAdsEnabled { get; } = new() { Value = true };

    /// <summary>
    /// Separate from RewardedAvailable: setting one does not change the other.
    /// </summary>
    public RxProperty<bool> IsRewardedAvailableRx { get; } = new();

    public bool IsFirstInterstitialWatched => false;

    public virtual Task Initialize() => Task.CompletedTask;

    public void SetAdsEnabled(bool state) => IsAdsEnabled.Value = state;

    public bool IsInterstitialAvailable(string place) => InterstitialAvailable;

    public Task<bool> TryShowInterstitial(string place)
    {
        // Logged and announced even when no interstitial is available; the result is then false.
        Shows.Add("interstitial " + place);
        OnInterstitialRequested?.Invoke(place);
        OnInterstitialResult?.Invoke(place, InterstitialAvailable);
        return Task.FromResult(InterstitialAvailable);
    }

    public bool IsRewardedAvailable(string place) => RewardedAvailable;

    /// <summary>When set, rewarded ads end only when the test completes it.</summary>
    public TaskCompletionSource<bool>? RewardedPending { get; set; }

    public Task<bool> TryShowRewarded(string place)
    {
        Shows.Add("rewarded " + place);
        OnRewardedRequested?.Invoke(place);
        // A held ad returns here, so OnRewardedResult is not raised for it, not even once the test
        // completes the task.
        if (RewardedPending is { } pending)
            return pending.Task;
        OnRewardedResult?.Invoke(place, RewardedWatched);
        return Task.FromResult(RewardedWatched);
    }

    public void ShowBanner(string place) => Shows.Add("banner " + place);

    public void HideBanner() => Shows.Add("hide banner");

    public bool IsSkinRewardedWatched(string skinId, int requiredAdsCount) => false;

    public int GetSkinRewardedWatched(string skinId) => 0;

    public bool IsOfferRewardedWatched(string offerId, int requiredAdsCount)
    {
        // Asking counts as watching one more ad. With 3 required, successive calls store 1, 2 and
        // 0 and return false, false and true, so the count restarts after success.
        // GetOfferRewardedWatched reads it without changing it.
        var watched = OfferAdsWatched.GetValueOrDefault(offerId) + 1;
        OfferAdsWatched[offerId] = watched >= requiredAdsCount ? 0 : watched;
        return watched >= requiredAdsCount;
    }

    public int GetOfferRewardedWatched(string offerId) => OfferAdsWatched.GetValueOrDefault(offerId);
}
