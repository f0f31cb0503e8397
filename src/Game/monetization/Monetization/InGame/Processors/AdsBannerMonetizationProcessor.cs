/*
 * Turns a banner action into a show or hide call on the ads service.
 */
using Client.Game.Map;
using Client.Game.Monetization.Variants;
using Client.Services.Ads;
using Client.Services.Monetization;

namespace Client.Game.Monetization.Processors;

public sealed class AdsBannerMonetizationProcessor(IAdsService adsService, MonetizationService monetizationService, IMapService mapService, MonetizationConfig config)
    : AdsMonetizationProcessor<AdsBannerMonetization>(adsService, monetizationService, mapService, config)
{
    /// <summary>
    /// Hiding passes the same gate as showing, so a hide action does not run while ads are disabled
    /// or completed levels are below the banner threshold.
    /// </summary>
    protected override bool CanProcess(AdsBannerMonetization item) => AllowsAds(Config.LevelsBeforeBanner);

    protected override Task<bool> Process(AdsBannerMonetization item, string placement)
    {
        if (item.showBanner)
            AdsService.ShowBanner(item.placement);
        else
            AdsService.HideBanner();
        return Task.FromResult(true);
    }
}
