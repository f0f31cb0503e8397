/*
 * Ties one button to the purchase of an offer and to the service's advertising switch. While
 * enabled it follows IsAdsEnabled, which turns the whole object on or off; a press runs Receive,
 * which checks the offer, locks the button during the purchase and opens the error screen on
 * refusal or failure. Construct has to run before enabling, since OnEnable uses the ads service.
 */
using Client.Services.Ads;
using Client.Services.Offers;
using Client.UI.Components;
using Client.UI.Navigation;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>
/// Buys the no-advertising offer; shown only while advertising is on, so it hides itself once the offer's reward
/// switches it off. A failed or impossible purchase opens the purchase error screen.
/// </summary>
public sealed class NoAdsButton : Component
{
    [SerializeField] private string _offerId = "";
    private IAdsService _adsService = null!;
    private IOffersService _offersService = null!;
    private INavigator _navigator = null!;
    private AnimationButton? _button;

    public string OfferId
    {
        get => _offerId;
        set => _offerId = value;
    }

    public AnimationButton? Button => _button;

    [Inject]
    public void Construct(IAdsService adsService, IOffersService offersService, INavigator navigator)
    {
        _adsService = adsService;
        _offersService = offersService;
        _navigator = navigator;
    }

    public void UpdateButtonState(bool value) => GameObject.SetActive(value);

    /// <summary>
    /// Inactive children are searched too; with no button found the field stays null, and listening
    /// and locking are skipped.
    /// </summary>
    protected override void Awake() => _button = GetComponentInChildren<AnimationButton>(includeInactive: true);

    protected override void OnEnable()
    {
        _button?.onClick.AddListener(Click);
        _adsService.IsAdsEnabled.Subscribe(UpdateButtonState);
        // Sets the visibility from the present value, so it does not depend on Subscribe reporting
        // that value itself.
        UpdateButtonState(_adsService.IsAdsEnabled.Value);
    }

    protected override void OnDisable()
    {
        _button?.onClick.RemoveListener(Click);
        _adsService.IsAdsEnabled.Unsubscribe(UpdateButtonState);
    }

    private void Click() => Receive().Forget(this);

    private async Task Receive()
    {
        if (!_offersService.CanReceiveOffer(_offerId))
        {
            PurchaseError();
            return;
        }
        // Locked across the await, so a second press cannot start another purchase of the offer
        // meanwhile.
        SetInteractable(false);
        var ok = await _offersService.TryReceiveOffer(_offerId);
        SetInteractable(true);
        if (!ok)
            PurchaseError();
    }

    private void SetInteractable(bool interactable)
    {
        if (_button is not null)
            _button.Interactable = interactable;
    }

    private void PurchaseError() => _navigator.Push<PurchaseErrorScreen>();
}
