namespace Client.Services.Offers;

/// <summary>Interim stand-in for the offers service: there are no offers yet.</summary>
public class OffersService : IOffersService;
