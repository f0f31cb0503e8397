using System.Globalization;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Ads;
using Client.Services.Currency;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.UI.Components;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The price button of an offer: the label of the offer's first price as its processor gives it, the currency's
/// icon for a currency price, and for an advertisement price the views still to watch. Its services come from the
/// container its owner hands it, so rows made from templates need no injection of their own.
/// </summary>
public sealed class ButtonPrice : Component
{
    public const string ADS_LEFT_FORMAT = "({0})";

    [SerializeField] private Image? _priceIcon;
    [SerializeField] private Text? _priceField;
    private ICurrencyService? _currencyService;
    private IPurchasesService? _purchaseService;
    private IOffersService? _offersService;
    private IAdsService? _adsService;
    private AnimationButton? _button;

    public event Action? OnPress;

    public Text? PriceField => _priceField;

    public Image? PriceIcon => _priceIcon;

    public AnimationButton? Button => _button;

    public void Init(Container container)
    {
        _currencyService = container.Resolve<ICurrencyService>();
        _purchaseService = container.Resolve<IPurchasesService>();
        _offersService = container.Resolve<IOffersService>();
        _adsService = container.Resolve<IAdsService>();
    }

    /// <summary>Shows the offer's first price; an offer that is missing or has no price hides the button.</summary>
    public void SetPrice(string offerId)
    {
        if (_offersService?.GetOffer(offerId) is not { } offer || offer.GetPrices() is not [var price, ..])
        {
            Log.Warning($"Price button: offer '{offerId}' has no price to show; the button is hidden.", this);
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        var text = _purchaseService!.GetPriceString(price);
        _priceIcon?.GameObject.SetActive(false);
        switch (price)
        {
            case CurrencyPrice currencyPrice when _priceIcon is not null:
                _priceIcon.Sprite = _currencyService!.GetParams(currencyPrice.currency).defaultIcon;
                _priceIcon.GameObject.SetActive(true);
                break;
            case AdsPrice adsPrice:
                text += string.Format(CultureInfo.InvariantCulture, ADS_LEFT_FORMAT, adsPrice.watchAdsCount - _adsService!.GetOfferRewardedWatched(offerId));
                break;
        }
        if (_priceField is not null)
            _priceField.Value = text;
    }

    protected override void Awake() => _button = GetComponent<AnimationButton>();

    protected override void OnEnable() => _button?.onClick.AddListener(Press);

    protected override void OnDisable() => _button?.onClick.RemoveListener(Press);

    private void Press() => OnPress?.Invoke();
}
