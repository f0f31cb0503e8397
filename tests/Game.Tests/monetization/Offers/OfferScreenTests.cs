/*
 * Plays the subscription screen on a headless host: the close button's delay and fade, closing
 * without a purchase, and a refused purchase followed by a good one. Each test builds its own
 * OfferScreenRig, and the screens move only when the rig steps frames, so clicks are followed by
 * StepUntil before their effects are checked. The rig's placement trace is the ordered record that
 * the tests compare.
 */
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Currency;
using Client.Services.Offers;
using Client.UI.Screens;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Tests.monetization.Offers;

public sealed class OfferScreenTests
{
    [Theory]
    [InlineData(1.5f, 1.5)]
    [InlineData(null, 0.0)]
    public void The_close_button_appears_after_the_remote_delay_of_game_time_and_fades_in(float? timeout, double hiddenFor)
    {
        using var rig = new OfferScreenRig(timeout);
        var screen = rig.Navigator.Push<OfferScreenBase>("SubscriptionScreen");
        screen.Setup("subscription", "MapScreen");
        // Waits only for the placement, not through rig.Open, which also waits for full alpha and
        // would use up part of the delay being measured.
        rig.StepUntil(() => rig.Monetization.Trace.Contains("offer_open"));
        var opened = rig.Now;
        var close = screen.CloseButton!;

        rig.StepUntil(() => close.GameObject.ActiveSelf);

        // The button can only appear on a frame, so the tolerance is a little over one frame of
        // 1/60 s: 1.5 allows 1.48 to 1.52 seconds.
        Assert.InRange(rig.Now - opened, hiddenFor - 0.02, hiddenFor + 0.02);
        var image = close.GetComponent<Image>()!;
        Assert.Equal(new Color(0f, 0f, 0f, 0f), image.Color);
        rig.Host.Step((int)Math.Ceiling(OfferScreenBase.CLOSE_BUTTON_FADE_DURATION * 60) + 1);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), image.Color);
        Assert.True(close.Interactable);
    }

    /// <summary>
    /// Writing the result into the placement list makes its order against offer_close checkable.
    /// </summary>
    private static async Task TraceResult(OfferScreenBase screen, List<string> trace) => trace.Add($"result {await screen.ResultTask}");

    [Fact]
    public void Closing_without_buying_gives_the_opener_false_after_offer_close()
    {
        using var rig = new OfferScreenRig(closeButtonTimeout: null);
        rig.Payments.AddOffer("subscription", [], [new NoAdsReward()]);
        var screen = rig.Open("subscription");
        _ = TraceResult(screen, rig.Monetization.Trace);

        screen.CloseButton!.onClick.Invoke();
        // The result task can complete before TraceResult has added its line, so the wait also
        // asks for the third entry.
        rig.StepUntil(() => screen.ResultTask.IsCompleted && rig.Monetization.Trace.Count == 3);

        Assert.Equal(["offer_open", "offer_close", "result False"], rig.Monetization.Trace);
        Assert.True(rig.Payments.Ads.IsAdsEnabled.Value);
        Assert.Equal("map_screen", screen.Placement);
    }

    [Fact]
    public async Task After_a_failed_purchase_and_the_error_screen_a_good_purchase_gives_the_opener_true()
    {
        using var rig = new OfferScreenRig(closeButtonTimeout: null);
        // The price of 150 is above the rig's 100 Soft, so the first purchase fails.
        rig.Payments.AddOffer("gems", [new CurrencyPrice { currency = CurrencyType.Soft, amount = 150 }], [new CurrencyReward { currency = CurrencyType.Hard, amount = 10 }]);
        var screen = rig.Open("gems");

        screen.PurchaseButton!.onClick.Invoke();
        rig.StepUntil(() => rig.Navigator.Current?.screen is PurchaseErrorScreen error && error.CanvasGroup.Alpha == 1f);
        Assert.Equal(["offer_open", "offer_close"], rig.Monetization.Trace);
        // One offer_close is already traced while the result is still pending, so that placement
        // alone does not mean the opener has its answer.
        Assert.False(screen.ResultTask.IsCompleted);

        rig.Payments.Currency.Add(CurrencyType.Soft, 100, "test");
        ((PurchaseErrorScreen)rig.Navigator.Current!.screen).CloseButton!.onClick.Invoke();
        rig.StepUntil(() => ReferenceEquals(rig.Navigator.Current?.screen, screen));
        screen.PurchaseButton.onClick.Invoke();
        rig.StepUntil(() => screen.ResultTask.IsCompleted);

        Assert.True(await screen.ResultTask);
        // Soft is 100 + 100 - 150 = 50, and Hard is the rig's 5 + 10 = 15: only the second
        // purchase paid and granted.
        Assert.Equal((50, 15), (rig.Payments.Soft, rig.Payments.Currency.Get(CurrencyType.Hard)));
        Assert.Equal(["offer_open", "offer_close", "offer_close"], rig.Monetization.Trace);
        Assert.Equal(0, rig.Navigator.Count);
    }
}
