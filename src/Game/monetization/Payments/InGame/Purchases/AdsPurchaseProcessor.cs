/*
 * Settles an ads price by showing a rewarded ad through the ads service; the outcome of the
 * showing is the outcome of the payment. Availability is tested per placement beforehand, yet the
 * showing can still fail, so the marker interface makes PurchasesService pay this price ahead of
 * the unmarked ones in a list.
 */
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Ads;
using Client.Services.Objectives;
using Client.Services.Payments;

namespace Client.Game.Payments.Purchases;

/// <summary>Pays an ads price with one rewarded ad; a watched ad counts toward the objectives.</summary>
public sealed class AdsPurchaseProcessor : BasePurchaseProcessor<AdsPrice>, IPlayerPaidPurchaseProcessor
{
    public const string WATCH_REWARDED_VIDEO = Objectives.WATCH_REWARDED_VIDEO;

    private readonly IAdsService _adsService;
    private readonly IObjectivesService _objectivesService;

    public AdsPurchaseProcessor(IAdsService adsService, IObjectivesService objectivesService)
    {
        _adsService = adsService;
        _objectivesService = objectivesService;
    }

    protected override bool CanProcess(AdsPrice price) => _adsService.IsRewardedAvailable(price.placement);

    protected override async Task<bool> Process(AdsPrice price)
    {
        if (!await _adsService.TryShowRewarded(price.placement))
            return false;
        // Reached only after a successful showing, so a failed ad does not count toward the
        // objectives.
        _objectivesService.SendEvent(Objectives.WATCH_REWARDED_VIDEO, 1);
        return true;
    }

    protected override string GetPriceAsString(AdsPrice price) => "Watch Now!";
}
