/*
 * Tests that a click on an offer button either completes its purchase or opens the right screen,
 * and that the button disappears once its offer is received. A test registers an offer with the
 * rig's payments, lets Make build and inject the button under that offer's id, clicks it, then
 * steps the rig until the navigator settles. xUnit creates the class anew for each test, so
 * offers, balance and screen stack are not carried over, and Dispose releases the rig afterwards.
 */
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.UI.Components;
using Client.UI.Screens;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.monetization.Offers;

namespace Game.Tests.ui.Screens.Meta;

public sealed class OfferButtonsTests : IDisposable
{
    private readonly OfferScreenRig _rig = new();

    [Fact]
    public void A_no_ads_offer_that_cannot_be_received_opens_the_purchase_error_screen()
    {
        // The price has to exceed the rig's starting balance, which ShopScreenTests shows to be
        // 100, or the purchase would go through and no error screen would open.
        _rig.Payments.AddOffer("no_ads", [new CurrencyPrice { amount = 1000 }], [new NoAdsReward()]);
        var button = Make<NoAdsButton>(b => b.OfferId = "no_ads");

        button.Button!.onClick.Invoke();
        _rig.StepUntil(() => _rig.Navigator.CurrentScreen is PurchaseErrorScreen);

        ((PurchaseErrorScreen)_rig.Navigator.CurrentScreen!).CloseButton!.onClick.Invoke();
        _rig.StepUntil(() => _rig.Navigator.Count == 0);
    }

    [Fact]
    public void The_no_ads_button_hides_itself_once_its_offer_switches_advertising_off()
    {
        _rig.Payments.AddOffer("no_ads", [new CurrencyPrice { amount = 10 }], [new NoAdsReward()]);
        var button = Make<NoAdsButton>(b => b.OfferId = "no_ads");

        button.Button!.onClick.Invoke();
        // The purchase finishes over frames rather than inside the click, so the host is stepped
        // before the button is checked.
        _rig.Host.Step(2);

        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(0, _rig.Navigator.Count);
    }

    [Fact]
    public void The_premium_button_opens_its_offer_screen_and_hides_once_the_offer_is_received()
    {
        // An empty price list makes the offer free, so the result depends on neither balance nor
        // advertisements.
        _rig.Payments.AddOffer("subscription", [], [new NoAdsReward()]);
        var button = Make<PremiumButton>(b =>
        {
            b.Monetization.offer = "subscription";
            b.Monetization.screen = "SubscriptionScreen";
        });

        button.Button!.onClick.Invoke();
        var screen = Assert.IsType<SubscriptionScreen>(_rig.Navigator.CurrentScreen);
        Assert.Equal("subscription", screen.OfferId);
        // The purchase is pressed only after the fade-in has reached full alpha.
        _rig.StepUntil(() => screen.CanvasGroup.Alpha == 1f);
        screen.PurchaseButton!.onClick.Invoke();
        _rig.StepUntil(() => _rig.Navigator.Count == 0);

        Assert.False(button.GameObject.ActiveSelf);
    }

    /// <summary>The button's object with a clickable child, injected from the rig's container.</summary>
    private T Make<T>(Action<T> setup) where T : Component, new()
    {
        var root = new GameObject(typeof(T).Name);
        // The object stays inactive until the offer id is set and the container has injected it,
        // so code that runs on activation finds both in place.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        var button = root.AddComponent<T>();
        var child = new GameObject("Button");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<RectTransform>();
        child.AddComponent<AnimationButton>();
        setup(button);
        _rig.Container.InjectGameObject(root);
        root.SetActive(true);
        return button;
    }

    public void Dispose() => _rig.Dispose();
}
