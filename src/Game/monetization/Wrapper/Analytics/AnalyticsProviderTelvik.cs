/*
 * Turns analytics operations into named calls on Telvik.Current. Each tracking method picks a call
 * name, puts its arguments in order and passes them to the private Kit helper, which hands them
 * over as an object array. Battle pass and lives operations, among others, share the generic
 * trackEvent call and are told apart by a fixed event name. The array hides the argument types, so
 * the compiler cannot catch a wrong order or count, and a changed row has to be checked by hand.
 * The class holds no instance state, so the rows do not depend on each other.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Scenes;
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Analytics;

/// <summary>
/// Maps each analytics operation onto the kit's tracking calls: one row per operation, giving the kit call and its
/// arguments in the kit's order. Extra data travels as JSON text except where the kit takes the dictionary itself.
/// </summary>
public class AnalyticsProviderTelvik : Component, IAnalyticsProvider
{
    /// <summary>
    /// Public constants are copied into assemblies that use them, so changing one of these texts
    /// means rebuilding those assemblies too.
    /// </summary>
    public const string LIFE_INCOME_EVENT = "lives_income";
    public const string LIFE_OUTCOME_EVENT = "lives_outcome";
    public const string LIVES_LOSS_EVENT = "lives_loss";
    /// <summary>
    /// Same number as GameItemSourceType.Free; used by the TrackItemLoss overload that receives no
    /// source.
    /// </summary>
    private const int KIT_ITEM_SOURCE_FREE = 1;

    /// <summary>
    /// The operation supplies only a place, so the kit's second argument goes out as an empty
    /// string.
    /// </summary>
    public void TrackRewardedOffer(string place) => Kit("trackRewardedOffer", place, "");

    public void TrackEvent(string eventName, string eventParam) => Kit("trackEvent", eventName, eventParam);

    public void TrackEvent(string eventName, string eventParam, string eventParam2) => Kit("trackEvent", eventName, eventParam, eventParam2);

    /// <summary>
    /// Both integers come before the text, an order that the battle pass and lives rows below
    /// follow too.
    /// </summary>
    public void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam) =>
        Kit("trackEvent", eventName, eventParam1, eventParam2, eventParam);

    /// <summary>
    /// The order already matches: event, tag, two integers, two strings. The item merge, equip and
    /// unequip rows fill the same six slots.
    /// </summary>
    public void TrackTagEvent(string eventName, string tag, int eventParam1, int eventParam2, string eventParam3, string eventParam4) =>
        Kit("trackTagEvent", eventName, tag, eventParam1, eventParam2, eventParam3, eventParam4);

    /// <summary>
    /// The metrics move ahead of the name, and the JSON goes last. For example, event boss with
    /// name orc, metrics 5 and 7 and no extra data is sent as boss, 5, 7, orc and the text null.
    /// </summary>
    public void TrackEvent(string eventName, string name, int metric, int metric2, Dictionary<string, object>? extraData) =>
        Kit("trackEvent", eventName, metric, metric2, name, Json(extraData));

    public void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam3, string eventParam4) =>
        Kit("trackEvent", eventName, eventParam1, eventParam2, eventParam3, eventParam4);

    public void TrackLevelStarted(int level) => Kit("trackLevelStarted", level);

    /// <summary>
    /// The name moves ahead of the level, so level 4 named cave is sent as cave, 4.
    /// </summary>
    public void TrackLevelStarted(int level, string levelName) => Kit("trackLevelStarted", levelName, level);

    /// <summary>
    /// A 0 fills the slot between the level and the JSON, because the operation has no value for
    /// it.
    /// </summary>
    public void TrackLevelStarted(int level, string levelName, Dictionary<string, object>? extraData) =>
        Kit("trackLevelStarted", levelName, level, 0, Json(extraData));

    /// <summary>
    /// Completed and failed carry a trailing 0 that the started call of the same length lacks, so
    /// copying a row and changing only the call name would send the wrong number of arguments.
    /// </summary>
    public void TrackLevelCompleted(int level) => Kit("trackLevelCompleted", level, 0);

    public void TrackLevelCompleted(int level, string levelName) => Kit("trackLevelCompleted", levelName, level, 0);

    public void TrackLevelCompleted(int level, string levelName, Dictionary<string, object>? extraData) =>
        Kit("trackLevelCompleted", levelName, level, 0, Json(extraData));

    public void TrackLevelFailed(int level) => Kit("trackLevelFailed", level, 0);

    public void TrackLevelFailed(int level, string levelName) => Kit("trackLevelFailed", levelName, level, 0);

    public void TrackLevelFailed(int level, string levelName, Dictionary<string, object>? extraData) =>
        Kit("trackLevelFailed", levelName, level, 0, Json(extraData));

    /// <summary>
    /// Two empty strings close the call; the longer overload puts its JSON in the first of them.
    /// </summary>
    public void TrackLevelExtraStarted(string levelType, int sequenceNumber) => Kit("trackLevelExtraStarted", levelType, sequenceNumber, "", "");

    /// <summary>
    /// Type and name are merged into one string: bonus and cave become bonus_cave. A null or empty
    /// level name leaves the trailing underscore, as in bonus_.
    /// </summary>
    public void TrackLevelExtraStarted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) =>
        Kit("trackLevelExtraStarted", levelType + "_" + levelName, sequenceNumber, Json(extraData), "");

    /// <summary>
    /// A 0 sits before the sequence number here, unlike in the started call: sequence 3 of bonus is
    /// sent as bonus, 0, 3 and two empty strings.
    /// </summary>
    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber) =>
        Kit("trackLevelExtraCompleted", levelType, 0, sequenceNumber, "", "");

    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) =>
        Kit("trackLevelExtraCompleted", levelType + "_" + levelName, 0, sequenceNumber, Json(extraData), "");

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber) => Kit("trackLevelExtraFailed", levelType, 0, sequenceNumber, "", "");

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData) =>
        Kit("trackLevelExtraFailed", levelType + "_" + levelName, 0, sequenceNumber, Json(extraData), "");

    public void TrackChunkStarted(string chunkName, int sequenceNumber) => Kit("trackChunkStarted", chunkName, sequenceNumber);

    /// <summary>
    /// The dictionary goes to the kit itself, without Json, so a missing one stays a null reference
    /// and does not become text.
    /// </summary>
    public void TrackChunkStarted(string chunkName, int sequenceNumber, Dictionary<string, object>? extraData) =>
        Kit("trackChunkStarted", chunkName, sequenceNumber, extraData);

    public void TrackChunkCompleted() => Kit("trackChunkCompleted");

    /// <summary>
    /// A dictionary is not an object array, so params wraps it and the kit receives one argument,
    /// which is null when extraData is null. The overload without parameters sends an empty array
    /// instead.
    /// </summary>
    public void TrackChunkCompleted(Dictionary<string, object>? extraData) => Kit("trackChunkCompleted", extraData);

    public void TrackChunkFailed() => Kit("trackChunkFailed");

    public void TrackChunkFailed(Dictionary<string, object>? extraData) => Kit("trackChunkFailed", extraData);

    public void TrackTutorialCompleted() => Kit("trackTutorialCompleted");

    /// <summary>
    /// The step is sent as text, and the invariant culture keeps its form the same under every
    /// device language.
    /// </summary>
    public void TrackTutorialStep(string tutorialName, int step) =>
        Kit("trackTutorialStep", tutorialName, step.ToString(CultureInfo.InvariantCulture));

    public void TrackItem(string itemName) => Kit("trackItem", itemName);

    /// <summary>
    /// Uses trackEvent, not trackItem, with the owned count before the source number. Three owned
    /// swords from Ads without extra data become item, 3, 2, sword and an empty string.
    /// </summary>
    public void TrackItem(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData) =>
        Kit("trackEvent", "item", ownedItems, (int)gameItemSourceType, itemName, ItemJson(extraData));

    /// <summary>
    /// With no count or source given, sends 0 and the free source. The closing null is an element
    /// of the argument array, not a null array, because other arguments come before it.
    /// </summary>
    public void TrackItemLoss(string itemName) => Kit("trackItemLoss", itemName, 0, KIT_ITEM_SOURCE_FREE, null);

    public void TrackItemLoss(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData) =>
        Kit("trackEvent", "item_loss", ownedItems, (int)gameItemSourceType, itemName, ItemJson(extraData));

    /// <summary>
    /// The rarities fill the two integer slots in from, to order, so a merge from 1 to 2 sends 1,
    /// 2.
    /// </summary>
    public void TrackItemMerge(string itemName, int fromRarity, int toRarity, Dictionary<string, object>? extraData) =>
        Kit("trackTagEvent", "item_merge", itemName, fromRarity, toRarity, "", "");

    /// <summary>
    /// Rarity takes the first integer slot and 0 the second. Json is used directly, so missing
    /// extra data goes out as the text null, unlike in TrackItem.
    /// </summary>
    public void TrackItemEquip(string itemName, int rarity, Dictionary<string, object>? extraData) =>
        Kit("trackTagEvent", "item_equip", itemName, rarity, 0, Json(extraData), "");

    public void TrackItemUnequip(string itemName, int rarity, Dictionary<string, object>? extraData) =>
        Kit("trackTagEvent", "item_unequip", itemName, rarity, 0, Json(extraData), "");

    public void TrackSoftIncome(int amount, int total) => Kit("trackSoftIncome", amount, total);

    /// <summary>
    /// The two integers lead and the two strings follow, the reverse of the parameter list. The
    /// other currency rows with a place do the same.
    /// </summary>
    public void TrackSoftIncome(string place, string currencyName, int amount, int total) => Kit("trackSoftIncome", amount, total, place, currencyName);

    public void TrackSoftOutcome(int amount, int total) => Kit("trackSoftOutcome", amount, total);

    public void TrackSoftOutcome(string place, string currencyName, int amount, int total) => Kit("trackSoftOutcome", amount, total, place, currencyName);

    public void TrackHardIncome(int amount, int total) => Kit("trackHardIncome", amount, total);

    public void TrackHardIncome(string place, string currencyName, int amount, int total) => Kit("trackHardIncome", amount, total, place, currencyName);

    public void TrackHardOutcome(int amount, int total) => Kit("trackHardOutcome", amount, total);

    public void TrackHardOutcome(string place, string currencyName, int amount, int total) => Kit("trackHardOutcome", amount, total, place, currencyName);

    /// <summary>
    /// The pass name belongs after two integers, so zeros fill the slots that other battle pass
    /// rows use for step and time.
    /// </summary>
    public void TrackBattlePassUnlocked(string battlePassName) => Kit("trackEvent", "battle_pass_unlocked", 0, 0, battlePassName);

    /// <summary>
    /// The only battle pass row with a second string: receivedFrom is the first parameter but the
    /// last argument.
    /// </summary>
    public void TrackBattlePassProgress(string receivedFrom, string battlePassName, int stepNumber, int timeFromStartMin) =>
        Kit("trackEvent", "battle_pass_progress", stepNumber, timeFromStartMin, battlePassName, receivedFrom);

    public void TrackBattlePassRewardTaken(string battlePassName, int stepNumber, int timeFromStartMin) =>
        Kit("trackEvent", "battle_pass_reward_taken", stepNumber, timeFromStartMin, battlePassName);

    public void TrackBattlePassFinished(string battlePassName, int stepCount, int timeFromStartMin) =>
        Kit("trackEvent", "battle_pass_finished", stepCount, timeFromStartMin, battlePassName);

    /// <summary>
    /// The pass number takes the slot that holds the step in most sibling rows, and the time slot
    /// is 0.
    /// </summary>
    public void TrackBattlePassStarted(string battlePassName, int battlePassNumber) =>
        Kit("trackEvent", "battle_pass_started", battlePassNumber, 0, battlePassName);

    public void TrackBattlePassFailed(string battlePassName, int stepNumber) => Kit("trackEvent", "battle_pass_failed", stepNumber, 0, battlePassName);

    public void TrackBattlePassUpgrade(string newBattlePassName, int stepNumber, int timeFromStartMin) =>
        Kit("trackEvent", "battle_pass_upgrade", stepNumber, timeFromStartMin, newBattlePassName);

    public void TrackBattlePassScrolled(string battlePassName, int stepNumber, int timeFromStartMin) =>
        Kit("trackEvent", "battle_pass_scrolled", stepNumber, timeFromStartMin, battlePassName);

    public void TrackBattlePassFirstShow(string battlePassName, int stepNumber, int timeFromStartMin) =>
        Kit("trackEvent", "battle_pass_first_show", stepNumber, timeFromStartMin, battlePassName);

    public void TrackBattlePassClick(string battlePassName, int stepNumber, int timeFromStartMin) =>
        Kit("trackEvent", "battle_pass_click", stepNumber, timeFromStartMin, battlePassName);

    public void TrackScreen(string screen) => Kit("trackScreen", screen);

    public void TrackClick(string screen, string element) => Kit("trackClick", screen, element);

    public void TrackLivesOutcome(int amount, int total, string place)
    {
        Kit("trackEvent", LIFE_OUTCOME_EVENT, amount, total, place);
        // Total minus amount decides whether a second event follows. Amount 1 with total 3 leaves
        // 2 and sends nothing more; amount 1 with total 1 leaves 0 and also sends lives_loss,
        // which carries only its name. A negative result counts too.
        if (total - amount <= 0)
            Kit("trackEvent", LIVES_LOSS_EVENT);
    }

    public void TrackLivesIncome(int amount, int total, string place) => Kit("trackEvent", LIFE_INCOME_EVENT, amount, total, place);

    public void TrackApplicationLoaded() => Kit("trackApplicationLoaded");

    /// <summary>
    /// Joins the names into one string, so a and b become a,b. An empty list still sends the event,
    /// with an empty string; a null list throws before the kit is reached.
    /// </summary>
    public void TrackOfferList(IReadOnlyList<string> offerNameList) => Kit("trackEvent", "offers", string.Join(",", offerNameList));

    /// <summary>
    /// There is no place to report, so an empty string keeps the argument count equal to that of
    /// the shown and closed rows.
    /// </summary>
    public void TrackOfferAvailable(string offerName, int remainingTime) => Kit("trackEvent", "offer_available", remainingTime, offerName, "");

    /// <summary>
    /// Uses the text form of trackEvent, since there is no remaining time to send.
    /// </summary>
    public void TrackOfferUnavailable(string offerName) => Kit("trackEvent", "offer_unavailable", offerName);

    public void TrackOfferShown(string offerName, string place, int remainingTime) => Kit("trackEvent", "offer_shown", remainingTime, offerName, place);

    public void TrackOfferClosed(string offerName, string place, int remainingTime) => Kit("trackEvent", "offer_closed", remainingTime, offerName, place);

    public void TrackOfferPurchaseAttempt(string offerName, string place, int remainingTime) =>
        Kit("trackEvent", "offer_purchase_attempt", remainingTime, offerName, place);

    public void TrackOfferPurchaseSuccess(string offerName, string place, int remainingTime) =>
        Kit("trackEvent", "offer_purchase_success", remainingTime, offerName, place);

    /// <summary>
    /// The event name ends in fail, not failed, so it cannot be worked out from the method name.
    /// </summary>
    public void TrackOfferPurchaseFailed(string offerName, string place, int remainingTime) =>
        Kit("trackEvent", "offer_purchase_fail", remainingTime, offerName, place);

    /// <summary>One JSON member per entry in the dictionary's order; a missing dictionary is the JSON null literal.</summary>
    public static string Json(Dictionary<string, object>? extraData) => JsonSerializer.Serialize(extraData);

    /// <summary>
    /// Gives an empty string for null, where Json would give the text null. An empty dictionary is
    /// not null and becomes a pair of braces.
    /// </summary>
    private static string ItemJson(Dictionary<string, object>? extraData) => extraData is null ? "" : Json(extraData);

    /// <summary>
    /// Reads Telvik.Current on each call and caches nothing, so it has to be usable before the
    /// first operation is tracked.
    /// </summary>
    private static void Kit(string call, params object?[] args) => Telvik.Current.Track(call, args);
}
