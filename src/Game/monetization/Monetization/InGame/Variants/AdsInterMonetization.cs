using Client.Services.Monetization;

namespace Client.Game.Monetization.Variants;

/// <summary>Shows an interstitial at <see cref="placement"/>.</summary>
public class AdsInterMonetization : IMonetization
{
    public string placement = "everywhere";
}
