namespace Client.UI.Screens.Shop;

/// <summary>What a shop row sells; content keeps it for the rows' looks, the screen does not act on it.</summary>
public enum ShopItemType
{
    Subscription = 0,
    NoAds = 1,
    Chests = 2,
    Currency = 3,
}
