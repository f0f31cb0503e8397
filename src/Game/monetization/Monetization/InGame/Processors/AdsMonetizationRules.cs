using Client.Game.Map;
using Client.Services.Ads;

namespace Client.Game.Monetization.Processors;

/// <summary>When advertising may show: while it is enabled and once enough levels are completed.</summary>
internal static class AdsMonetizationRules
{
    public static bool Allows(IAdsService adsService, IMapService mapService, int levelsBefore) =>
        adsService.IsAdsEnabled.Value && mapService.CompletedLevels >= levelsBefore;
}
