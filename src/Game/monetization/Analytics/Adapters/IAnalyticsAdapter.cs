/*
 * Sets out what an analytics back end must take from the game: level, chunk, tutorial, item,
 * currency, screen and offer reports, plus free-form events through SendEvent. AnalyticsService
 * receives a list of adapters and repeats each call on them in turn, and OstrelAnalyticsAdapter
 * turns the calls into publisher wrapper calls. The calls return nothing, so the reporting side
 * learns nothing of delivery.
 */
using Plyx.Wrapper.Analytics;

namespace Client.Services.Analytics.Adapters;

/// <summary>One analytics back end.</summary>
public interface IAnalyticsAdapter
{
    /// <summary>
    /// AnalyticsService calls this from its own constructor, so it comes before the reports made
    /// through that service.
    /// </summary>
    void Initialize();

    void SendEvent(string nameEvent, Dictionary<string, object>? extraData);

    void TrackRewardedOffer(string place, Dictionary<string, object>? extraData);

    void TrackLevelStarted(int level, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelCompleted(int level, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelFailed(int level, string levelName, Dictionary<string, object>? extraData);

    /// <summary>
    /// The three extra-level calls carry the level's type as an argument. AnalyticsManager puts the
    /// type of an ordinary level in extraData instead.
    /// </summary>
    void TrackLevelExtraStarted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelExtraCompleted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelExtraFailed(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData);

    void TrackChunkStarted(string chunkName, int sequenceNumber, Dictionary<string, object>? extraData);

    /// <summary>
    /// The chunk's name and number come with TrackChunkStarted alone; its ending brings just
    /// extraData.
    /// </summary>
    void TrackChunkCompleted(Dictionary<string, object>? extraData);

    void TrackChunkFailed(Dictionary<string, object>? extraData);

    void TrackTutorialCompleted();

    void TrackTutorialStep(string tutorialName, int step);

    void TrackItem(string itemName);

    void TrackItem(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData);

    void TrackItemLoss(string itemName);

    void TrackItemLoss(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData);

    /// <summary>
    /// The method name gives the direction of a currency change. AnalyticsEventListeners passes
    /// absolute values, so a change of -30 arrives at an outcome call as 30.
    /// </summary>
    void TrackSoftIncome(int amount, int total);

    void TrackSoftIncome(string place, string currencyName, int amount, int total);

    void TrackSoftOutcome(int amount, int total);

    void TrackSoftOutcome(string place, string currencyName, int amount, int total);

    void TrackHardIncome(int amount, int total);

    void TrackHardIncome(string place, string currencyName, int amount, int total);

    void TrackHardOutcome(int amount, int total);

    void TrackHardOutcome(string place, string currencyName, int amount, int total);

    void TrackScreen(string screen, Dictionary<string, object>? extraData);

    void TrackClick(string screen, string element);

    void TrackApplicationLoaded();

    void TrackOfferList(IReadOnlyList<string> offerNameList);

    void TrackOfferAvailable(string offerName, int remainingTime);

    void TrackOfferUnavailable(string offerName);

    void TrackOfferShown(string offerName, string place, int remainingTime);

    void TrackOfferClosed(string offerName, string place, int remainingTime);

    void TrackOfferPurchaseAttempt(string offerName, string place, int remainingTime);

    void TrackOfferPurchaseSuccess(string offerName, string place, int remainingTime);

    void TrackOfferPurchaseFailed(string offerName, string place, int remainingTime);
}
