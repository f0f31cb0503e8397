namespace Client.Services.Offers;

/// <summary>Offer settings made in the editor; its offers arrive with the offers service.</summary>
public sealed class OffersConfig;
