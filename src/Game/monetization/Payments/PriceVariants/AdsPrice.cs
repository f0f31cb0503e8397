using Client.Services.Payments;

namespace Client.Game.Payments.Purchases.PriceVariants;

/// <summary>
/// A price paid by watching one rewarded ad at <see cref="placement"/>; <see cref="watchAdsCount"/> is how many such
/// payments the shop and the skins ask for before they grant what is sold.
/// </summary>
public class AdsPrice : IPrice
{
    public string placement = "everywhere";
    public int watchAdsCount = 1;
}
