using Client.Common;

namespace Client.Services.Offers;

/// <summary>Interim stand-in for the offers service: there are no offers yet, so none was ever received.</summary>
public class OffersService : IOffersService
{
    public RxProperty<Dictionary<string, bool>> ReceivedOffers { get; } = new() { Value = [] };
}
