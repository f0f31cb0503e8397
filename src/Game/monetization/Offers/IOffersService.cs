using Client.Common;

namespace Client.Services.Offers;

/// <summary>Pays offers through the purchases service, grants them through the rewards service and remembers which were received.</summary>
public interface IOffersService
{
    bool CanReceiveOffer(string offerId);

    /// <summary>Every price can be paid and every reward granted.</summary>
    bool CanReceiveOffer(Offer? offer);

    /// <summary>Pays the prices, then grants the rewards; pays nothing when the offer cannot be received.</summary>
    Task<bool> TryReceiveOffer(Offer offer);

    /// <summary>False, logged, for an id the configuration does not hold.</summary>
    Task<bool> TryReceiveOffer(string offerId);

    Offer? GetOffer(string offerId);

    bool IsOfferReceived(string offerId);

    /// <summary>Offer id to whether its last grant succeeded; listeners hear every grant.</summary>
    RxProperty<Dictionary<string, bool>> ReceivedOffers { get; }

    /// <summary>Grants the rewards only (the prices were paid elsewhere) and records the outcome.</summary>
    Task<bool> TryReceiveRewards(Offer offer);
}
