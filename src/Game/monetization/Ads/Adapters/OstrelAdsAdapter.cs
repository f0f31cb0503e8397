/*
 * Bridges the wrapper's show calls and close events to tasks. Each show stores a completion source
 * and calls the wrapper; the matching close handler empties the slot and completes the task.
 * Initialize has to run before any show, because it subscribes those handlers. Rewarded
 * availability takes a separate path: a polling watch updates IsRewardedAvailableRx, and each new
 * rewarded show clears the value and asks for a watch again.
 */
using Client.Common;
using Engine.Async;
using Engine.Diagnostics;
using Plyx.Wrapper;
using Plyx.Wrapper.Ads;

namespace Client.Services.Ads.Adapters;

/// <summary>
/// Turns the wrapper's callback-style advertising into awaitable shows: at most one pending show per kind, shared by
/// every caller that asks while it runs, and one watch at a time for a rewarded ad becoming available.
/// </summary>
public class OstrelAdsAdapter : IAdsAdapter
{
    /// <summary>
    /// Placement used for the availability watch, whatever place a show later names.
    /// </summary>
    public const string EVERYWHERE = "everywhere";

    private TaskCompletionSource<bool>? _rewardedCompletionSource;
    private TaskCompletionSource<bool>? _interstitialCompletionSource;
    private bool _interstitialResult;
    private bool _watchesAvailability;

    public static IAdsManager OstrelAdsManager => PlyxWrapper.AdsManager;

    public RxProperty<bool> IsRewardedAvailableRx { get; } = new();

    public bool IsBannerEnable
    {
        get => OstrelAdsManager.IsBannerEnable;
        set => OstrelAdsManager.IsBannerEnable = value;
    }

    public bool IsInterstitialEnable
    {
        get => OstrelAdsManager.IsInterstitialEnable;
        set => OstrelAdsManager.IsInterstitialEnable = value;
    }

    public bool IsRewardedEnable
    {
        get => OstrelAdsManager.IsRewardedEnable;
        set => OstrelAdsManager.IsRewardedEnable = value;
    }

    public Task Initialize()
    {
        Log.Info("Advertising: listening to the publisher wrapper.");
        OstrelAdsManager.OnInterstitialClose += OnInterstitialClose;
        OstrelAdsManager.OnRewardedStateClose += OnRewardedClose;
        if (OstrelAdsManager.IsRewardedAvailable(EVERYWHERE))
            IsRewardedAvailableRx.Value = true;
        else
            WatchRewardedAvailability();
        return Task.CompletedTask;
    }

    public bool IsInterstitialAvailable(string place) => OstrelAdsManager.IsInterstitialAvailable(place);

    public bool IsRewardedAvailable(string place) => OstrelAdsManager.IsRewardedAvailable(place);

    public Task<bool> TryShowInterstitial(string place)
    {
        // A caller that joins a pending show gets that show's result, and its own place never
        // reaches the wrapper.
        if (_interstitialCompletionSource is { } pending)
            return pending.Task;
        var source = new TaskCompletionSource<bool>();
        // Stored before the wrapper is called, because a close raised inside that call would
        // otherwise find no source and the task would stay pending.
        _interstitialCompletionSource = source;
        try
        {
            _interstitialResult = OstrelAdsManager.ShowInterstitial(place);
        }
        catch (Exception exception)
        {
            return Drop(ref _interstitialCompletionSource, source, exception);
        }
        // A false answer ends the request only while this source is still in the slot. If a close
        // arrived during the call, the slot is already empty and the source's own task, completed
        // with true, is returned instead.
        if (!_interstitialResult && _interstitialCompletionSource == source)
        {
            _interstitialCompletionSource = null;
            return Task.FromResult(false);
        }
        return source.Task;
    }

    public Task<bool> TryShowRewarded(string place)
    {
        if (_rewardedCompletionSource is { } pending)
            return pending.Task;
        // Only a new show clears the value; a caller that joined a pending one has returned above.
        IsRewardedAvailableRx.Value = false;
        WatchRewardedAvailability();
        var source = new TaskCompletionSource<bool>();
        _rewardedCompletionSource = source;
        try
        {
            // The call gives no answer here, so the outcome comes only from the close event or an
            // exception.
            OstrelAdsManager.ShowRewardedVideo(place);
        }
        catch (Exception exception)
        {
            return Drop(ref _rewardedCompletionSource, source, exception);
        }
        return source.Task;
    }

    public void ShowBanner(string place) => OstrelAdsManager.ShowBanner();

    public void HideBanner() => OstrelAdsManager.HideBanner();

    // A show whose call threw is no longer pending, so the next request starts a show of its own.
    private static Task<bool> Drop(ref TaskCompletionSource<bool>? slot, TaskCompletionSource<bool> source, Exception exception)
    {
        // The slot is emptied only if it still holds this show, since a close before the exception
        // may have freed it for a newer one.
        if (slot == source)
            slot = null;
        // If a close has already completed the source, its result stands; SetException would throw
        // here.
        source.TrySetException(exception);
        return source.Task;
    }

    private void OnInterstitialClose()
    {
        if (_interstitialCompletionSource is not { } source)
            return;
        // Emptied before the result is set, because SetResult can run the awaiting code at once,
        // and a show requested there must start anew instead of joining the finished one.
        _interstitialCompletionSource = null;
        source.SetResult(true);
    }

    private void OnRewardedClose(bool earned)
    {
        if (_rewardedCompletionSource is not { } source)
            return;
        _rewardedCompletionSource = null;
        source.SetResult(earned);
    }

    // One watch at a time: a later request while one runs relies on it.
    private void WatchRewardedAvailability()
    {
        if (_watchesAvailability)
            return;
        // Set before the wait starts: if the wait ends at once it clears the flag itself, and
        // setting it afterwards would block later watches.
        _watchesAvailability = true;
        WaitForRewarded().Forget(this);
    }

    private async Task WaitForRewarded()
    {
        await Wait.Until(() => OstrelAdsManager.IsRewardedAvailable(EVERYWHERE));
        // Cleared before the property changes, so code that reacts to the new value by showing an
        // ad can start the next watch.
        _watchesAvailability = false;
        IsRewardedAvailableRx.Value = OstrelAdsManager.IsRewardedAvailable(EVERYWHERE);
    }
}
