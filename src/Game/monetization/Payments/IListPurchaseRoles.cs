namespace Client.Services.Payments;

/// <summary>
/// A purchase processor whose prices in one list share what pays them (a balance): the list is payable only when
/// they can be paid together, not merely one by one.
/// </summary>
public interface IGroupedPurchaseProcessor
{
    /// <summary>Whether every price of the list that this processor handles can be paid at once.</summary>
    bool CanPurchaseTogether(IReadOnlyList<IPrice> prices);
}

/// <summary>
/// A purchase processor whose payment rests on the player (an ad to watch, an offer to buy) and so may fail after
/// its test passed: in a list, such prices are paid first, one by one, before anything else is spent.
/// </summary>
public interface IPlayerPaidPurchaseProcessor;
