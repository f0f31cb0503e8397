/*
 * Spreads each analytics report over the registered adapters and, if the configuration asks for
 * it, writes it to the engine log. The public methods share one shape: build a description, pass
 * it to Write, then give Fan a lambda that repeats the call on one adapter. Logging comes first,
 * so a report's line precedes any error line its adapters cause. The constructor initialises the
 * adapters, so callers can report as soon as they hold the service. The shared state is the
 * adapter array and the configuration, both set once.
 */
using System.Globalization;
using System.Text;
using Client.Services.Analytics.Adapters;
using Engine.Diagnostics;
using Plyx.Wrapper.Analytics;

namespace Client.Services.Analytics;

/// <summary>
/// The one door the game sends analytics through: a log line when the configuration asks for one, then the same
/// call on every adapter in binding order. An adapter that throws is logged and skipped, so the others still hear the
/// call and the game code that only reported never sees the failure.
/// </summary>
public class AnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Order matters: Fan walks the array from front to back, so the first adapter bound hears each
    /// call first.
    /// </summary>
    private readonly IAnalyticsAdapter[] _analyticsAdapters;
    /// <summary>
    /// Write reads logEnabled on each call, so switching it at run time takes effect with the next
    /// report.
    /// </summary>
    private readonly AnalyticsConfig _analyticsConfig;

    /// <summary>
    /// Both fields must be set before Initialize runs, because Fan loops over _analyticsAdapters.
    /// An adapter that throws while initialising does not stop the service from being built; it
    /// stays in the array and still receives later reports.
    /// </summary>
    public AnalyticsService(IReadOnlyList<IAnalyticsAdapter> analyticsAdapter, AnalyticsConfig analyticsConfig)
    {
        // The spread copies the list, so adapters added to the injected list afterwards are not
        // heard.
        _analyticsAdapters = [.. analyticsAdapter];
        _analyticsConfig = analyticsConfig;
        Initialize();
    }

    /// <summary>
    /// Already run by the constructor. A further call initialises each adapter again, since nothing
    /// here remembers the first. Unlike the reports, it writes no log line through Write.
    /// </summary>
    public void Initialize() => Fan(nameof(Initialize), static a => a.Initialize());

    /// <summary>
    /// Takes events that have no method of their own. The name is passed on as it stands, with no
    /// check or change of case.
    /// </summary>
    public void SendEvent(string nameEvent, Dictionary<string, object>? extraData)
    {
        // Null becomes an empty dictionary, so adapters can read or fill it without a check. The
        // Track methods do not do this and pass null on.
        extraData ??= [];
        Write("SendEvent - " + nameEvent, extraData);
        Fan(nameof(SendEvent), a => a.SendEvent(nameEvent, extraData));
    }

    public void TrackRewardedOffer(string place, Dictionary<string, object>? extraData)
    {
        Write("TrackRewardedOffer - " + place, extraData);
        Fan(nameof(TrackRewardedOffer), a => a.TrackRewardedOffer(place, extraData));
    }

    /// <summary>
    /// With logging on, level 7 named Forest and an extraData entry level_type = Boss are logged as
    /// "Analytics: [TrackLevelStarted - Forest; number: 7] level_type : Boss".
    /// </summary>
    public void TrackLevelStarted(int level, string levelName, Dictionary<string, object>? extraData)
    {
        Write($"TrackLevelStarted - {levelName}; number: {level}", extraData);
        Fan(nameof(TrackLevelStarted), a => a.TrackLevelStarted(level, levelName, extraData));
    }

    public void TrackLevelCompleted(int level, string levelName, Dictionary<string, object>? extraData)
    {
        Write($"TrackLevelCompleted - {levelName}; number: {level}", extraData);
        Fan(nameof(TrackLevelCompleted), a => a.TrackLevelCompleted(level, levelName, extraData));
    }

    public void TrackLevelFailed(int level, string levelName, Dictionary<string, object>? extraData)
    {
        Write($"TrackLevelFailed - {levelName}; number: {level}", extraData);
        Fan(nameof(TrackLevelFailed), a => a.TrackLevelFailed(level, levelName, extraData));
    }

    /// <summary>
    /// In the log line the level name leads and the type follows, while the adapter call keeps the
    /// parameter order of type, number, name.
    /// </summary>
    public void TrackLevelExtraStarted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData)
    {
        Write($"TrackLevelExtraStarted - {levelName}; type: {levelType}; number: {sequenceNumber}", extraData);
        Fan(nameof(TrackLevelExtraStarted), a => a.TrackLevelExtraStarted(levelType, sequenceNumber, levelName, extraData));
    }

    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData)
    {
        Write($"TrackLevelExtraCompleted - {levelName}; type: {levelType}; number: {sequenceNumber}", extraData);
        Fan(nameof(TrackLevelExtraCompleted), a => a.TrackLevelExtraCompleted(levelType, sequenceNumber, levelName, extraData));
    }

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData)
    {
        Write($"TrackLevelExtraFailed - {levelName}; type: {levelType}; number: {sequenceNumber})", extraData);
        Fan(nameof(TrackLevelExtraFailed), a => a.TrackLevelExtraFailed(levelType, sequenceNumber, levelName, extraData));
    }

    public void TrackChunkStarted(string chunkName, int sequenceNumber, Dictionary<string, object>? extraData)
    {
        Write($"TrackChunkStarted - {chunkName}; number: {sequenceNumber}", extraData);
        Fan(nameof(TrackChunkStarted), a => a.TrackChunkStarted(chunkName, sequenceNumber, extraData));
    }

    /// <summary>
    /// Has no name or number to log, so lines for different chunks differ just by what the caller
    /// puts in extraData.
    /// </summary>
    public void TrackChunkCompleted(Dictionary<string, object>? extraData)
    {
        Write("TrackChunkCompleted", extraData);
        Fan(nameof(TrackChunkCompleted), a => a.TrackChunkCompleted(extraData));
    }

    public void TrackChunkFailed(Dictionary<string, object>? extraData)
    {
        Write("TrackChunkFailed", extraData);
        Fan(nameof(TrackChunkFailed), a => a.TrackChunkFailed(extraData));
    }

    /// <summary>
    /// Null tells Write that there are no parameters, and the line ends after the closing bracket
    /// and a space.
    /// </summary>
    public void TrackTutorialCompleted()
    {
        Write("TrackTutorialCompleted", null);
        Fan(nameof(TrackTutorialCompleted), a => a.TrackTutorialCompleted());
    }

    public void TrackTutorialStep(string tutorialName, int step)
    {
        Write($"TrackTutorialStep - {tutorialName}; step: {step}", null);
        Fan(nameof(TrackTutorialStep), a => a.TrackTutorialStep(tutorialName, step));
    }

    public void TrackItem(string itemName)
    {
        Write("TrackItem - " + itemName, null);
        Fan(nameof(TrackItem), a => a.TrackItem(itemName));
    }

    /// <summary>
    /// GetName runs while the description is built, before Write checks logEnabled, so it is called
    /// even with logging off. Both TrackItem overloads give Fan the same operation name, so an
    /// error line does not tell which one failed.
    /// </summary>
    public void TrackItem(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData)
    {
        Write($"TrackItem - {itemName}; type: {gameItemSourceType.GetName()}; items: {ownedItems}", extraData);
        Fan(nameof(TrackItem), a => a.TrackItem(itemName, gameItemSourceType, ownedItems, extraData));
    }

    public void TrackItemLoss(string itemName)
    {
        Write("TrackItemLoss - " + itemName, null);
        Fan(nameof(TrackItemLoss), a => a.TrackItemLoss(itemName));
    }

    public void TrackItemLoss(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData)
    {
        Write($"TrackItemLoss - {itemName}; type: {gameItemSourceType.GetName()}; items: {ownedItems}", extraData);
        Fan(nameof(TrackItemLoss), a => a.TrackItemLoss(itemName, gameItemSourceType, ownedItems, extraData));
    }

    public void TrackSoftIncome(int amount, int total)
    {
        Write($"TrackSoftIncome - {amount}/{total})", null);
        Fan(nameof(TrackSoftIncome), a => a.TrackSoftIncome(amount, total));
    }

    /// <summary>
    /// The overload AnalyticsEventListeners uses for soft currency gains. Place and currency name
    /// are separate arguments for the adapters; there is no extraData in the currency calls.
    /// </summary>
    public void TrackSoftIncome(string place, string currencyName, int amount, int total)
    {
        Write($"TrackSoftIncome - {amount}/{total}; placement: {place}; currency: {currencyName}", null);
        Fan(nameof(TrackSoftIncome), a => a.TrackSoftIncome(place, currencyName, amount, total));
    }

    public void TrackSoftOutcome(int amount, int total)
    {
        Write($"TrackSoftOutcome - {amount}/{total}", null);
        Fan(nameof(TrackSoftOutcome), a => a.TrackSoftOutcome(amount, total));
    }

    public void TrackSoftOutcome(string place, string currencyName, int amount, int total)
    {
        Write($"TrackSoftOutcome - {amount}/{total}; placement: {place}; currency: {currencyName}", null);
        Fan(nameof(TrackSoftOutcome), a => a.TrackSoftOutcome(place, currencyName, amount, total));
    }

    /// <summary>
    /// Hard currency has its own methods so that adapters can tell it from soft without looking at
    /// a currency name, which this overload does not carry.
    /// </summary>
    public void TrackHardIncome(int amount, int total)
    {
        Write($"TrackHardIncome - {amount}/{total}", null);
        Fan(nameof(TrackHardIncome), a => a.TrackHardIncome(amount, total));
    }

    public void TrackHardIncome(string place, string currencyName, int amount, int total)
    {
        Write($"TrackHardIncome - {amount}/{total}; placement: {place}; currency: {currencyName}", null);
        Fan(nameof(TrackHardIncome), a => a.TrackHardIncome(place, currencyName, amount, total));
    }

    public void TrackHardOutcome(int amount, int total)
    {
        Write($"TrackHardOutcome - {amount}/{total}", null);
        Fan(nameof(TrackHardOutcome), a => a.TrackHardOutcome(amount, total));
    }

    public void TrackHardOutcome(string place, string currencyName, int amount, int total)
    {
        Write($"TrackHardOutcome - {amount}/{total}; placement: {place}; currency: {currencyName}", null);
        Fan(nameof(TrackHardOutcome), a => a.TrackHardOutcome(place, currencyName, amount, total));
    }

    public void TrackScreen(string screen, Dictionary<string, object>? extraData)
    {
        Write("TrackScreen - " + screen, extraData);
        Fan(nameof(TrackScreen), a => a.TrackScreen(screen, extraData));
    }

    public void TrackClick(string screen, string element)
    {
        Write("TrackClick - " + screen + "; element: " + element, null);
        Fan(nameof(TrackClick), a => a.TrackClick(screen, element));
    }

    public void TrackApplicationLoaded()
    {
        Write("TrackApplicationLoaded", null);
        Fan(nameof(TrackApplicationLoaded), a => a.TrackApplicationLoaded());
    }

    /// <summary>
    /// The list must not be null: string.Join would throw before Fan is reached, outside its try
    /// block and even with logging off. An empty list is fine and is still sent to the adapters.
    /// </summary>
    public void TrackOfferList(IReadOnlyList<string> offerNameList)
    {
        Write("TrackOfferList - " + string.Join(", ", offerNameList), null);
        Fan(nameof(TrackOfferList), a => a.TrackOfferList(offerNameList));
    }

    /// <summary>
    /// The remaining time is logged and forwarded as given; zero and negative values are not
    /// filtered out.
    /// </summary>
    public void TrackOfferAvailable(string offerName, int remainingTime)
    {
        Write($"TrackOfferAvailable - {offerName}; remaining time: {remainingTime}", null);
        Fan(nameof(TrackOfferAvailable), a => a.TrackOfferAvailable(offerName, remainingTime));
    }

    public void TrackOfferUnavailable(string offerName)
    {
        Write("TrackOfferUnavailable - " + offerName, null);
        Fan(nameof(TrackOfferUnavailable), a => a.TrackOfferUnavailable(offerName));
    }

    public void TrackOfferShown(string offerName, string place, int remainingTime)
    {
        Write($"TrackOfferShown - {offerName}; place: {place}; remaining time: {remainingTime}", null);
        Fan(nameof(TrackOfferShown), a => a.TrackOfferShown(offerName, place, remainingTime));
    }

    public void TrackOfferClosed(string offerName, string place, int remainingTime)
    {
        Write($"TrackOfferClosed - {offerName}; place: {place}; remaining time: {remainingTime}", null);
        Fan(nameof(TrackOfferClosed), a => a.TrackOfferClosed(offerName, place, remainingTime));
    }

    /// <summary>
    /// Each purchase step is reported on its own. The service does not check that a success or
    /// failure was preceded by an attempt.
    /// </summary>
    public void TrackOfferPurchaseAttempt(string offerName, string place, int remainingTime)
    {
        Write($"TrackOfferPurchaseAttempt - {offerName}; place: {place}; remaining time: {remainingTime}", null);
        Fan(nameof(TrackOfferPurchaseAttempt), a => a.TrackOfferPurchaseAttempt(offerName, place, remainingTime));
    }

    public void TrackOfferPurchaseSuccess(string offerName, string place, int remainingTime)
    {
        Write($"TrackOfferPurchaseSuccess - {offerName}; place: {place}; remaining time: {remainingTime}", null);
        Fan(nameof(TrackOfferPurchaseSuccess), a => a.TrackOfferPurchaseSuccess(offerName, place, remainingTime));
    }

    public void TrackOfferPurchaseFailed(string offerName, string place, int remainingTime)
    {
        Write($"TrackOfferPurchaseFailed - {offerName}; place: {place}; remaining time: {remainingTime}", null);
        Fan(nameof(TrackOfferPurchaseFailed), a => a.TrackOfferPurchaseFailed(offerName, place, remainingTime));
    }

    /// <summary>
    /// Builds one line from the call's description and its parameters. Two entries come out as "a :
    /// 1; b : 2", because the separator is put before each entry but the first. A null or empty
    /// dictionary adds nothing after the bracket. Callers have already built the description when
    /// this returns early, so with logging off just the work on the parameters is saved.
    /// </summary>
    private void Write(string call, Dictionary<string, object>? extraData)
    {
        if (!_analyticsConfig.logEnabled)
            return;
        var line = new StringBuilder("Analytics: [").Append(call).Append("] ");
        if (extraData is not null)
        {
            var first = true;
            foreach (var (key, value) in extraData)
            {
                // The invariant culture keeps numbers alike on each device: 2.5 is written with a
                // point even where the local format uses a comma. A null value becomes empty text,
                // so its key still shows.
                line.Append(first ? "" : "; ").Append(key).Append(" : ").Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                first = false;
            }
        }
        Log.Info(line.ToString());
    }

    /// <summary>
    /// Runs the call on each adapter at once, on the caller's thread, and returns when the last has
    /// finished. The lambda hands over the same extraData instance each time, so an entry changed
    /// by one adapter is seen by the next. With no adapters it does nothing.
    /// </summary>
    private void Fan(string operation, Action<IAnalyticsAdapter> call)
    {
        foreach (var adapter in _analyticsAdapters)
        {
            // The try sits inside the loop; around the loop, the first failure would cut off the
            // remaining adapters.
            try
            {
                call(adapter);
            }
            catch (Exception exception)
            {
                // Written whatever logEnabled says, and holds the exception's message without its
                // stack trace.
                Log.Error($"Analytics adapter {adapter.GetType().Name} failed in {operation}: {exception.Message}");
            }
        }
    }
}
