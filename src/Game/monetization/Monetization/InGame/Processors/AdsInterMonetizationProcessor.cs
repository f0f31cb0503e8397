/*
 * Runs an interstitial action: once the gate passes, the ads service's own answer becomes the
 * action's result.
 */
using Client.Game.Map;
using Client.Game.Monetization.Variants;
using Client.Services.Ads;
using Client.Services.Monetization;

namespace Client.Game.Monetization.Processors;

/// <summary>Shows an interstitial at the action's own placement, not the moment's.</summary>
public sealed class AdsInterMonetizationProcessor(IAdsService adsService, MonetizationService monetizationService, IMapService mapService, MonetizationConfig config)
    : AdsMonetizationProcessor<AdsInterMonetization>(adsService, monetizationService, mapService, config)
{
    /// <summary>
    /// The level gate stands first, so availability is not queried while ads are off or too few
    /// levels are completed.
    /// </summary>
    protected override bool CanProcess(AdsInterMonetization item) =>
        AllowsAds(Config.LevelsBeforeInter) && AdsService.IsInterstitialAvailable(item.placement);

    protected override Task<bool> Process(AdsInterMonetization item, string placement) => AdsService.TryShowInterstitial(item.placement);
}
