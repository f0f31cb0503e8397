using Client.Services.Monetization;

namespace Client.Game.Monetization.Variants;

/// <summary>Shows the banner at <see cref="placement"/>, or hides it when <see cref="showBanner"/> is false.</summary>
public class AdsBannerMonetization : IMonetization
{
    public string placement = "everywhere";
    public bool showBanner = true;
}
