using Engine.Scenes;

namespace Client.UI.Screens.Shop;

/// <summary>The shop's rows in display order, and the ids of the offers whose rows come and go.</summary>
/// <remarks>Saved in private fields because others read them only through the properties of the same names.</remarks>
public sealed class ShopConfig
{
    [SerializeField] private List<ShopItemData> _shopItems = [];
    [SerializeField] private string _freeChestOfferId = "";
    [SerializeField] private string _subscriptionOfferId = "";
    [SerializeField] private string _noAdsOfferId = "";

    public ShopConfig()
    {
    }

    public ShopConfig(List<ShopItemData> shopItems, string freeChestOfferId, string subscriptionOfferId, string noAdsOfferId)
    {
        _shopItems = shopItems;
        _freeChestOfferId = freeChestOfferId;
        _subscriptionOfferId = subscriptionOfferId;
        _noAdsOfferId = noAdsOfferId;
    }

    public IReadOnlyList<ShopItemData> ShopItems => _shopItems;

    public string FreeChestOfferId => _freeChestOfferId;

    public string SubscriptionOfferId => _subscriptionOfferId;

    public string NoAdsOfferId => _noAdsOfferId;
}
