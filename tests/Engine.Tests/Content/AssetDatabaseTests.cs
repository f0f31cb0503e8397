/*
 * Exercises the asset side of ContentLibrary: loading by id, sharing instances, resolving
 * interface types, saving and refusing. Tests that just read use the shipped fixtures; those that
 * write or need broken input use a TempContent folder that is deleted afterwards. A library hands
 * out one object per id, so a test that must prove something reached the disk opens a second
 * library on the same folder. Failures come back as false or as entries in an error list, and the
 * logged ones are read from a HeadlessHost.
 */
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Content;

public class AssetDatabaseTests
{
    private const string AUDIO = "configs/audio";
    private const string SHOP = "configs/shop";
    private const string MENU = "configs/menu";

    [Fact]
    public void An_asset_referenced_from_several_places_is_one_object()
    {
        var library = ContentFixtures.Shipped();

        Assert.True(library.Assets.TryGet<ShopConfig>(SHOP, out var shop));
        Assert.True(library.Assets.TryGet<MenuConfig>(MENU, out var menu));
        Assert.True(library.Assets.TryGet<AudioConfig>(AUDIO, out var audio));

        Assert.Same(audio, shop.audio);
        Assert.Same(audio, menu.audio);
        Assert.True(library.Assets.TryGet<ShopConfig>(SHOP, out var again));
        Assert.Same(shop, again);
        Assert.Equal(0.8f, audio.volume);
    }

    [Fact]
    public void Interface_fields_lists_and_dictionaries_are_read_through_the_registry()
    {
        var library = ContentFixtures.Shipped();

        Assert.True(library.Assets.TryGet<ShopConfig>(SHOP, out var shop));

        // The field is declared as IPrice, so the concrete class can come from nowhere but the
        // type name in the file.
        var featured = Assert.IsType<CurrencyPrice>(shop.featured);
        Assert.Equal(("Coins", 250), (featured.currency, featured.amount));
        Assert.IsType<FreePrice>(shop.prices[0]);
        Assert.Equal(5, Assert.IsType<CurrencyPrice>(shop.prices[1]).amount);
        Assert.Equal(99, Assert.IsType<CurrencyPrice>(shop.offers["starter"]).amount);
        Assert.True(library.Templates.TryGet("templates/coin", out var coin));
        // Templates and configuration assets share instances too: the reference inside the shop is
        // the very object the template lookup returns.
        Assert.Same(coin, shop.coin);
    }

    [Fact]
    public void The_after_load_hook_runs_once_with_every_field_set()
    {
        var library = ContentFixtures.Shipped();

        Assert.True(library.Assets.TryGet<ShopConfig>(SHOP, out var shop));
        library.Assets.TryGet<ShopConfig>(SHOP, out _);

        Assert.Equal(1, shop.AfterLoadCalls);
        // The hook sums the prices, a free one counting 0 and the currency one 5. A total of 5
        // therefore shows that the list was filled before the hook ran.
        Assert.Equal(5, shop.TotalAmount);
    }

    [Fact]
    public void A_written_asset_reads_back_equal_with_its_references_and_types()
    {
        using var temp = new TempContent();
        var library = ContentFixtures.Shipped();
        Assert.True(library.Assets.TryGet<ShopConfig>(SHOP, out var shop));

        var json = library.Assets.Serialize(shop);

        // Serializing runs OnBeforeSave on the live object first, so the raised counter is part of
        // the text and comes back as 1 in the copy.
        Assert.Equal(1, shop.saves);
        // A shared asset is written as a reference to its id, not inlined; that is what lets the
        // reloaded shop point at the same audio object as a direct lookup.
        Assert.Contains("\"$asset\": \"configs/audio\"", json);
        Assert.Contains("\"$asset\": \"templates/coin\"", json);
        Assert.Contains("\"$type\": \"CurrencyPrice\"", json);
        // The field is marked NonSerialized.
        Assert.DoesNotContain("AfterLoadCalls", json);
        // The copy has to come before the write: File.Copy does not overwrite, so it would throw
        // on a shop file already in place.
        temp.CopyShipped().Write(SHOP + ".json", json);
        var reloaded = temp.Library();
        Assert.True(reloaded.Assets.TryGet<ShopConfig>(SHOP, out var copy), string.Join("\n", reloaded.Errors));
        Assert.Equal(1, copy.saves);
        Assert.Equal(250, Assert.IsType<CurrencyPrice>(copy.featured).amount);
        Assert.Equal(["FreePrice", "CurrencyPrice"], copy.prices.ConvertAll(p => p.GetType().Name));
        Assert.Equal(99, Assert.IsType<CurrencyPrice>(copy.offers["starter"]).amount);
        Assert.True(reloaded.Assets.TryGet<AudioConfig>(AUDIO, out var audio));
        Assert.Same(audio, copy.audio);
    }

