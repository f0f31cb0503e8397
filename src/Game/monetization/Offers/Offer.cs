/*
 * Ties an id to prices and rewards kept in serialized holders, and unwraps them into interface
 * lists for the purchase and reward services.
 */
using Client.Common;
using Client.Services.Payments;

namespace Client.Services.Offers;

/// <summary>A named bundle: prices paid together and rewards granted together.</summary>
public sealed class Offer
{
    /// <summary>
    /// Matched by case and used as the key of the received record, so changing it orphans what was
    /// stored.
    /// </summary>
    public string id = "";
    public Price[] prices = [];
    public Reward[] rewards = [];

    public Offer()
    {
    }

    public Offer(string id, Price[] prices, Reward[] rewards)
    {
        this.id = id;
        this.prices = prices;
        this.rewards = rewards;
    }

    public IReadOnlyList<Price> Prices => prices;

    public IReadOnlyList<Reward> Rewards => rewards;

    /// <summary>The held prices, in order; a new list at every call.</summary>
    public List<IPrice> GetPrices() => Unwrap<IPrice, Price>(prices);

    public List<IReward> GetRewards() => Unwrap<IReward, Reward>(rewards);

    private static List<T> Unwrap<T, THolder>(THolder[] holders)
        where T : class
        where THolder : TypeSerialized<T>
    {
        var values = new List<T>(holders.Length);
        foreach (var holder in holders)
        {
            // A holder without a value is skipped: three holders with one unset give a list of
            // two.
            if (holder.Value is { } value)
                values.Add(value);
        }
        return values;
    }
}
