/*
 * Listens to the signal bus and the advertising service and turns what they announce into
 * analytics calls. The constructor subscribes, so reporting starts as soon as the object exists,
 * and Dispose takes back the same seven subscriptions. Advertising and objective handlers go
 * through small helpers to SendEvent, while currency changes go to the dedicated income and
 * outcome calls. Apart from its injected services the class holds no state, so each announcement
 * is handled on its own.
 */
using Client.Services.Ads;
using Client.Services.Analytics;
using Client.Services.Currency;
using Client.Services.Objectives;
using Client.Services.RemoteConfiguration;
using Engine.Signals;
using static Client.Game.Analytics.AnalyticsEvent;

namespace Client.Game.Analytics;

/// <summary>Sends the advertising service's shows, objective completions and claims, and every currency change.</summary>
public class AnalyticsEventListeners : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IRemoteConfig _remoteConfig;
    private readonly IAnalyticsService _analyticsService;
    private readonly IAdsService _adsService;

    public AnalyticsEventListeners(SignalBus signalBus, IRemoteConfig remoteConfig, IAnalyticsService analyticsService, IAdsService adsService)
    {
        _signalBus = signalBus;
        _remoteConfig = remoteConfig;
        _analyticsService = analyticsService;
        _adsService = adsService;
        // From here on handlers can run, so the fields they use are assigned first.
        _signalBus.Subscribe<ObjectiveClaimedSignal>(OnObjectiveClaimed);
        _signalBus.Subscribe<ObjectiveCompletedSignal>(OnObjectiveCompleted);
        _signalBus.Subscribe<CurrencyUpdateSignal>(OnCurrencyUpdate);
        _adsService.OnRewardedRequested += OnRewardedRequested;
        _adsService.OnRewardedResult += OnRewardedResult;
        _adsService.OnInterstitialRequested += OnInterstitialRequested;
        _adsService.OnInterstitialResult += OnInterstitialResult;
    }

    /// <summary>
    /// Mirrors the constructor: a subscription added there needs its counterpart here, or the
    /// publisher would keep this object reachable and go on calling it after disposal.
    /// </summary>
    public void Dispose()
    {
        _signalBus.Unsubscribe<ObjectiveClaimedSignal>(OnObjectiveClaimed);
        _signalBus.Unsubscribe<ObjectiveCompletedSignal>(OnObjectiveCompleted);
        _signalBus.Unsubscribe<CurrencyUpdateSignal>(OnCurrencyUpdate);
        _adsService.OnRewardedRequested -= OnRewardedRequested;
        _adsService.OnRewardedResult -= OnRewardedResult;
        _adsService.OnInterstitialRequested -= OnInterstitialRequested;
        _adsService.OnInterstitialResult -= OnInterstitialResult;
        GC.SuppressFinalize(this);
    }

    private void OnRewardedRequested(string place) => SendPlace(CustomEventNames.REWARDED_REQUEST, place);

    /// <summary>
    /// The flag decides the event name and is not sent as a parameter, so watched and unwatched
    /// shows are counted as two events.
    /// </summary>
    private void OnRewardedResult(string place, bool success) =>
        SendPlace(success ? CustomEventNames.REWARDED_WATCHED : CustomEventNames.REWARDED_NOT_WATCHED, place);

    private void OnInterstitialRequested(string place) => SendPlace(CustomEventNames.INTERSTITIAL_REQUEST, place);

    private void OnInterstitialResult(string place, bool success) =>
        SendPlace(success ? CustomEventNames.INTERSTITIAL_WATCHED : CustomEventNames.INTERSTITIAL_NOT_WATCHED, place);

    /// <summary>
    /// Builds a new dictionary for each event, so nothing an adapter does to it can reach a later
    /// one.
    /// </summary>
    private void SendPlace(string eventName, string place) =>
        _analyticsService.SendEvent(eventName, new Dictionary<string, object> { [CustomParamNames.PLACE] = place });

    private void OnObjectiveCompleted(ObjectiveCompletedSignal signal) => SendObjective("objective_completed", signal.id);

    private void OnObjectiveClaimed(ObjectiveClaimedSignal signal) => SendObjective("objective_claimed", signal.id);

    /// <summary>
    /// The remote switch is read for each signal, so a changed value applies to the next objective
    /// without subscribing again. While it is off, both objective events are dropped.
    /// </summary>
    private void SendObjective(string eventName, string id)
    {
        if (_remoteConfig.Values.logObjectivesEvents)
            _analyticsService.SendEvent(eventName, new Dictionary<string, object> { ["objective_id"] = id });
    }

    // The total is the one the signal carries, as it stood before the change.
    private void OnCurrencyUpdate(CurrencyUpdateSignal signal)
    {
        var currencyName = signal.type.ToString();
        // The sign is removed here because the method chosen below tells the direction; the switch
        // therefore tests signal.amount and not this value.
        var amount = Math.Abs(signal.amount);
        var total = Math.Abs(signal.total);
        // A soft change of -30 with a total of 100 gives (false, false) and becomes
        // TrackSoftOutcome with 30 and 100. A change of zero is not above zero, so it counts as an
        // outcome too.
        switch (signal.isHardCurrency, signal.amount > 0)
        {
            case (false, true): _analyticsService.TrackSoftIncome(signal.placement, currencyName, amount, total); break;
            case (false, false): _analyticsService.TrackSoftOutcome(signal.placement, currencyName, amount, total); break;
            case (true, true): _analyticsService.TrackHardIncome(signal.placement, currencyName, amount, total); break;
            default: _analyticsService.TrackHardOutcome(signal.placement, currencyName, amount, total); break;
        }
    }
}
