namespace Client.Services.Payments;

/// <summary>Tests, pays and labels the prices of one concrete variant class.</summary>
public interface IPurchaseProcessor
{
    Type PriceType { get; }

    bool CanPurchase(IPrice price);

    Task<bool> TryPurchase(IPrice price);

    string GetPriceString(IPrice price);
}
