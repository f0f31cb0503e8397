/*
 * Sets the tracking operations that a back end must offer. AnalyticsProviderMock and
 * AnalyticsProviderTelvik implement them, and WrapperAnalyticsManager forwards to the provider it
 * holds. The operations return nothing, so a caller learns of a problem only through an exception.
 * No member has a default body, so a new operation must be added to both implementations, and to
 * the manager if callers are to reach it there.
 */
namespace Plyx.Wrapper.Analytics;

/// <summary>An analytics back end of the wrapper.</summary>
public interface IAnalyticsProvider
{
    void TrackRewardedOffer(string place);

    /// <summary>
    /// Overloads of this name are told apart by argument types, so a string or an integer in second
    /// place decides which ones a call can reach.
    /// </summary>
    void TrackEvent(string eventName, string eventParam);

    void TrackEvent(string eventName, string eventParam, string eventParam2);

    void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam);

    void TrackTagEvent(string eventName, string tag, int eventParam1, int eventParam2, string eventParam3, string eventParam4);

    /// <summary>
    /// The parameter order is not a promise about what is sent: the Telvik provider puts the
    /// metrics ahead of the name.
    /// </summary>
    void TrackEvent(string eventName, string name, int metric, int metric2, Dictionary<string, object>? extraData);

    void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam3, string eventParam4);

    void TrackLevelStarted(int level);

    void TrackLevelStarted(int level, string levelName);

    /// <summary>
    /// Null is a valid value for extraData, so an implementation has to cope with it as well as
    /// with an empty dictionary.
    /// </summary>
    void TrackLevelStarted(int level, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelCompleted(int level);

    void TrackLevelCompleted(int level, string levelName);

    void TrackLevelCompleted(int level, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelFailed(int level);

    void TrackLevelFailed(int level, string levelName);

    void TrackLevelFailed(int level, string levelName, Dictionary<string, object>? extraData);

    /// <summary>
    /// Identified by a type and a sequence number, with no separate level number.
    /// </summary>
    void TrackLevelExtraStarted(string levelType, int sequenceNumber);

    void TrackLevelExtraStarted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelExtraCompleted(string levelType, int sequenceNumber);

    void TrackLevelExtraCompleted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData);

    void TrackLevelExtraFailed(string levelType, int sequenceNumber);

    void TrackLevelExtraFailed(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData);

    void TrackChunkStarted(string chunkName, int sequenceNumber);

    void TrackChunkStarted(string chunkName, int sequenceNumber, Dictionary<string, object>? extraData);

    /// <summary>
    /// Carries no chunk name, so an implementation that needs one has to keep it from
    /// TrackChunkStarted.
    /// </summary>
    void TrackChunkCompleted();

    void TrackChunkCompleted(Dictionary<string, object>? extraData);

    void TrackChunkFailed();

    void TrackChunkFailed(Dictionary<string, object>? extraData);

    void TrackTutorialCompleted();

    void TrackTutorialStep(string tutorialName, int step);

    void TrackItem(string itemName);

    /// <summary>
    /// The Telvik provider sends the source as its number, so renumbering the enum would change the
    /// reported data.
    /// </summary>
    void TrackItem(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData);

    void TrackItemLoss(string itemName);

    void TrackItemLoss(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData);

    /// <summary>
    /// Both rarities are integers, so swapping them compiles and reverses the reported merge.
    /// </summary>
    void TrackItemMerge(string itemName, int fromRarity, int toRarity, Dictionary<string, object>? extraData);

    void TrackItemEquip(string itemName, int rarity, Dictionary<string, object>? extraData);

    void TrackItemUnequip(string itemName, int rarity, Dictionary<string, object>? extraData);

    void TrackSoftIncome(int amount, int total);

    /// <summary>
    /// Place and currency come first here, so this overload is not the short one with values added
    /// at the end.
    /// </summary>
    void TrackSoftIncome(string place, string currencyName, int amount, int total);

    void TrackSoftOutcome(int amount, int total);

    void TrackSoftOutcome(string place, string currencyName, int amount, int total);

    void TrackHardIncome(int amount, int total);

    void TrackHardIncome(string place, string currencyName, int amount, int total);

    void TrackHardOutcome(int amount, int total);

    void TrackHardOutcome(string place, string currencyName, int amount, int total);

    void TrackBattlePassUnlocked(string battlePassName);

    /// <summary>
    /// The origin precedes the pass name, and both are strings, so only the order keeps them apart.
    /// </summary>
    void TrackBattlePassProgress(string receivedFrom, string battlePassName, int stepNumber, int timeFromStartMin);

    void TrackBattlePassRewardTaken(string battlePassName, int stepNumber, int timeFromStartMin);

    void TrackBattlePassFinished(string battlePassName, int stepCount, int timeFromStartMin);

    void TrackBattlePassStarted(string battlePassName, int battlePassNumber);

    void TrackBattlePassFailed(string battlePassName, int stepNumber);

    void TrackBattlePassUpgrade(string newBattlePassName, int stepNumber, int timeFromStartMin);

    void TrackBattlePassScrolled(string battlePassName, int stepNumber, int timeFromStartMin);

    void TrackBattlePassFirstShow(string battlePassName, int stepNumber, int timeFromStartMin);

    void TrackBattlePassClick(string battlePassName, int stepNumber, int timeFromStartMin);

    void TrackScreen(string screen);

    void TrackClick(string screen, string element);

    /// <summary>
    /// The Telvik provider subtracts amount from total, so the two together decide whether a second
    /// event follows.
    /// </summary>
    void TrackLivesOutcome(int amount, int total, string place);

    void TrackLivesIncome(int amount, int total, string place);

    void TrackApplicationLoaded();

    /// <summary>
    /// An empty list is valid, but the Telvik provider throws on a null one.
    /// </summary>
    void TrackOfferList(IReadOnlyList<string> offerNameList);

    void TrackOfferAvailable(string offerName, int remainingTime);

    void TrackOfferUnavailable(string offerName);

    void TrackOfferShown(string offerName, string place, int remainingTime);

    void TrackOfferClosed(string offerName, string place, int remainingTime);

    void TrackOfferPurchaseAttempt(string offerName, string place, int remainingTime);

    void TrackOfferPurchaseSuccess(string offerName, string place, int remainingTime);

    /// <summary>
    /// Remaining time comes last here, although the Telvik provider sends it ahead of the offer
    /// name.
    /// </summary>
    void TrackOfferPurchaseFailed(string offerName, string place, int remainingTime);
}
