/*
 * Checks how the offers service grants, refuses, remembers and repeats offers, on a payments rig
 * that starts with 100 Soft and 5 Hard. A test adds an offer to the rig's config, receives it by
 * id or by object, then reads the balances and the received state. Preferences are kept apart from
 * the rig, so that a second rig over the same store can act as the restarted game.
 */
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Skins;
using Client.Services.Currency;
using Client.UI.Navigation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Scenes;
using Game.Tests.monetization.Payments;

namespace Game.Tests.monetization.Offers;

public sealed class OffersServiceTests : IDisposable
{
    /// <summary>
    /// Its log capture is read by the missing-offer test. As a field initializer it runs before the
    /// constructor body, so the host exists before the rig is built.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly InMemoryPreferences _preferences = new();
    private readonly PaymentsRig _rig;

    public OffersServiceTests()
    {
        _rig = new PaymentsRig(soft: 100, _preferences);
        _rig.BuildGameProcessors();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public async Task An_empty_offer_is_received_every_time_and_listeners_hear_each_grant()
    {
        var offer = _rig.AddOffer("empty", [], []);
        var heard = new List<bool>();
        // Subscribed before the first grant. The exact list of two entries shows that the second
        // grant is announced too, although the value was already true.
        _rig.Offers.ReceivedOffers.Subscribe(offers => heard.Add(offers["empty"]));

        Assert.True(_rig.Offers.CanReceiveOffer("empty"));
        Assert.True(await _rig.Offers.TryReceiveOffer(offer));
        Assert.True(await _rig.Offers.TryReceiveOffer("empty"));

        Assert.True(_rig.Offers.IsOfferReceived("empty"));
        Assert.Equal([true, true], heard);
    }

    [Fact]
    public async Task An_offer_id_not_configured_is_refused_and_logged()
    {
        Assert.False(await _rig.Offers.TryReceiveOffer("missing"));
        Assert.False(_rig.Offers.CanReceiveOffer("missing"));
        Assert.False(_rig.Offers.IsOfferReceived("missing"));
        Assert.Contains(_host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message == "Offer missing not found");
    }

    [Fact]
    public async Task A_received_offer_stays_received_after_a_restart_and_its_offer_price_can_no_longer_be_paid()
    {
        _rig.AddOffer("no_ads", [], [new NoAdsReward()]);
        Assert.True(await _rig.Offers.TryReceiveOffer("no_ads"));

        // Only the preferences carry over. The new rig has an empty config and no game processors,
        // so the offer and the processors are set up again.
        var restarted = new PaymentsRig(soft: 100, _preferences);
        restarted.AddOffer("no_ads", [], [new NoAdsReward()]);
        // The navigator is needed because the rig registers the offer price processor only when it
        // is given one; without it the label check below would not get the offer's text.
        restarted.BuildGameProcessors(new GameObject("Navigator", null).AddComponent<Navigator>());

        Assert.True(restarted.Offers.IsOfferReceived("no_ads"));
        Assert.False(restarted.Purchases.CanPurchase(new OfferPrice { offer = "no_ads" }));
        Assert.Equal("Premium Pass", restarted.Purchases.GetPriceString(new OfferPrice { offer = "no_ads" }));
    }

    [Fact]
    public async Task Rewards_that_cannot_be_granted_leave_the_prices_unpaid()
    {
        // The rig's skin catalogue is empty, so there is no skin to grant. The 100 Soft would
        // cover the price of 40, which leaves the reward as the only cause of the refusal.
        var skin = new RandomSkinReward { skinType = SkinType.Skater };
        _rig.AddOffer("skin_pack", [new CurrencyPrice { currency = CurrencyType.Soft, amount = 40 }], [skin]);

        Assert.False(await _rig.Offers.TryReceiveOffer("skin_pack"));
        Assert.Equal(100, _rig.Soft);
        Assert.False(_rig.Offers.IsOfferReceived("skin_pack"));
    }

    [Fact]
    public async Task A_consumable_offer_sells_again_and_pays_each_time()
    {
        _rig.AddOffer("coins", [new CurrencyPrice { currency = CurrencyType.Soft, amount = 30 }], [new CurrencyReward { currency = CurrencyType.Hard, amount = 1 }]);

        Assert.True(await _rig.Offers.TryReceiveOffer("coins"));
        Assert.True(await _rig.Offers.TryReceiveOffer("coins"));
        // Two sales: Soft is 100 - 2 × 30 = 40 and Hard is 5 + 2 × 1 = 7.
        Assert.Equal((40, 7), (_rig.Soft, _rig.Currency.Get(CurrencyType.Hard)));
    }
}
