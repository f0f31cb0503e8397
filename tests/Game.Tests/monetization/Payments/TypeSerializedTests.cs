/*
 * Tests the wrappers Price and Reward, which store a value of an interface type as two texts: its
 * short class name in "type" and its fields as JSON in "data". The first tests go through
 * JsonConvert directly and cover the written form, the lookup of the class and the defaults. The
 * later ones load and save the same wrappers through ContentLibrary, where a failure becomes an
 * entry in Errors instead of an exception. The last test covers the class registry and the cached
 * list per interface.
 */
using Client.Common;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Currency;
using Client.Services.Payments;
using Engine.Content;
using Game.Tests.core;
using Newtonsoft.Json;

namespace Game.Tests.monetization.Payments;

public class TypeSerializedTests
{
    /// <summary>
    /// Content root with one wrapped field, registered by name in the library tests below.
    /// </summary>
    public sealed class PriceHolder
    {
        public Price price = new();
    }

    /// <summary>A price class the registry does not list.</summary>
    public sealed class UnlistedPrice : IPrice;

    [Fact]
    public void A_wrapped_value_is_written_as_its_class_name_and_field_json_and_read_back()
    {
        var price = new Price(new CurrencyPrice { currency = CurrencyType.Hard, amount = 50, placement = "shop" });

        var json = JsonConvert.SerializeObject(price);

        // The exact text is pinned because saved content depends on it: "data" comes before
        // "type", the enum is written as its number (Hard is 1), and the fields form a string with
        // escaped quotes.
        Assert.Equal("""{"data":"{\"currency\":1,\"amount\":50,\"placement\":\"shop\"}","type":"CurrencyPrice"}""", json);
        var read = Assert.IsType<CurrencyPrice>(JsonConvert.DeserializeObject<Price>(json)!.Value);
        Assert.Equal((CurrencyType.Hard, 50, "shop"), (read.currency, read.amount, read.placement));
    }

    /// <summary>
    /// A null expectation means that the wrapper is read without an exception but holds no value.
    /// That happens for an unknown class, one missing from the registry, a name in the wrong case,
    /// and an empty or absent text on either side, even when the other side is good.
    /// </summary>
    [Theory]
    [InlineData("""{"data":"{}","type":"FreePrice"}""", typeof(FreePrice))]
    [InlineData("""{"data":"{\"amount\":7}","type":"CurrencyPrice"}""", typeof(CurrencyPrice))]
    [InlineData("""{"data":"{}","type":"NoSuchPrice"}""", null)]
    [InlineData("""{"data":"{}","type":"UnlistedPrice"}""", null)]
    [InlineData("""{"data":"{}","type":"freeprice"}""", null)]
    [InlineData("""{"data":"","type":"FreePrice"}""", null)]
    [InlineData("""{"data":"{}","type":""}""", null)]
    [InlineData("""{"type":"FreePrice"}""", null)]
    [InlineData("""{}""", null)]
    public void Reading_resolves_the_class_by_its_exact_short_name(string json, Type? expected)
    {
        var value = JsonConvert.DeserializeObject<Price>(json)!.Value;

        Assert.Equal(expected, value?.GetType());
    }

    [Fact]
    public void Fields_missing_from_the_data_keep_their_defaults()
    {
        // Only amount is given, so currency and placement must keep the values set by the class
        // itself: Soft and "anywhere".
        var value = JsonConvert.DeserializeObject<Price>("""{"data":"{\"amount\":7}","type":"CurrencyPrice"}""")!.Value;

        var price = Assert.IsType<CurrencyPrice>(value);
        Assert.Equal((CurrencyType.Soft, 7, "anywhere"), (price.currency, price.amount, price.placement));
    }

    [Fact]
    public void A_wrapper_without_a_value_clears_both_texts_and_reads_back_empty()
    {
        var json = JsonConvert.SerializeObject(new Reward());

        // Both texts are written as null, not as empty strings, and the pair reads back as a
        // wrapper with no value.
        Assert.Equal("""{"data":null,"type":null}""", json);
        Assert.Null(JsonConvert.DeserializeObject<Reward>(json)!.Value);
    }

    [Fact]
    public void Data_that_is_not_json_of_the_class_reaches_the_reader()
    {
        // The type of the outer exception is left open, as the error may arrive wrapped. Only the
        // innermost one has to be a JsonException.
        var thrown = Assert.ThrowsAny<Exception>(() => JsonConvert.DeserializeObject<Price>("""{"data":"{\"amount\":\"many\"}","type":"CurrencyPrice"}"""));

        Assert.IsAssignableFrom<JsonException>(thrown.GetBaseException());
    }

    [Fact]
    public void Content_assets_read_and_write_wrapped_values_through_their_hooks()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "shop.json"),
            """{ "$type": "PriceHolder", "price": { "data": "{\"currency\":2,\"amount\":3}", "type": "CurrencyPrice" } }""");
        var library = new ContentLibrary(folder.Path, new TypeRegistry().Register<PriceHolder>("PriceHolder"));

        // The library's errors are joined into the failure message, so a load that fails explains
        // itself.
        Assert.True(library.Assets.TryGet<PriceHolder>("shop", out var holder), string.Join("\n", library.Errors));
        var price = Assert.IsType<CurrencyPrice>(holder.price.Value);
        Assert.Equal((CurrencyType.Energy, 3), (price.currency, price.amount));

        // Changes the object held by the wrapper, not the wrapper's texts. The 4 can only appear
        // in the output if saving writes "data" again from the current value.
        price.amount = 4;
        var written = library.Assets.Serialize(holder);
        // The pattern matches the backslashes too, since the amount sits inside the "data" string.
        // The next check makes sure that the Value property is not saved beside the two texts.
        Assert.Contains("\\\"amount\\\":4", written);
        Assert.DoesNotContain("Value", written);
    }

    [Fact]
    public void A_content_asset_whose_wrapped_data_does_not_fit_its_class_is_reported_not_thrown()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "shop.json"),
            """{ "$type": "PriceHolder", "price": { "data": "{\"amount\":\"many\"}", "type": "CurrencyPrice" } }""");
        var library = new ContentLibrary(folder.Path, new TypeRegistry().Register<PriceHolder>("PriceHolder"));

        Assert.False(library.Assets.TryGet<PriceHolder>("shop", out _));

        var error = Assert.Single(library.Errors);
        // Text that cannot be parsed into the class is reported at the wrapper's own field,
        // "price", not at the amount inside it.
        Assert.Equal(("shop.json", "price"), (error.File, error.Path));
    }

    [Fact]
    public void Each_variant_interface_gets_the_registry_classes_that_implement_it_in_registry_order_cached_once()
    {
        var registry = Entities.GetEntities();
        // Equal counts with and without Distinct prove that no class is listed twice.
        Assert.Equal(registry.Count, registry.Distinct().Count());

        var prices = EntitiesCache.GetAllEntities<IPrice>();
        Assert.Equal(registry.Where(typeof(IPrice).IsAssignableFrom), prices);
        // Pins the start of the order, so moving these two classes in the registry breaks the
        // test.
        Assert.Equal([typeof(AdsPrice), typeof(CurrencyPrice)], prices.Take(2));
        // Same compares references: the second call must return the very list built by the first,
        // so callers share it.
        Assert.Same(prices, EntitiesCache.GetAllEntities<IPrice>());
        Assert.Equal(registry.Where(typeof(IReward).IsAssignableFrom), EntitiesCache.GetAllEntities<IReward>());
    }
}
