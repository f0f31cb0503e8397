/*
 * Tests how prices are quoted, checked and paid through the Purchases object of a PaymentsRig that
 * starts with 100 Soft. A test usually calls BuildGameProcessors, calls GetPriceString,
 * CanPurchase or TryPurchase, and then reads the effect from the rig: the Soft balance, currency
 * signals, ad shows, objective events or chest calls. The order matters, because a currency price
 * has no processor before that build and a later processor for the same variant is ignored. xUnit
 * makes a new instance per test case, so no balance carries over. Small nested prices and
 * processors stand for cases the game's own variants do not produce.
 */
using Client.Game.Payments.Purchases;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Currency;
using Client.Services.Payments;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Tests.monetization.Payments;

public sealed class PurchasesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PaymentsRig _rig = new(soft: 100);

    public void Dispose() => _host.Dispose();

    /// <summary>A class derived from a variant: it has no processor of its own.</summary>
    private sealed class DerivedCurrencyPrice : CurrencyPrice;

    /// <summary>
    /// Returns a new price on each call, so a list such as two times Soft(60) holds two separate
    /// objects.
    /// </summary>
    private static CurrencyPrice Soft(int amount) => new() { currency = CurrencyType.Soft, amount = amount };

    [Fact]
    public void A_game_price_has_no_processor_until_the_game_processors_are_built_and_then_only_its_exact_class_is_paid()
    {
        // "NONE" in capitals is the answer when no processor is found. The manual price below
        // reads "None", which comes from a processor.
        Assert.Equal("NONE", _rig.Purchases.GetPriceString(Soft(5)));
        Assert.False(_rig.Purchases.CanPurchase(Soft(5)));

        _rig.BuildGameProcessors();

        Assert.Equal("5", _rig.Purchases.GetPriceString(Soft(5)));
        Assert.True(_rig.Purchases.CanPurchase(Soft(5)));
        // The balance of 100 would cover 5, so the refusal comes from the lookup by exact class
        // and not from a lack of money.
        Assert.False(_rig.Purchases.CanPurchase(new DerivedCurrencyPrice { amount = 5 }));
        Assert.Equal("NONE", _rig.Purchases.GetPriceString(new DerivedCurrencyPrice()));
        Assert.Equal("NONE", _rig.Purchases.GetPriceString(null));
    }

    /// <summary>A second processor of a variant that would pay everything: the first one stays.</summary>
    private sealed class GenerousCurrencyProcessor : BasePurchaseProcessor<CurrencyPrice>
    {
        /// <summary>
        /// CanPurchase is not overridden here, so if this processor replaced the first one, the
        /// price of 1000 would become payable and read "gift".
        /// </summary>
        protected override Task<bool> Process(CurrencyPrice price) => Task.FromResult(true);

        protected override string GetPriceAsString(CurrencyPrice price) => "gift";
    }

    [Fact]
    public void The_first_processor_of_a_variant_wins()
    {
        _rig.BuildGameProcessors();
        // Must come after BuildGameProcessors, since the test is about the second registration
        // losing.
        _rig.Purchases.Register(new GenerousCurrencyProcessor());

        Assert.Equal("1000", _rig.Purchases.GetPriceString(Soft(1000)));
        // 1000 is more than the 100 in the rig, so false shows that the first processor still does
        // the check.
        Assert.False(_rig.Purchases.CanPurchase(Soft(1000)));
    }

    [Fact]
    public async Task A_manual_price_is_never_paid_reads_None_and_logs_its_line_when_run_directly()
    {
        var processor = new ManualPurchaseProcessor();

        // BuildGameProcessors is not called in this test, yet the manual and free prices are
        // answered, so their processors do not depend on it.
        Assert.False(_rig.Purchases.CanPurchase(new ManualPrice()));
        Assert.False(await _rig.Purchases.TryPurchase(new ManualPrice()));
        Assert.Equal("None", _rig.Purchases.GetPriceString(new ManualPrice()));
        // Calls the processor itself, past the check in Purchases, to reach the branch that logs
        // the warning and returns false.
        Assert.False(await processor.TryPurchase(new ManualPrice()));
        Assert.Contains(_host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message == "Can`t process ManualPrice. Convert to other IPrice variant.");
        Assert.Equal("Free", _rig.Purchases.GetPriceString(new FreePrice()));
    }

    /// <summary>
    /// The sums decide the Soft cases. 60 + 60 = 120 exceeds 100 although each part fits, so
    /// nothing is taken; 40 + 60 = 100 is paid, leaves 0 and raises two signals. A price of 0 still
    /// raises one signal while the balance stays at 100, and an empty list counts as paid.
    /// </summary>
    public static TheoryData<string, IPrice[], bool, int, int> Lists => new()
    {
        // case, prices, paid, Soft after, currency signals
        { "empty", [], true, 100, 0 },
        { "free and unaffordable", [new FreePrice(), Soft(150)], false, 100, 0 },
        { "two that each fit but not together", [Soft(60), Soft(60)], false, 100, 0 },
        { "two that fit together", [Soft(40), Soft(60)], true, 0, 2 },
        { "an ad not watched first", [new AdsPrice(), Soft(10)], false, 100, 0 },
        { "zero", [Soft(0)], true, 100, 1 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public async Task A_price_list_is_paid_whole_or_not_at_all(string name, IPrice[] prices, bool paid, int softAfter, int signals)
    {
        _rig.BuildGameProcessors();
        // Makes an ad available, so the refusal of the list with an AdsPrice cannot be put down to
        // a missing ad.
        _rig.Ads.RewardedAvailable = true;

        // The case name is passed as the failure message, because the bare true or false would not
        // tell which list broke.
        Assert.True(paid == await _rig.Purchases.TryPurchase(prices), name);
        Assert.Equal(softAfter, _rig.Soft);
        Assert.Equal(signals, _rig.Signals.Count);
    }

    /// <summary>A price whose test passes and whose payment then fails.</summary>
    private sealed class FailingPrice : IPrice;

    private sealed class FailingPriceProcessor : BasePurchaseProcessor<FailingPrice>
    {
        /// <summary>
        /// Only the payment fails. The inherited check still passes, which lets a list with this
        /// price get as far as paying.
        /// </summary>
        protected override Task<bool> Process(FailingPrice price) => Task.FromResult(false);

        protected override string GetPriceAsString(FailingPrice price) => "";
    }

    [Fact]
    public async Task A_list_whose_one_payment_fails_is_false_while_the_others_have_paid()
    {
        _rig.BuildGameProcessors();
        _rig.Purchases.Register(new FailingPriceProcessor());

        Assert.True(_rig.Purchases.CanPurchase([Soft(30), new FailingPrice()]));
        Assert.False(await _rig.Purchases.TryPurchase([Soft(30), new FailingPrice()]));
        // 100 - 30 = 70: the currency part stays paid when another part of the list fails. All or
        // nothing holds for the check made beforehand, not for a failure during payment.
        Assert.Equal(70, _rig.Soft);
    }

    /// <summary>
    /// Without an available ad nothing is shown, even with the watched flag set. With one, the ad
    /// is shown in both cases, but only a watched one pays the price and is counted.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "rewarded shop" }, 1)]
    [InlineData(true, false, new[] { "rewarded shop" }, 0)]
    [InlineData(false, true, new string[0], 0)]
    public async Task An_ads_price_shows_one_rewarded_ad_at_its_placement_and_counts_a_watched_one(bool available, bool watched, string[] shows, int events)
    {
        _rig.BuildGameProcessors();
        _rig.Ads.RewardedAvailable = available;
        _rig.Ads.RewardedWatched = watched;
        // watchAdsCount is 3, yet the expected result is one show and at most one event, so a
        // single watched ad pays this price.
        var price = new AdsPrice { placement = "shop", watchAdsCount = 3 };

        Assert.Equal(available && watched, await _rig.Purchases.TryPurchase(price));
        Assert.Equal(shows, _rig.Ads.Shows);
        // Repeat with a count of 0 gives an empty sequence, so the same line also checks that an
        // unwatched ad reports no event.
        Assert.Equal(Enumerable.Repeat((AdsPurchaseProcessor.WATCH_REWARDED_VIDEO, 1), events), _rig.Objectives.Events);
        Assert.Equal("Watch Now!", _rig.Purchases.GetPriceString(price));
    }

    [Fact]
    public async Task A_free_chest_price_is_always_paid_and_starts_the_chest_timer()
    {
        _rig.BuildGameProcessors();

        Assert.True(await _rig.Purchases.TryPurchase(new FreeChestPrice()));
        Assert.Equal(["free chest taken"], _rig.Chests.Calls);
        Assert.Equal("Free", _rig.Purchases.GetPriceString(new FreeChestPrice()));
    }
}
