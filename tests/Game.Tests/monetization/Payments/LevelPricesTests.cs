/*
 * Tests the two prices that are met by progress in the map and not by spending. The constructor
 * registers both processors over a fake map and fake quests; the tests then change those fakes and
 * ask the purchases service whether a price can be paid, whether paying succeeds and how it is
 * labelled. The last two tests cover the link between a level price and its biome and need no
 * processor.
 */
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Purchases.Processors;
using Client.Services.Payments;

namespace Game.Tests.monetization.Payments;

public sealed class LevelPricesTests
{
    private readonly FakeMapService _map = new();
    private readonly FakeQuestService _quests = new();
    private readonly PurchasesService _purchases = new();

    public LevelPricesTests()
    {
        _purchases.Register(new LevelPricePurchaseProcessor(_map));
        _purchases.Register(new ExperiencePricePurchaseProcessor(_map, _quests));
    }

    [Fact]
    public void An_experience_price_of_zero_is_always_payable_and_labelled_0()
    {
        // The amount defaults to zero, which is met even with no quest experience recorded.
        var price = new ExperiencePrice();

        Assert.True(_purchases.CanPurchase(price));
        Assert.True(Paid(price));
        Assert.Equal("0", _purchases.GetPriceString(price));
    }

    [Fact]
    public void A_level_price_without_a_level_id_is_never_payable_and_has_an_empty_label()
    {
        _map.CompletedLevelIds.Add("");
        var price = new LevelPrice();

        Assert.False(_purchases.CanPurchase(price));
        Assert.False(Paid(price));
        Assert.Equal("", _purchases.GetPriceString(price));
    }

    [Fact]
    public void A_level_price_is_payable_once_its_level_is_completed_and_is_labelled_by_the_level_id()
    {
        var price = new LevelPrice("city-2");
        Assert.False(_purchases.CanPurchase(price));

        // The price object stays the same and only the map changes, so the processor must look at
        // the map on each call.
        _map.CompletedLevelIds.Add("city-2");

        Assert.True(_purchases.CanPurchase(price));
        Assert.True(Paid(price));
        Assert.Equal("city-2", _purchases.GetPriceString(price));
    }

    // The shown biome earned 1 + 3 + 0; the other biome's 9 never counts.
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(1, 9, true)]
    [InlineData(1, 10, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    public void An_experience_price_sums_the_quest_experience_of_the_shown_biome_only(int shownBiome, int amount, bool payable)
    {
        // The amount is met at equality: a sum of 4 pays 4 but not 5. Index 2 lies past the two
        // biomes and sums to 0, so it pays a price of 0, refuses 1 and does not throw.
        _map.Biomes = [Biome("a1", "a2", "a3"), Biome("b1")];
        _quests.Experience["a1"] = 1;
        _quests.Experience["a2"] = 3;
        _quests.Experience["b1"] = 9;
        _map.CurrentOpenedBiomeIndex = shownBiome;
        var price = new ExperiencePrice(amount);

        Assert.Equal(payable, _purchases.CanPurchase(price));
        Assert.Equal(payable, Paid(price));
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), _purchases.GetPriceString(price));
    }

    [Fact]
    public void A_level_price_offers_its_biomes_level_ids_in_map_order_and_none_without_a_biome()
    {
        Assert.Equal(["a1", "a2"], new LevelPrice("a1", Biome("a1", "a2")).GetLevelsIds());
        // A price without a biome gives an empty sequence, not null.
        Assert.Empty(new LevelPrice("a1").GetLevelsIds());
    }

    [Fact]
    public void A_biome_links_its_levels_and_gives_its_level_prices_without_a_biome_its_own()
    {
        var other = Biome("x1");
        var open = new LevelPrice("a1");
        var kept = new LevelPrice("x1", other);
        var level = new LevelParams(0, levelId: "a2", unlockPrices: [open, kept]);

        // The constructor does the linking as a side effect: it sets the level's BiomeConfig and
        // fills biomeConfig on a level price that has none, while the price already tied to the
        // other biome keeps it.
        var biome = new BiomeConfig("a", new LevelParams(0, levelId: "a1"), level);

        Assert.Same(biome, level.BiomeConfig);
        Assert.Same(biome, open.biomeConfig);
        Assert.Same(other, kept.biomeConfig);
    }

    /// <summary>
    /// Requires the purchase to finish synchronously, so reading Result cannot block; a processor
    /// that starts to wait fails the assertion instead of hanging the test.
    /// </summary>
    private bool Paid(IPrice price)
    {
        var paying = _purchases.TryPurchase(price);
        Assert.True(paying.IsCompleted);
        return paying.Result;
    }

    /// <summary>
    /// Each level gets 0 as its first argument, so the levels differ only by id.
    /// </summary>
    private static BiomeConfig Biome(params string[] ids) =>
        new("biome", [.. ids.Select(id => (ILevelParams)new LevelParams(0, levelId: id))]);
}
