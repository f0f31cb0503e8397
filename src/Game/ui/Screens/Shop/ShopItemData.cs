using Engine.UI;

namespace Client.UI.Screens.Shop;

/// <summary>One shop row: the offer it sells, the texts and icon that replace the row template's, and the template.</summary>
public sealed record ShopItemData
{
    public string offerId = "";
    public bool overrideTitle;
    public string title = "";
    public bool overrideDescription;
    public string description = "";
    public bool overrideIcon;
    public Sprite? icon;
    public ShopItemType type;
    public ShopItemView viewPrefab = null!;
}
