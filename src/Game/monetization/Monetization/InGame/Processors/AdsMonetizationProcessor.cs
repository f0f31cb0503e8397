/*
 * Gives the advertising processors their shared gate and services. Subclasses call AllowsAds from
 * CanProcess with their own threshold from Config.
 */
using Client.Common.Processor;
using Client.Game.Map;
using Client.Services.Ads;
using Client.Services.Monetization;

namespace Client.Game.Monetization.Processors;

/// <summary>An advertising action: it may run while advertising is enabled and once enough levels are completed.</summary>
public abstract class AdsMonetizationProcessor<T> : BaseProcessor<T, IMonetization>, IMonetizationProcessor
    where T : class, IMonetization
{
    private readonly IMapService _mapService;

    protected AdsMonetizationProcessor(IAdsService adsService, MonetizationService monetizationService, IMapService mapService, MonetizationConfig config)
        : base(monetizationService)
    {
        AdsService = adsService;
        _mapService = mapService;
        Config = config;
    }

    protected IAdsService AdsService { get; }

    protected MonetizationConfig Config { get; }

    /// <summary>
    /// Both values are read at each call, so a change counts from the next check. The threshold is
    /// inclusive: with levelsBefore at 3, two completed levels fail and three pass.
    /// </summary>
    protected bool AllowsAds(int levelsBefore) => AdsService.IsAdsEnabled.Value && _mapService.CompletedLevels >= levelsBefore;
}
