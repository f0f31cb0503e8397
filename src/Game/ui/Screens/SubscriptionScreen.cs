using Client.Services.Offers;

namespace Client.UI.Screens;

/// <summary>The offer screen of the subscription offer.</summary>
public sealed class SubscriptionScreen : OfferScreenBase;
