using Client.Services.Monetization;

namespace Client.Game.Monetization.Variants;

/// <summary>Asks the player for a rating until they have given one.</summary>
public class RateUsMonetization : IMonetization;
