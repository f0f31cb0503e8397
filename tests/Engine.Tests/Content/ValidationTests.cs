/*
 * Checks that faulty asset files are reported with file, field and message, and are then withheld.
 * The tests write small JSON files to a temporary folder, call LoadAll to collect the errors, and
 * ask TryGet whether the asset is handed out. References between assets matter here: an error in
 * one file also makes the files that reference it fail. The last test covers only how an error is
 * printed.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public class ValidationTests
{
    /// <summary>
    /// A valid asset for the subject files to reference, so that it adds no errors of its own.
    /// </summary>
    private const string AUDIO = """{ "$type": "AudioConfig", "volume": 1 }""";

    /// <summary>
    /// The path is empty when the whole file is at fault, "prices[1]" for a list entry, "offers.a"
    /// for a dictionary entry and "featured.amount" for a field of a nested object. The ShopConfig
    /// rows carry a valid audio reference so that the missing required field does not add a second
    /// fault. Leaving out a required field and setting it to null give the same error, and a
    /// repeated key counts as invalid JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "MenuConfig" }""", "audio", "is required")]
    [InlineData("""{ "$type": "MenuConfig", "audio": null }""", "audio", "is required")]
    [InlineData("""{ "$type": "AudioConfig", "volume": "loud" }""", "volume", "Could not convert")]
    [InlineData("""{ "$type": "AudioConfig", "volum": 1 }""", "volum", "unknown field 'volum'")]
    [InlineData("""{ "$type": "MenuConfig", "audio": { "$asset": "configs/nowhere" } }""", "audio", "missing asset 'configs/nowhere'")]
    [InlineData("""{ "$type": "MenuConfig", "audio": { "$asset": "configs/menu" } }""", "audio", "is a MenuConfig, not a AudioConfig")]
    [InlineData("""{ "$type": "MenuConfig", "audio": { "$ref": "#x" } }""", "audio", "only inside scenes and templates")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "featured": { "$type": "GoldPrice" } }""", "featured", "unknown type 'GoldPrice'")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "prices": [{ "$type": "FreePrice" }, { "$type": "Gold" }] }""", "prices[1]", "unknown type 'Gold'")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "offers": { "a": { "$type": "Gold" } } }""", "offers.a", "unknown type 'Gold'")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "featured": { "amount": 3 } }""", "featured", "needs a \"$type\"")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "featured": { "$type": "AudioConfig" } }""", "featured", "is not a IPrice")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "featured": { "$type": "CurrencyPrice", "amount": -1 } }""", "featured.amount", "must not be negative")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "coin": { "$asset": "configs/audio" } }""", "coin", "missing template 'configs/audio'")]
    [InlineData("""{ "$type": "ShopConfig", "audio": { "$asset": "configs/audio" }, "coin": "Coin" }""", "coin", "takes {\"$ref\"")]
    [InlineData("""{ "$type": "AudioConfig", "volume": }""", "volume", "is not valid JSON")]
    [InlineData("""{ "$type": "AudioConfig", "volume": 1, "volume": 2 }""", "volume", "is not valid JSON")]
    [InlineData("""{ "$type": "AudioConfig" } { }""", "", "is not valid JSON")]
    [InlineData("""{ "volume": 1 }""", "", "\"$type\" naming its registered class")]
    [InlineData("""[1, 2]""", "", "\"$type\" naming its registered class")]
    [InlineData("""{ "$type": "System.IO.File" }""", "", "unknown type 'System.IO.File'")]
    public void A_bad_asset_is_reported_with_its_file_and_field(string json, string path, string message)
    {
        using var temp = new TempContent()
            .Write("configs/audio.json", AUDIO)
            .Write("configs/menu.json", """{ "$type": "MenuConfig", "audio": { "$asset": "configs/audio" } }""")
            .Write("configs/subject.json", json);
        var library = temp.Library();

        var errors = library.Assets.LoadAll();

        // Asking for object rules out a mere type mismatch, so false means that the asset was
        // withheld.
        Assert.False(library.Assets.TryGet<object>("configs/subject", out _));
        // The sound neighbours must stay free of errors, and the count guards against All passing
        // on an empty list.
        Assert.True(errors.Count > 0 && errors.All(e => e.File == "configs/subject.json"), string.Join("\n", errors));
        Assert.Contains(errors, e => e.Path == path && e.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void An_asset_that_references_a_broken_one_is_reported_too()
    {
        // The array is no valid volume, so audio fails by itself, while the menu's own JSON has
        // nothing wrong.
        using var temp = new TempContent()
            .Write("configs/audio.json", """{ "$type": "AudioConfig", "volume": [] }""")
            .Write("configs/menu.json", """{ "$type": "MenuConfig", "audio": { "$asset": "configs/audio" } }""");
        var library = temp.Library();

        var errors = library.Assets.LoadAll();

        Assert.Contains(errors, e => e.File == "configs/audio.json" && e.Path == "volume");
        // The referring file gets its own error at the field holding the reference. It names the
        // broken asset without repeating the cause, which is listed under configs/audio.json.
        Assert.Contains(errors, e => e.File == "configs/menu.json" && e.Path == "audio" && e.Message == "asset 'configs/audio' has errors");
        Assert.False(library.Assets.TryGet<MenuConfig>("configs/menu", out _));
    }

    [Fact]
    public void An_error_reads_as_file_field_line_and_message()
    {
        var error = new ContentError("configs/shop.json", "prices[1]", "unknown type 'Gold'", 7);

        Assert.Equal("configs/shop.json at 'prices[1]' (line 7): unknown type 'Gold'", error.ToString());
    }
}
