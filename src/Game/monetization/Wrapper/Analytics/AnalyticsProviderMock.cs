/*
 * Lets game code report analytics with no kit behind it by satisfying IAnalyticsProvider with
 * empty bodies. WrapperAnalyticsManager names this class as one of the two provider types handed
 * to its base class, and forwards its calls to the provider it holds. No state is kept, so calls
 * may arrive in any order and any number of times. Arguments are never read, which means null,
 * negative or undefined values return normally here.
 */
using Engine.Scenes;

namespace Plyx.Wrapper.Analytics;

/// <summary>Development analytics: accepts every operation and sends nothing.</summary>
public class AnalyticsProviderMock : Component, IAnalyticsProvider
{
    /// <summary>
    /// The interface has no default bodies, so an operation added to IAnalyticsProvider needs an
    /// empty public method here before the class compiles again.
    /// </summary>
    public void TrackRewardedOffer(string place)
    {
    }

    public void TrackEvent(string eventName, string eventParam)
    {
    }

    public void TrackEvent(string eventName, string eventParam, string eventParam2)
    {
    }

    public void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam)
    {
    }

    public void TrackTagEvent(string eventName, string tag, int eventParam1, int eventParam2, string eventParam3, string eventParam4)
    {
    }

    /// <summary>
    /// The string in second position separates this overload from the two that take an integer
    /// there. The dictionary is not serialised, so a value that JSON cannot represent goes
    /// unnoticed.
    /// </summary>
    public void TrackEvent(string eventName, string name, int metric, int metric2, Dictionary<string, object>? extraData)
    {
    }

    public void TrackEvent(string eventName, int eventParam1, int eventParam2, string eventParam3, string eventParam4)
    {
    }

    public void TrackLevelStarted(int level)
    {
    }

    public void TrackLevelStarted(int level, string levelName)
    {
    }

    /// <summary>
    /// Extra data may be null or empty; with no serialisation step, both cases end the same way.
    /// </summary>
    public void TrackLevelStarted(int level, string levelName, Dictionary<string, object>? extraData)
    {
    }

    /// <summary>
    /// No start is remembered, so a completion without a matching start is accepted.
    /// </summary>
    public void TrackLevelCompleted(int level)
    {
    }

    public void TrackLevelCompleted(int level, string levelName)
    {
    }

    public void TrackLevelCompleted(int level, string levelName, Dictionary<string, object>? extraData)
    {
    }

    public void TrackLevelFailed(int level)
    {
    }

    public void TrackLevelFailed(int level, string levelName)
    {
    }

    public void TrackLevelFailed(int level, string levelName, Dictionary<string, object>? extraData)
    {
    }

    public void TrackLevelExtraStarted(string levelType, int sequenceNumber)
    {
    }

    public void TrackLevelExtraStarted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData)
    {
    }

    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber)
    {
    }

    public void TrackLevelExtraCompleted(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData)
    {
    }

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber)
    {
    }

    public void TrackLevelExtraFailed(string levelType, int sequenceNumber, string levelName, Dictionary<string, object>? extraData)
    {
    }

    public void TrackChunkStarted(string chunkName, int sequenceNumber)
    {
    }

    public void TrackChunkStarted(string chunkName, int sequenceNumber, Dictionary<string, object>? extraData)
    {
    }

    /// <summary>
    /// Takes no chunk name, and none is held over from TrackChunkStarted.
    /// </summary>
    public void TrackChunkCompleted()
    {
    }

    public void TrackChunkCompleted(Dictionary<string, object>? extraData)
    {
    }

    public void TrackChunkFailed()
    {
    }

    public void TrackChunkFailed(Dictionary<string, object>? extraData)
    {
    }

    public void TrackTutorialCompleted()
    {
    }

    public void TrackTutorialStep(string tutorialName, int step)
    {
    }

    public void TrackItem(string itemName)
    {
    }

    /// <summary>
    /// The source is not checked against the enum, so a cast from the undefined value 5 is
    /// accepted.
    /// </summary>
    public void TrackItem(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData)
    {
    }

    public void TrackItemLoss(string itemName)
    {
    }

    public void TrackItemLoss(string itemName, GameItemSourceType gameItemSourceType, int ownedItems, Dictionary<string, object>? extraData)
    {
    }

    /// <summary>
    /// The two rarities are not compared, so equal or falling values return normally.
    /// </summary>
    public void TrackItemMerge(string itemName, int fromRarity, int toRarity, Dictionary<string, object>? extraData)
    {
    }

    public void TrackItemEquip(string itemName, int rarity, Dictionary<string, object>? extraData)
    {
    }

    public void TrackItemUnequip(string itemName, int rarity, Dictionary<string, object>? extraData)
    {
    }

    /// <summary>
    /// Keeps no running balance: amount and total are not compared with each other or with earlier
    /// calls.
    /// </summary>
    public void TrackSoftIncome(int amount, int total)
    {
    }

    public void TrackSoftIncome(string place, string currencyName, int amount, int total)
    {
    }

    public void TrackSoftOutcome(int amount, int total)
    {
    }

    public void TrackSoftOutcome(string place, string currencyName, int amount, int total)
    {
    }

    public void TrackHardIncome(int amount, int total)
    {
    }

    public void TrackHardIncome(string place, string currencyName, int amount, int total)
    {
    }

    public void TrackHardOutcome(int amount, int total)
    {
    }

    public void TrackHardOutcome(string place, string currencyName, int amount, int total)
    {
    }

    public void TrackBattlePassUnlocked(string battlePassName)
    {
    }

    /// <summary>
    /// Step and time are plain integers with no range check, so zero and negative values have no
    /// effect either.
    /// </summary>
    public void TrackBattlePassProgress(string receivedFrom, string battlePassName, int stepNumber, int timeFromStartMin)
    {
    }

    public void TrackBattlePassRewardTaken(string battlePassName, int stepNumber, int timeFromStartMin)
    {
    }

    public void TrackBattlePassFinished(string battlePassName, int stepCount, int timeFromStartMin)
    {
    }

    public void TrackBattlePassStarted(string battlePassName, int battlePassNumber)
    {
    }

    public void TrackBattlePassFailed(string battlePassName, int stepNumber)
    {
    }

    public void TrackBattlePassUpgrade(string newBattlePassName, int stepNumber, int timeFromStartMin)
    {
    }

    public void TrackBattlePassScrolled(string battlePassName, int stepNumber, int timeFromStartMin)
    {
    }

    public void TrackBattlePassFirstShow(string battlePassName, int stepNumber, int timeFromStartMin)
    {
    }

    public void TrackBattlePassClick(string battlePassName, int stepNumber, int timeFromStartMin)
    {
    }

    public void TrackScreen(string screen)
    {
    }

    public void TrackClick(string screen, string element)
    {
    }

    /// <summary>
    /// No subtraction happens here, so losing the last life does nothing more, while the Telvik
    /// provider sends a second event in that case.
    /// </summary>
    public void TrackLivesOutcome(int amount, int total, string place)
    {
    }

    public void TrackLivesIncome(int amount, int total, string place)
    {
    }

    public void TrackApplicationLoaded()
    {
    }

    /// <summary>
    /// The list is not enumerated, so a null list returns normally here, whereas the Telvik
    /// provider throws on it when joining the names.
    /// </summary>
    public void TrackOfferList(IReadOnlyList<string> offerNameList)
    {
    }

    public void TrackOfferAvailable(string offerName, int remainingTime)
    {
    }

    public void TrackOfferUnavailable(string offerName)
    {
    }

    public void TrackOfferShown(string offerName, string place, int remainingTime)
    {
    }

    public void TrackOfferClosed(string offerName, string place, int remainingTime)
    {
    }

    public void TrackOfferPurchaseAttempt(string offerName, string place, int remainingTime)
    {
    }

    public void TrackOfferPurchaseSuccess(string offerName, string place, int remainingTime)
    {
    }

    /// <summary>
    /// Attempt, success and failure are independent calls with no link between them, so a failure
    /// needs no earlier attempt.
    /// </summary>
    public void TrackOfferPurchaseFailed(string offerName, string place, int remainingTime)
    {
    }
}
