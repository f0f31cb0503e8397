using Client.Common.Processor;
using Client.Game.Map;
using Client.Game.Monetization.Variants;
using Client.Services.Ads;
using Client.Services.Monetization;

namespace Client.Game.Monetization.Processors;

public sealed class AdsBannerMonetizationProcessor : BaseProcessor<AdsBannerMonetization, IMonetization>, IMonetizationProcessor
{
    private readonly IAdsService _adsService;
    private readonly IMapService _mapService;
    private readonly MonetizationConfig _config;

    public AdsBannerMonetizationProcessor(IAdsService adsService, MonetizationService monetizationService, IMapService mapService, MonetizationConfig config)
        : base(monetizationService)
    {
        _adsService = adsService;
        _mapService = mapService;
        _config = config;
    }

    protected override bool CanProcess(AdsBannerMonetization item) =>
        AdsMonetizationRules.Allows(_adsService, _mapService, _config.LevelsBeforeBanner);

    protected override Task<bool> Process(AdsBannerMonetization item, string placement)
    {
        if (item.showBanner)
            _adsService.ShowBanner(item.placement);
        else
            _adsService.HideBanner();
        return Task.FromResult(true);
    }
}
