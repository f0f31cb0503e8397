namespace Client.Services.Offers;

/// <summary>The shop's offers; its operations arrive with the offers service.</summary>
public interface IOffersService;
