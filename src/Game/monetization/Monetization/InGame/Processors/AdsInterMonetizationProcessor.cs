using Client.Common.Processor;
using Client.Game.Map;
using Client.Game.Monetization.Variants;
using Client.Services.Ads;
using Client.Services.Monetization;

namespace Client.Game.Monetization.Processors;

/// <summary>Shows an interstitial at the action's own placement, not the moment's.</summary>
public sealed class AdsInterMonetizationProcessor : BaseProcessor<AdsInterMonetization, IMonetization>, IMonetizationProcessor
{
    private readonly IAdsService _adsService;
    private readonly IMapService _mapService;
    private readonly MonetizationConfig _config;

    public AdsInterMonetizationProcessor(IAdsService adsService, MonetizationService monetizationService, IMapService mapService, MonetizationConfig config)
        : base(monetizationService)
    {
        _adsService = adsService;
        _mapService = mapService;
        _config = config;
    }

    protected override bool CanProcess(AdsInterMonetization item) =>
        AdsMonetizationRules.Allows(_adsService, _mapService, _config.LevelsBeforeInter) && _adsService.IsInterstitialAvailable(item.placement);

    protected override Task<bool> Process(AdsInterMonetization item, string placement) => _adsService.TryShowInterstitial(item.placement);
}
