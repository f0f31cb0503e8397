/*
 * Tests the shop's rows from the price label through to the balance, with the shop opened by the
 * rig's navigator. The constructor registers three offers before a test opens the shop, Open waits
 * until the screen is faded in and refreshed, and Row and Press then find a row by offer id and
 * click its price button. Purchases finish over the next frames, so tests step the host before
 * reading labels, visibility or the soft balance, which starts at 100.
 */
using Client.Common;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.UI.Screens;
using Client.UI.Screens.Shop;
using Game.Tests.monetization.Offers;

namespace Game.Tests.ui.Screens.Meta;

public sealed class ShopScreenTests : IDisposable
{
    private const string ADS_OFFER = "coins_for_ads";
    private readonly OfferScreenRig _rig = new();

    public ShopScreenTests()
    {
        // Both switches are needed for a press to count: an advertisement must be on offer, and it
        // must be reported as watched.
        _rig.Payments.Ads.RewardedAvailable = true;
        _rig.Payments.Ads.RewardedWatched = true;
        _rig.Payments.AddOffer(ADS_OFFER, [new AdsPrice { watchAdsCount = 3 }], [new CurrencyReward { amount = 150 }]);
        _rig.Payments.AddOffer("shop_no_ads", [new CurrencyPrice { amount = 10 }], [new NoAdsReward()]);
        _rig.Payments.AddOffer("shop_free_chest", [new FreeChestPrice()], [new CurrencyReward { amount = 1 }]);
    }

    [Fact]
    public void An_offer_of_three_ad_views_counts_the_views_down_then_grants_and_starts_over()
    {
        var row = Row(Open(), ADS_OFFER);
        // The label is read once before the first press and once after each of the three, hence
        // four expected entries, the last showing the count started over.
        var labels = new List<string> { row.ButtonPrice!.PriceField!.Value };

        for (var press = 0; press < 3; press++)
        {
            Press(row);
            _rig.Host.Step(2);
            labels.Add(row.ButtonPrice.PriceField.Value);
        }

        Assert.Equal(["Watch Now!(3)", "Watch Now!(2)", "Watch Now!(1)", "Watch Now!(3)"], labels);
        // The reward is granted once for three views: 100 + 150 = 250. A grant per view would give
        // 550.
        Assert.Equal(250, _rig.Payments.Soft);
        Assert.False(row.ButtonPrice.PriceIcon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_received_no_ads_row_hides_after_the_refresh_and_a_plain_offer_stays()
    {
        var shop = Open();
        var noAds = Row(shop, "shop_no_ads");
        Assert.True(noAds.ButtonPrice!.PriceIcon!.GameObject.ActiveSelf);

        Press(noAds);
        _rig.Host.Step(2);

        Assert.False(noAds.GameObject.ActiveSelf);
        Assert.True(Row(shop, ADS_OFFER).GameObject.ActiveSelf);
        // The starting 100 less the price of 10.
        Assert.Equal(90, _rig.Payments.Soft);
    }

    [Theory]
    [InlineData(UnlockState.Opened, true)]
    [InlineData(UnlockState.Closed, false)]
    [InlineData(UnlockState.Inactive, false)]
    public void The_free_chest_row_shows_only_while_the_free_chest_can_be_taken(UnlockState state, bool shown)
    {
        // Set before the shop opens, because the row's visibility is read straight after the
        // opening refresh.
        _rig.Payments.Chests.FreeChest = state;

        Assert.Equal(shown, Row(Open(), "shop_free_chest").GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_press_while_the_first_purchase_runs_charges_once()
    {
        var row = Row(Open(), ADS_OFFER);
        // This unfinished task holds the first advertisement open, so the second press lands while
        // the first purchase is still running. SetResult then lets that purchase end.
        var pending = _rig.Payments.Ads.RewardedPending = new TaskCompletionSource<bool>();

        Press(row);
        Press(row);
        pending.SetResult(true);
        _rig.Host.Step(2);

        Assert.Single(_rig.Payments.Ads.Shows);
        Assert.Equal(1, _rig.Payments.Ads.GetOfferRewardedWatched(ADS_OFFER));
    }

    [Fact]
    public void An_offer_the_configuration_lacks_hides_its_price_button_and_close_leads_home()
    {
        var shop = Open();

        // The constructor registers no offer under this id, yet the shop still has a row for it,
        // and only the price button is checked as hidden.
        Assert.False(Row(shop, "shop_coins_small").ButtonPrice!.GameObject.ActiveSelf);
        shop.CloseButton!.onClick.Invoke();
        _rig.StepUntil(() => _rig.Navigator.CurrentScreen is HomeScreen);
        Assert.Equal(1, _rig.Navigator.Count);
    }

    private ShopScreen Open()
    {
        var shop = _rig.Navigator.Push<ShopScreen>();
        // Alpha alone is not enough: rows are shown, hidden and labelled by the refresh, which may
        // end after the fade.
        _rig.StepUntil(() => shop.CanvasGroup.Alpha == 1f && shop.Refreshed.IsCompleted);
        return shop;
    }

    /// <summary>
    /// First throws when the shop has no row for the id, so a missing row fails the test here.
    /// </summary>
    private static ShopItemView Row(ShopScreen shop, string offerId) => shop.Items.First(i => i.ItemData.offerId == offerId);

    private static void Press(ShopItemView row) => row.ButtonPrice!.Button!.onClick.Invoke();

    public void Dispose() => _rig.Dispose();
}
