using Client.Services.Payments;

namespace Client.Game.Payments.Purchases.PriceVariants;

/// <summary>A price paid by buying an offer on its offer screen.</summary>
public class OfferPrice : IPrice
{
    public string offer = "";
    public string screen = "";
}
