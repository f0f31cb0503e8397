namespace Client.Services.Monetization;

/// <summary>Monetization settings made in the editor; its placement rules arrive with the monetization service.</summary>
public sealed class MonetizationConfig;
