/*
 * Shows one shop item and passes presses on its price button on, together with that item. Awake
 * finds the button among the children, Setup stores the item and initialises the button before its
 * first price is set, and UpdateView can run again later to redraw the same item.
 */
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Screens.Shop;

/// <summary>One shop row: icon, title and description (the item may replace the template's) and the offer's price button.</summary>
public sealed class ShopItemView : Component
{
    [SerializeField] private Image? _icon;
    [SerializeField] private Text? _title;
    [SerializeField] private Text? _description;
    private ButtonPrice? _buttonPrice;

    public event Action<ShopItemData>? OnPress;

    public ShopItemData ItemData { get; private set; } = new();

    public ButtonPrice? ButtonPrice => _buttonPrice;

    public Text? Title => _title;

    public Text? Description => _description;

    /// <summary>
    /// Needs Awake to have run: until then _buttonPrice is null, and both its Init and its price
    /// would be skipped silently.
    /// </summary>
    public void Setup(ShopItemData data, Container container)
    {
        ItemData = data;
        _buttonPrice?.Init(container);
        UpdateView();
    }

    public void UpdateView()
    {
        if (ItemData.overrideIcon && _icon is not null)
            _icon.Sprite = ItemData.icon;
        if (ItemData.overrideTitle && _title is not null)
            _title.Value = ItemData.title;
        if (ItemData.overrideDescription && _description is not null)
            _description.Value = ItemData.description;
        _buttonPrice?.SetPrice(ItemData.offerId);
    }

    protected override void Awake() => _buttonPrice = GetComponentInChildren<ButtonPrice>(includeInactive: true);

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable, so switching a row off and on does not stack
        // handlers and raise OnPress twice for one press.
        if (_buttonPrice is not null)
            _buttonPrice.OnPress += Press;
    }

    protected override void OnDisable()
    {
        if (_buttonPrice is not null)
            _buttonPrice.OnPress -= Press;
    }

    private void Press() => OnPress?.Invoke(ItemData);
}
