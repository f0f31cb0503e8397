namespace Client.Services.Offers;

/// <summary>The offers made in the editor.</summary>
public sealed class OffersConfig
{
    public List<Offer> offers = [];

    public IReadOnlyList<Offer> Offers => offers;
}
