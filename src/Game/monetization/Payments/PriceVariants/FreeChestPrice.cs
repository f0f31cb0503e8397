using Client.Services.Payments;

namespace Client.Game.Payments.Purchases.PriceVariants;

/// <summary>Taking the free chest: costs nothing and starts the chest's timer again.</summary>
public class FreeChestPrice : IPrice;