    [Fact]
    public void Save_writes_the_file_that_a_fresh_load_reads()
    {
        using var temp = new TempContent();
        var library = temp.Library();

        Assert.True(library.Assets.Save("configs/audio", new AudioConfig { volume = 0.25f }));

        // A new library has no loaded objects, so the value must come from the file.
        Assert.True(temp.Library().Assets.TryGet<AudioConfig>("configs/audio", out var audio));
        Assert.Equal(0.25f, audio.volume);
        // No temporary file is left beside the finished one.
        Assert.False(File.Exists(Path.Combine(temp.Root, "configs/audio.json.tmp")));
        // The id already belongs to the object saved above, and a different object may not take it
        // over.
        Assert.False(library.Assets.Save("configs/audio", new AudioConfig()));
        Assert.True(library.Assets.TryGet<AudioConfig>("configs/audio", out var saved));
        // The reverse also holds: an object that already has an id cannot be saved under a second
        // one.
        Assert.False(library.Assets.Save("configs/other", saved));
        Assert.False(library.Assets.Save("../escape", new AudioConfig()));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_logged_and_reported_as_false()
    {
        using var host = new HeadlessHost();
        using var temp = new TempContent();
        // A directory with the asset's file name stands in the way, so the write fails on any
        // platform.
        Directory.CreateDirectory(Path.Combine(temp.Root, "configs/audio.json"));

        Assert.False(temp.Library().Assets.Save("configs/audio", new AudioConfig()));

        Assert.True(host.LogCapture.Contains(LogLevel.Error, "configs/audio"));
        Assert.False(File.Exists(Path.Combine(temp.Root, "configs/audio.json.tmp")));
    }

    [Fact]
    public void Vectors_are_written_as_number_arrays_and_read_back()
    {
        using var temp = new TempContent();
        // The components are small integers and binary fractions such as 0.25, which survive the
        // trip through text exactly and allow plain equality.
        var pose = new PoseConfig
        {
            flat = new(1f, 2f),
            point = new(3f, 4f, 5f),
            tint = new(6f, 7f, 8f, 9f),
            turn = new(0.5f, -0.5f, 0.25f, 1f),
        };

        Assert.True(temp.Library().Assets.Save("configs/pose", pose));

        var text = File.ReadAllText(Path.Combine(temp.Root, "configs/pose.json"));
        // Line endings are normalised first because the written text may use the platform's own.
        Assert.Contains("\"point\": [\n    3.0,\n    4.0,\n    5.0\n  ]", text.ReplaceLineEndings("\n"));
        Assert.True(temp.Library().Assets.TryGet<PoseConfig>("configs/pose", out var copy));
        Assert.Equal((pose.flat, pose.point, pose.tint, pose.turn), (copy.flat, copy.point, copy.tint, copy.turn));
    }

    [Fact]
    public void Assets_that_reference_each_other_share_their_instances()
    {
        using var temp = new TempContent()
            .Write("a.json", """{ "$type": "MenuConfig", "audio": { "$asset": "b" } }""")
            .Write("b.json", """{ "$type": "AudioConfig", "volume": 1 }""");
        var library = temp.Library();

        Assert.Empty(library.Assets.LoadAll());
        Assert.True(library.Assets.TryGet<MenuConfig>("a", out var a));
        Assert.True(library.Assets.TryGet<AudioConfig>("b", out var b));
        // Whether the audio asset is reached through the reference or by its own id, one object
        // results.
        Assert.Same(b, a.audio);
    }

    [Fact]
    public void Texts_that_look_like_dates_and_comments_are_left_alone()
    {
        // The title would change its form if the reader parsed it as a date, and both comment
        // styles must be skipped. The audio file exists because that field is required.
        using var temp = new TempContent().Write("menu.json",
            """{ "$type": "MenuConfig", "audio": { "$asset": "audio" }, /* shown on the title */ "title": "2026-12-26T09:00:00" } // end""")
            .Write("audio.json", """{ "$type": "AudioConfig" }""");

        Assert.True(temp.Library().Assets.TryGet<MenuConfig>("menu", out var menu));
        Assert.Equal("2026-12-26T09:00:00", menu.title);
    }

    /// <summary>
    /// Covers a climb out of the folder, a rooted path, a climb hidden behind a valid first folder,
    /// and an empty id.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("configs/../../x")]
    [InlineData("")]
    public void Ids_that_leave_the_content_folder_are_refused(string id)
    {
        var library = ContentFixtures.Shipped();

        Assert.False(library.Assets.TryGet<AudioConfig>(id, out _));
    }

    [Fact]
    public void A_missing_asset_or_one_of_another_type_is_not_handed_out()
    {
        var library = ContentFixtures.Shipped();

        Assert.False(library.Assets.TryGet<AudioConfig>("configs/nothing", out _));
        // The id exists but holds a ShopConfig.
        Assert.False(library.Assets.TryGet<AudioConfig>(SHOP, out _));
    }

    [Fact]
    public void Errors_are_logged_and_returned_instead_of_thrown()
    {
        using var host = new HeadlessHost();
        using var temp = new TempContent().Write("configs/broken.json", """{ "$type": "AudioConfig", "volume": "loud" }""");
        var library = temp.Library();

        var errors = library.Assets.LoadAll();

        var error = Assert.Single(errors);
        // An asset that failed to load is withheld altogether, not handed out with defaults in
        // place of the bad field.
        Assert.False(library.Assets.TryGet<AudioConfig>("configs/broken", out _));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "configs/broken.json"));
        Assert.Equal(errors, library.Errors);
        Assert.Equal(1, error.Line);
    }
}
