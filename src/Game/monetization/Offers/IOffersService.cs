using Client.Common;

namespace Client.Services.Offers;

/// <summary>The shop's offers; its other operations arrive with the offers service.</summary>
public interface IOffersService
{
    /// <summary>Offer id to whether its last grant succeeded; listeners hear every grant.</summary>
    RxProperty<Dictionary<string, bool>> ReceivedOffers { get; }
}
