namespace Client.Services.Payments;

/// <summary>Tests, pays and labels prices by handing each to the processor of its exact class.</summary>
public interface IPurchasesService
{
    /// <summary>False for a null price or one whose class has no processor.</summary>
    bool CanPurchase(IPrice? price);

    /// <summary>Every price can be paid; true for an empty list.</summary>
    bool CanPurchase(IReadOnlyList<IPrice> prices);

    Task<bool> TryPurchase(IPrice? price);

    /// <summary>Pays nothing unless every price can be paid; then pays all at once, true when every payment succeeded.</summary>
    Task<bool> TryPurchase(IReadOnlyList<IPrice> prices);

    /// <summary>The processor's label, or "NONE" without one.</summary>
    string GetPriceString(IPrice? price);
}
