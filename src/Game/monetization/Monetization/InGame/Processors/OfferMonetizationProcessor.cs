/*
 * Sells an offer as a monetization action. CanProcess lets through an offer that is not yet
 * received and can be received now; Process then pushes the chosen screen, hands it the offer and
 * returns the screen's result task, so the action lasts until the screen completes it.
 */
using Client.Common.Processor;
using Client.Game.Monetization.Variants;
using Client.Services.Monetization;
using Client.Services.Offers;
using Client.Services.RemoteConfiguration;
using Client.UI.Navigation;

namespace Client.Game.Monetization.Processors;

/// <summary>Opens an offer screen: the remote screen name when a template bears it, else the action's own.</summary>
public sealed class OfferMonetizationProcessor : BaseProcessor<OfferMonetization, IMonetization>, IMonetizationProcessor
{
    private readonly INavigator _navigator;
    private readonly IRemoteConfig _remoteConfig;
    private readonly IOffersService _offersService;

    public OfferMonetizationProcessor(INavigator navigator, MonetizationService monetizationService, IRemoteConfig remoteConfig, IOffersService offersService)
        : base(monetizationService)
    {
        _navigator = navigator;
        _remoteConfig = remoteConfig;
        _offersService = offersService;
    }

    protected override bool CanProcess(OfferMonetization item) =>
        !_offersService.IsOfferReceived(item.offer) && _offersService.CanReceiveOffer(item.offer);

    protected override Task<bool> Process(OfferMonetization item, string placement)
    {
        var screenName = _remoteConfig.Values?.subscription_screen ?? "";
        // The fallback name is not checked, so it must name an OfferScreenBase the navigator can
        // push.
        if (!_navigator.HasScreen(screenName))
            screenName = item.screen;
        var screen = _navigator.Push<OfferScreenBase>(screenName);
        screen.Setup(item.offer, placement);
        // Read after the push, because Show replaces the task of the previous showing.
        return screen.ResultTask;
    }
}
