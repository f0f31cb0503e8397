/*
 * Carries the game's analytics calls over to the publisher wrapper, one wrapper call for each
 * adapter call. The manager is fetched once from the static PlyxWrapper.AnalyticsManager while the
 * adapter is being built, and the expression-bodied methods then hand their arguments to it. The
 * adapter keeps no state besides that reference and catches nothing: an exception from the wrapper
 * travels up to AnalyticsService, which logs it and goes on. Most calls map to a wrapper method of
 * the same name; SendEvent is the exception and becomes TrackEvent.
 */
using Plyx.Wrapper;
using Plyx.Wrapper.Analytics;

namespace Client.Services.Analytics.Adapters;

/// <summary>Forwards each analytics call to the publisher wrapper's analytics manager.</summary>
public class OstrelAnalyticsAdapter : IAnalyticsAdapter
{
    /// <summary>
    /// Read by the field initialiser, so the wrapper must have its manager ready before the
    /// container builds this adapter. A failure here happens during construction, outside the try
    /// block that AnalyticsService puts around adapter calls.
    /// </summary>
    private readonly IAnalyticsManager _analyticsManager = PlyxWrapper.AnalyticsManager;

    /// <summary>
    /// Reached from the AnalyticsService constructor, after this adapter has been built and
    /// _analyticsManager set.
    /// </summary>
    public void Initialize() => _analyticsManager.Initialize();

    /// <summary>
    /// The arguments between the name and extraData are the same for each event, so whatever varies
    /// from one event to the next has to travel in extraData. Through AnalyticsService the
    /// dictionary is never null, as SendEvent there swaps null for an empty one.
    /// </summary>
    public void SendEvent(string nameEvent, Dictionary<string, object>? extraData) => _analyticsManager.TrackEvent(nameEvent, "", 0, 0, extraData);

    /// <summary>
    /// The wrapper call is given the place alone; extraData goes no further than this method.
    /// </summary>
    public void TrackRewardedOffer(string place, Dictionary<string, object>? extraData) => _analyticsManager.TrackRewardedOffer(place);

    public void TrackLevelStarted(int level, string levelName, Dictionary<string, object>? extraData) => _analyticsManager.TrackLevelStarted(level, levelName, extraData);

    public void TrackLevelCompleted(int level, string levelName, Dictionary<string, object>? extraData) => _analyticsManager.TrackLevelCompleted(level, levelName, extraData);

    public void TrackLevelFailed(int level, string levelName, Dictionary<string, object>? extraData) => _analyticsManager.TrackLevelFailed(level, levelName, extraData);

    /// <summary>
    /// The wrapper takes the arguments in the same order as the interface. Two of them are strings,
    /// levelType and levelName, so the compiler would not notice if they were swapped.
    /// </summary>
    public void TrackLevelExtraStarted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) => _analyticsManager.TrackLevelExtraStarted(levelType, sequenceNumber, levelName, extraData);

    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) => _analyticsManager.TrackLevelExtraCompleted(levelType, sequenceNumber, levelName, extraData);

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) => _analyticsManager.TrackLevelExtraFailed(levelType, sequenceNumber, levelName, extraData);

    public void TrackChunkStarted(string chunkName, int sequenceNumber, Dictionary<string, object>? extraData) => _analyticsManager.TrackChunkStarted(chunkName, sequenceNumber, extraData);

    public void TrackChunkCompleted(Dictionary<string, object>? extraData) => _analyticsManager.TrackChunkCompleted(extraData);

    public void TrackChunkFailed(Dictionary<string, object>? extraData) => _analyticsManager.TrackChunkFailed(extraData);

    public void TrackTutorialCompleted() => _analyticsManager.TrackTutorialCompleted();

    public void TrackTutorialStep(string tutorialName, int step) => _analyticsManager.TrackTutorialStep(tutorialName, step);

    public void TrackItem(string itemName) => _analyticsManager.TrackItem(itemName);

    /// <summary>
    /// The wrapper is given the source type as the enum value; the text form from GetName is used
    /// just for the service's log line.
    /// </summary>
    public void TrackItem(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData) => _analyticsManager.TrackItem(itemName, gameItemSourceType, ownedItems, extraData);

    public void TrackItemLoss(string itemName) => _analyticsManager.TrackItemLoss(itemName);

    public void TrackItemLoss(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData) => _analyticsManager.TrackItemLoss(itemName, gameItemSourceType, ownedItems, extraData);

    public void TrackSoftIncome(int amount, int total) => _analyticsManager.TrackSoftIncome(amount, total);

    /// <summary>
    /// Place comes before currency name, and amount before total. Each pair shares a type, so a
    /// swap would compile and send wrong figures.
    /// </summary>
    public void TrackSoftIncome(string place, string currencyName, int amount, int total) => _analyticsManager.TrackSoftIncome(place, currencyName, amount, total);

    public void TrackSoftOutcome(int amount, int total) => _analyticsManager.TrackSoftOutcome(amount, total);

    public void TrackSoftOutcome(string place, string currencyName, int amount, int total) => _analyticsManager.TrackSoftOutcome(place, currencyName, amount, total);

    public void TrackHardIncome(int amount, int total) => _analyticsManager.TrackHardIncome(amount, total);

    public void TrackHardIncome(string place, string currencyName, int amount, int total) => _analyticsManager.TrackHardIncome(place, currencyName, amount, total);

    public void TrackHardOutcome(int amount, int total) => _analyticsManager.TrackHardOutcome(amount, total);

    public void TrackHardOutcome(string place, string currencyName, int amount, int total) => _analyticsManager.TrackHardOutcome(place, currencyName, amount, total);

    /// <summary>
    /// As with the rewarded offer, just the name is passed on and extraData stays behind.
    /// </summary>
    public void TrackScreen(string screen, Dictionary<string, object>? extraData) => _analyticsManager.TrackScreen(screen);

    public void TrackClick(string screen, string element) => _analyticsManager.TrackClick(screen, element);

    public void TrackApplicationLoaded() => _analyticsManager.TrackApplicationLoaded();

    public void TrackOfferList(IReadOnlyList<string> offerNameList) => _analyticsManager.TrackOfferList(offerNameList);

    public void TrackOfferAvailable(string offerName, int remainingTime) => _analyticsManager.TrackOfferAvailable(offerName, remainingTime);

    public void TrackOfferUnavailable(string offerName) => _analyticsManager.TrackOfferUnavailable(offerName);

    public void TrackOfferShown(string offerName, string place, int remainingTime) => _analyticsManager.TrackOfferShown(offerName, place, remainingTime);

    public void TrackOfferClosed(string offerName, string place, int remainingTime) => _analyticsManager.TrackOfferClosed(offerName, place, remainingTime);

    /// <summary>
    /// An attempt, a success and a failure are separate wrapper calls with the same three
    /// arguments; nothing here ties an outcome to its attempt.
    /// </summary>
    public void TrackOfferPurchaseAttempt(string offerName, string place, int remainingTime) => _analyticsManager.TrackOfferPurchaseAttempt(offerName, place, remainingTime);

    public void TrackOfferPurchaseSuccess(string offerName, string place, int remainingTime) => _analyticsManager.TrackOfferPurchaseSuccess(offerName, place, remainingTime);

    public void TrackOfferPurchaseFailed(string offerName, string place, int remainingTime) => _analyticsManager.TrackOfferPurchaseFailed(offerName, place, remainingTime);
}
