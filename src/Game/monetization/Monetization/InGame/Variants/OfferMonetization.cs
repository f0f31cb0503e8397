using Client.Services.Monetization;

namespace Client.Game.Monetization.Variants;

/// <summary>Opens the offer screen <see cref="screen"/> selling <see cref="offer"/>.</summary>
public class OfferMonetization : IMonetization
{
    public string offer = "";
    public string screen = "";
}
