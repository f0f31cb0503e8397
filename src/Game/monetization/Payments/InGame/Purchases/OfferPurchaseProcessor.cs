/*
 * Settles an offer price through a screen: paying pushes the screen the price names, sets it up
 * with the offer and returns the screen's result task, so the payment stays pending until that
 * task completes. An offer already received is not payable.
 */
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.UI.Navigation;

namespace Client.Game.Payments.Purchases;

/// <summary>Pays an offer price by opening the offer's screen; paid when the player buys the offer there.</summary>
public sealed class OfferPurchaseProcessor : BasePurchaseProcessor<OfferPrice>, IPlayerPaidPurchaseProcessor
{
    private readonly IOffersService _offersService;
    private readonly INavigator _navigator;

    public OfferPurchaseProcessor(IOffersService offersService, INavigator navigator)
    {
        _offersService = offersService;
        _navigator = navigator;
    }

    protected override bool CanProcess(OfferPrice price) =>
        !_offersService.IsOfferReceived(price.offer) && _offersService.CanReceiveOffer(price.offer);

    protected override Task<bool> Process(OfferPrice price)
    {
        // Read before the push, while the current screen is still the one the purchase started
        // from; without a screen the placement is empty.
        var placement = _navigator.CurrentScreenName ?? "";
        var screen = _navigator.Push<OfferScreenBase>(price.screen);
        screen.Setup(price.offer, placement);
        return screen.ResultTask;
    }

    protected override string GetPriceAsString(OfferPrice price) => "Premium Pass";
}
