/*
 * Leads from a button to the offer screen named in its OfferMonetization. While enabled it follows
 * the received offers and turns its whole object on or off with them; a press pushes the screen
 * and then hands it the offer and the placement through Setup. Construct has to run before
 * enabling, since OnEnable uses the offers service.
 */
using Client.Game.Monetization.Variants;
using Client.Services.Offers;
using Client.UI.Components;
using Client.UI.Navigation;
using Engine.Injection;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>Opens the offer screen of its offer, with the current screen as the placement; hidden once the offer is received.</summary>
public sealed class PremiumButton : Component
{
    [SerializeField] private OfferMonetization _offerMonetization = new();
    private AnimationButton? _button;
    private INavigator _navigator = null!;
    private IOffersService _offersService = null!;

    public OfferMonetization Monetization => _offerMonetization;

    public AnimationButton? Button => _button;

    [Inject]
    public void Construct(IOffersService offersService, INavigator navigator)
    {
        _offersService = offersService;
        _navigator = navigator;
    }

    /// <summary>
    /// An offer missing from the dictionary counts as not received, so the button shows; only an
    /// entry of true hides it.
    /// </summary>
    public void UpdateButtonState(Dictionary<string, bool> offers) =>
        GameObject.SetActive(!(offers.TryGetValue(_offerMonetization.offer, out var received) && received));

    protected override void Awake() => _button = GetComponentInChildren<AnimationButton>(includeInactive: true);

    protected override void OnEnable()
    {
        _button?.onClick.AddListener(ShowSubscriptionScreen);
        _offersService.ReceivedOffers.Subscribe(UpdateButtonState);
        UpdateButtonState(_offersService.ReceivedOffers.Value);
    }

    protected override void OnDisable()
    {
        _button?.onClick.RemoveListener(ShowSubscriptionScreen);
        _offersService.ReceivedOffers.Unsubscribe(UpdateButtonState);
    }

    private void ShowSubscriptionScreen()
    {
        // Read before the push, while the current screen is still the one the button was pressed
        // on; a missing name becomes an empty placement.
        var placement = _navigator.CurrentScreenName ?? "";
        var screen = _navigator.Push<OfferScreenBase>(_offerMonetization.screen);
        screen.Setup(_offerMonetization.offer, placement);
    }
}
