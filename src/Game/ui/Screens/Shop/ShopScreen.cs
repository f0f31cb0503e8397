using Client.Common;
using Client.Game.Chests;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Ads;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.UI.Components;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;

namespace Client.UI.Screens.Shop;

/// <summary>
/// Sells the configured offers, one row each. A press pays the offer's prices and then grants its rewards; an offer
/// priced in rewarded ads grants only once enough have been watched. The subscription and no-ads rows go once
/// received, the free-chest row shows only while the free chest can be taken. Close replaces the shop by the home
/// screen.
/// </summary>
public sealed class ShopScreen : BaseScreenTween
{
    private readonly List<ShopItemView> _items = [];
    // Offers whose purchase is being awaited: a second press would charge twice.
    private readonly HashSet<string> _purchasing = [];
    [SerializeField] private AnimationButton? _closeButton;
    [SerializeField] private Transform? _container;
    [SerializeField] private ShopConfig _shopConfig = new();
    [Inject] private IOffersService _offersService = null!;
    [Inject] private IChestService _chestService = null!;
    [Inject] private IPurchasesService _purchasesService = null!;
    [Inject] private IAdsService _adsService = null!;
    [Inject] private Container _diContainer = null!;

    public IReadOnlyList<ShopItemView> Items => _items;

    public AnimationButton? CloseButton => _closeButton;

    /// <summary>The visibility and prices of the rows as of the last finished refresh.</summary>
    public Task Refreshed { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        base.Awake();
        foreach (var item in _shopConfig.ShopItems)
        {
            var row = _diContainer.InstantiateTemplate(item.viewPrefab, _container);
            row.Setup(item, _diContainer);
            row.OnPress += OnItemPress_Handler;
            _items.Add(row);
        }
    }

    protected override void OnEnable()
    {
        StartUpdateView();
        _closeButton?.onClick.AddListener(CloseButtonClickHandler);
    }

    protected override void OnDisable() => _closeButton?.onClick.RemoveListener(CloseButtonClickHandler);

    private void StartUpdateView()
    {
        Refreshed = UpdateView();
        Refreshed.Forget(this);
    }

    private async Task UpdateView()
    {
        foreach (var row in _items)
        {
            var show = await IsShowOffer(row.ItemData.offerId);
            row.UpdateView();
            row.GameObject.SetActive(show);
        }
    }

    private async Task<bool> IsShowOffer(string offerId)
    {
        if (offerId == _shopConfig.SubscriptionOfferId || offerId == _shopConfig.NoAdsOfferId)
            return !_offersService.IsOfferReceived(offerId);
        if (offerId == _shopConfig.FreeChestOfferId)
            return await _chestService.AvailableFreeChest == UnlockState.Opened;
        return true;
    }

    private void OnItemPress_Handler(ShopItemData item)
    {
        if (_offersService.GetOffer(item.offerId) is { } offer)
            TryPurchase(offer).Forget(this);
    }

    private async Task TryPurchase(Offer offer)
    {
        if (!_purchasing.Add(offer.id))
            return;
        try
        {
            if (!await _purchasesService.TryPurchase(offer.GetPrices()))
                return;
            if (CanApplyReward(offer.prices, offer.id))
                await _offersService.TryReceiveRewards(offer);
        }
        finally
        {
            _purchasing.Remove(offer.id);
        }
        StartUpdateView();
    }

    private bool CanApplyReward(Price[] prices, string offerId)
    {
        foreach (var price in prices)
        {
            if (price.Value is AdsPrice adsPrice)
                return _adsService.IsOfferRewardedWatched(offerId, adsPrice.watchAdsCount);
        }
        return true;
    }

    private void CloseButtonClickHandler() => Navigator?.Replace<HomeScreen>();
}
