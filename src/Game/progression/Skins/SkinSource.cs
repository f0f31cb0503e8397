using Client.Common;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Payments;
using LiteDB;

namespace Client.Game.Skins;

/// <summary>
/// The stored unlock progress of one skin or colour, embedded in its record. Its kind comes from the price the item
/// had when its record was made and never follows later price changes.
/// </summary>
public sealed class SkinSource
{
    public SkinSource()
    {
    }

    public SkinSource(Price? price)
    {
        StateRaw = (int)UnlockState.Closed;
        switch (price?.Value)
        {
            case AdsPrice ads:
                TypeRaw = (int)UnlockType.Rewarded;
                ProgressAds = ads.watchAdsCount;
                break;
            case CurrencyPrice:
                TypeRaw = (int)UnlockType.Currency;
                break;
            case OfferPrice:
                TypeRaw = (int)UnlockType.Offer;
                break;
            case FreePrice:
                TypeRaw = (int)UnlockType.Free;
                break;
        }
    }

    /// <summary>Rewarded ads still to watch before an ad-priced item opens.</summary>
    public int ProgressAds { get; set; }

    public int StateRaw { get; set; }

    public int TypeRaw { get; set; } = (int)UnlockType.Manual;

    [BsonIgnore]
    public UnlockState State => (UnlockState)StateRaw;

    [BsonIgnore]
    public UnlockType Type => (UnlockType)TypeRaw;
}
