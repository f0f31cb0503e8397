/*
 * Gives callers one object to report analytics through and passes each operation on to Provider,
 * which comes from the ComponentProviderManager base. The type arguments name the interface and
 * its two implementations, AnalyticsProviderMock and AnalyticsProviderTelvik; the choice between
 * them is not made in this class. A call runs straight through, from the manager method to the
 * provider method and, for Telvik, on to the kit. Nothing is queued, checked or caught on the way,
 * so an exception from the provider reaches the caller. Provider is read in each call, so it has
 * to be available before the first operation is tracked.
 */
namespace Plyx.Wrapper.Analytics;

/// <summary>Hands every analytics operation, unchanged, to its provider.</summary>
public class WrapperAnalyticsManager()
    : ComponentProviderManager<IAnalyticsProvider, AnalyticsProviderMock, AnalyticsProviderTelvik>(OBJECT_NAME, "analytics"), IAnalyticsManager
{
    /// <summary>
    /// Being a constant lets it be used in the base constructor call above, where instance members
    /// cannot be read yet.
    /// </summary>
    public const string OBJECT_NAME = "PlyxWrapperAnalytics";

    /// <summary>
    /// Sets the pattern for the class: same name, same parameters, same order. Reordering for the
    /// kit belongs in the Telvik provider; doing it here as well would shift the arguments twice.
    /// </summary>
    public void TrackRewardedOffer(string place) => Provider.TrackRewardedOffer(place);

    public void TrackLevelStarted(int level) => Provider.TrackLevelStarted(level);

    public void TrackLevelStarted(int level, string levelName) => Provider.TrackLevelStarted(level, levelName);

    /// <summary>
    /// The dictionary is handed over by reference, without a copy, so the provider sees its
    /// contents as they are at the time of the call.
    /// </summary>
    public void TrackLevelStarted(int level, string levelName, Dictionary<string, object>? extraData) => Provider.TrackLevelStarted(level, levelName, extraData);

    public void TrackEvent(string eventName, string eventParam) => Provider.TrackEvent(eventName, eventParam);

    public void TrackEvent(string eventName, string eventParam, string eventParam2) => Provider.TrackEvent(eventName, eventParam, eventParam2);

    /// <summary>
    /// The integers in second and third place keep this call apart from the string overloads.
    /// Changing a parameter type here could bind the call to a different overload or stop it
    /// compiling.
    /// </summary>
    public void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam) => Provider.TrackEvent(eventName, eventParam1, eventParam2, eventParam);

    public void TrackTagEvent(string eventName, string tag, int eventParam1, int eventParam2, string eventParam3, string eventParam4) => Provider.TrackTagEvent(eventName, tag, eventParam1, eventParam2, eventParam3, eventParam4);

    /// <summary>
    /// Name and metrics keep the caller's order here; the Telvik provider moves the metrics ahead
    /// of the name.
    /// </summary>
    public void TrackEvent(string eventName, string name, int metric, int metric2, Dictionary<string, object>? extraData) => Provider.TrackEvent(eventName, name, metric, metric2, extraData);

    public void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam3, string eventParam4) => Provider.TrackEvent(eventName, eventParam1, eventParam2, eventParam3, eventParam4);

    /// <summary>
    /// No record of started levels is kept, so a completion is forwarded whether or not a start
    /// came before it.
    /// </summary>
    public void TrackLevelCompleted(int level) => Provider.TrackLevelCompleted(level);

    public void TrackLevelCompleted(int level, string levelName) => Provider.TrackLevelCompleted(level, levelName);

    public void TrackLevelCompleted(int level, string levelName, Dictionary<string, object>? extraData) => Provider.TrackLevelCompleted(level, levelName, extraData);

    public void TrackLevelFailed(int level) => Provider.TrackLevelFailed(level);

    public void TrackLevelFailed(int level, string levelName) => Provider.TrackLevelFailed(level, levelName);

    public void TrackLevelFailed(int level, string levelName, Dictionary<string, object>? extraData) => Provider.TrackLevelFailed(level, levelName, extraData);

    public void TrackLevelExtraStarted(string levelType, int sequenceNumber) => Provider.TrackLevelExtraStarted(levelType, sequenceNumber);

    /// <summary>
    /// Type and level name travel separately as far as the provider, so a joined form such as
    /// bonus_cave exists only on the Telvik side.
    /// </summary>
    public void TrackLevelExtraStarted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) => Provider.TrackLevelExtraStarted(levelType, sequenceNumber, levelName, extraData);

    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber) => Provider.TrackLevelExtraCompleted(levelType, sequenceNumber);

    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) => Provider.TrackLevelExtraCompleted(levelType, sequenceNumber, levelName, extraData);

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber) => Provider.TrackLevelExtraFailed(levelType, sequenceNumber);

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) => Provider.TrackLevelExtraFailed(levelType, sequenceNumber, levelName, extraData);

    public void TrackChunkStarted(string chunkName, int sequenceNumber) => Provider.TrackChunkStarted(chunkName, sequenceNumber);

    public void TrackChunkStarted(string chunkName, int sequenceNumber, Dictionary<string, object>? extraData) => Provider.TrackChunkStarted(chunkName, sequenceNumber, extraData);

    /// <summary>
    /// Not the same as passing null extra data: the Telvik provider sends no arguments for this
    /// call and a single null for the other overload.
    /// </summary>
    public void TrackChunkCompleted() => Provider.TrackChunkCompleted();

    public void TrackChunkCompleted(Dictionary<string, object>? extraData) => Provider.TrackChunkCompleted(extraData);

    public void TrackChunkFailed() => Provider.TrackChunkFailed();

    public void TrackChunkFailed(Dictionary<string, object>? extraData) => Provider.TrackChunkFailed(extraData);

    public void TrackTutorialCompleted() => Provider.TrackTutorialCompleted();

    /// <summary>
    /// The step is still an integer here and becomes text only in the Telvik provider.
    /// </summary>
    public void TrackTutorialStep(string tutorialName, int step) => Provider.TrackTutorialStep(tutorialName, step);

    public void TrackItem(string itemName) => Provider.TrackItem(itemName);

    /// <summary>
    /// The source stays an enum until the Telvik provider casts it, so SoftCurrency is finally sent
    /// as 3. No check is made here that the value is defined.
    /// </summary>
    public void TrackItem(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData) => Provider.TrackItem(itemName, gameItemSourceType, ownedItems, extraData);

    /// <summary>
    /// Passes on just the name; the Telvik provider, not this class, fills in a count of 0 and the
    /// free source.
    /// </summary>
    public void TrackItemLoss(string itemName) => Provider.TrackItemLoss(itemName);

    public void TrackItemLoss(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData) => Provider.TrackItemLoss(itemName, gameItemSourceType, ownedItems, extraData);

    public void TrackItemMerge(string itemName, int fromRarity, int toRarity, Dictionary<string, object>? extraData) => Provider.TrackItemMerge(itemName, fromRarity, toRarity, extraData);

    /// <summary>
    /// Null extra data is forwarded as null, and its final form is up to the provider: the Telvik
    /// one turns it into the text null for this operation.
    /// </summary>
    public void TrackItemEquip(string itemName, int rarity, Dictionary<string, object>? extraData) => Provider.TrackItemEquip(itemName, rarity, extraData);

    public void TrackItemUnequip(string itemName, int rarity, Dictionary<string, object>? extraData) => Provider.TrackItemUnequip(itemName, rarity, extraData);

    public void TrackSoftIncome(int amount, int total) => Provider.TrackSoftIncome(amount, total);

    /// <summary>
    /// Neighbouring parameters share a type, place with currency and amount with total, so a
    /// swapped pair would compile and show up only in the reported data.
    /// </summary>
    public void TrackSoftIncome(string place, string currencyName, int amount, int total) => Provider.TrackSoftIncome(place, currencyName, amount, total);

    public void TrackSoftOutcome(int amount, int total) => Provider.TrackSoftOutcome(amount, total);

    public void TrackSoftOutcome(string place, string currencyName, int amount, int total) => Provider.TrackSoftOutcome(place, currencyName, amount, total);

    public void TrackHardIncome(int amount, int total) => Provider.TrackHardIncome(amount, total);

    public void TrackHardIncome(string place, string currencyName, int amount, int total) => Provider.TrackHardIncome(place, currencyName, amount, total);

    public void TrackHardOutcome(int amount, int total) => Provider.TrackHardOutcome(amount, total);

    public void TrackHardOutcome(string place, string currencyName, int amount, int total) => Provider.TrackHardOutcome(place, currencyName, amount, total);

    public void TrackBattlePassUnlocked(string battlePassName) => Provider.TrackBattlePassUnlocked(battlePassName);

    /// <summary>
    /// Both the origin and the pass name are strings, so this line must keep them in order; the
    /// Telvik provider then sends the origin last.
    /// </summary>
    public void TrackBattlePassProgress(string receivedFrom, string battlePassName, int stepNumber, int timeFromStartMin) => Provider.TrackBattlePassProgress(receivedFrom, battlePassName, stepNumber, timeFromStartMin);

    public void TrackBattlePassRewardTaken(string battlePassName, int stepNumber, int timeFromStartMin) => Provider.TrackBattlePassRewardTaken(battlePassName, stepNumber, timeFromStartMin);

    public void TrackBattlePassFinished(string battlePassName, int stepCount, int timeFromStartMin) => Provider.TrackBattlePassFinished(battlePassName, stepCount, timeFromStartMin);

    /// <summary>
    /// The second value is the number of the pass, not a step, although the Telvik provider sends
    /// it in the position where other battle pass events carry the step.
    /// </summary>
    public void TrackBattlePassStarted(string battlePassName, int battlePassNumber) => Provider.TrackBattlePassStarted(battlePassName, battlePassNumber);

    public void TrackBattlePassFailed(string battlePassName, int stepNumber) => Provider.TrackBattlePassFailed(battlePassName, stepNumber);

    /// <summary>
    /// Only the new pass name is forwarded, so the event does not say which pass was held before.
    /// </summary>
    public void TrackBattlePassUpgrade(string newBattlePassName, int stepNumber, int timeFromStartMin) => Provider.TrackBattlePassUpgrade(newBattlePassName, stepNumber, timeFromStartMin);

    public void TrackBattlePassScrolled(string battlePassName, int stepNumber, int timeFromStartMin) => Provider.TrackBattlePassScrolled(battlePassName, stepNumber, timeFromStartMin);

    public void TrackBattlePassFirstShow(string battlePassName, int stepNumber, int timeFromStartMin) => Provider.TrackBattlePassFirstShow(battlePassName, stepNumber, timeFromStartMin);

    public void TrackBattlePassClick(string battlePassName, int stepNumber, int timeFromStartMin) => Provider.TrackBattlePassClick(battlePassName, stepNumber, timeFromStartMin);

    public void TrackScreen(string screen) => Provider.TrackScreen(screen);

    public void TrackClick(string screen, string element) => Provider.TrackClick(screen, element);

    /// <summary>
    /// One call here can become two kit calls: with amount 2 and total 2, the Telvik provider sends
    /// lives_outcome and then lives_loss. Callers therefore need not report the loss themselves.
    /// </summary>
    public void TrackLivesOutcome(int amount, int total, string place) => Provider.TrackLivesOutcome(amount, total, place);

    public void TrackLivesIncome(int amount, int total, string place) => Provider.TrackLivesIncome(amount, total, place);

    public void TrackApplicationLoaded() => Provider.TrackApplicationLoaded();

    /// <summary>
    /// The Telvik provider joins the names into a string before this returns, so later changes to
    /// the list do not alter the event.
    /// </summary>
    public void TrackOfferList(IReadOnlyList<string> offerNameList) => Provider.TrackOfferList(offerNameList);

    public void TrackOfferAvailable(string offerName, int remainingTime) => Provider.TrackOfferAvailable(offerName, remainingTime);

    public void TrackOfferUnavailable(string offerName) => Provider.TrackOfferUnavailable(offerName);

    public void TrackOfferShown(string offerName, string place, int remainingTime) => Provider.TrackOfferShown(offerName, place, remainingTime);

    public void TrackOfferClosed(string offerName, string place, int remainingTime) => Provider.TrackOfferClosed(offerName, place, remainingTime);

    /// <summary>
    /// Nothing here derives an outcome from an attempt, so the caller has to report the attempt and
    /// then its success or failure as separate calls.
    /// </summary>
    public void TrackOfferPurchaseAttempt(string offerName, string place, int remainingTime) => Provider.TrackOfferPurchaseAttempt(offerName, place, remainingTime);

    public void TrackOfferPurchaseSuccess(string offerName, string place, int remainingTime) => Provider.TrackOfferPurchaseSuccess(offerName, place, remainingTime);

    /// <summary>
    /// The reason for the failure is not among the parameters, so the event tells only which offer
    /// failed, where, and with how much time remaining.
    /// </summary>
    public void TrackOfferPurchaseFailed(string offerName, string place, int remainingTime) => Provider.TrackOfferPurchaseFailed(offerName, place, remainingTime);
}
