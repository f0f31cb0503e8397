/*
 * Pins down how DictionaryStorage keeps typed values in preferences. Each item is JSON text under
 * prefix/key, and one more entry, prefix/storage here, lists the keys separated by commas. A new
 * store reads that index and loads the items it names, so most tests save with one store and check
 * with a second one on the same preferences.
 */
using Client.Common;
using Client.Game.Quests;
using Client.Services.Monetization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;

namespace Game.Tests.core.Storage;

public class DictionaryStorageTests
{
    private const string PREFIX = "@TEST";
    private const string STORAGE = "storage";
    private const string INDEX = PREFIX + "/" + STORAGE;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// entries.
    /// </summary>
    private readonly InMemoryPreferences _preferences = new();

    [Fact]
    public void Values_are_written_as_default_json_and_read_back_by_a_new_store()
    {
        StoresAs(5, "5");
        StoresAs(-3, "-3");
        StoresAs(true, "true");
        StoresAs(false, "false");
        StoresAs("abc", "\"abc\"");
        StoresAs("say \"hi\"\n", "\"say \\\"hi\\\"\\n\"");
        StoresAs(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), "\"2024-05-06T07:08:09Z\"");
        StoresAs(new DateTime(2024, 5, 6, 7, 8, 9, 789, DateTimeKind.Utc), "\"2024-05-06T07:08:09.789Z\"");
        StoresAs(new MonetizationData(3, 1), "{\"globalCount\":3,\"sessionCount\":1}");
        StoresAs(new QuestData(1200, true), "{\"pointsReceived\":1200,\"challengesCompleted\":true}");
    }

    private void StoresAs<T>(T value, string text)
    {
        var prefix = "@" + typeof(T).Name + value;
        new DictionaryStorage<T>(_preferences, prefix, STORAGE).Save("k", value);

        Assert.Equal(text, _preferences.GetString(prefix + "/k"));
        // A second store has nothing cached from the save, so the value must come from the text.
        var reloaded = new DictionaryStorage<T>(_preferences, prefix, STORAGE).Get("k", default!);
        Assert.Equal(value, reloaded);
        // DateTime equality ignores Kind, so the check above would miss a value read back as local
        // time.
        if (reloaded is DateTime moment)
            Assert.Equal(DateTimeKind.Utc, moment.Kind);
    }

    [Fact]
    public void Quest_data_is_built_through_its_constructor_and_missing_members_read_as_zero()
    {
        _preferences.SetString(PREFIX + "/q", "{\"pointsReceived\":40}");
        // The item is not in the index, yet Get finds it by its key. The absent member becomes
        // false, the default of its type, not the true of the fallback passed in.
        Assert.Equal(new QuestData(40, false), new DictionaryStorage<QuestData>(_preferences, PREFIX, STORAGE).Get("q", new QuestData(1, true)));
    }

    [Fact]
    public void The_index_lists_keys_in_first_save_order_and_a_new_store_loads_them_all()
    {
        var store = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);
        // Making a store writes nothing; the index appears with the first save.
        Assert.False(_preferences.HasKey(INDEX));

        store.Save("a", 1);
        store.Save("b", 2);
        store.Save("a", 3);

        // Saving a again changes its value but neither moves nor repeats its key, so the values
        // below come out as 3, 2.
        Assert.Equal("a,b", _preferences.GetString(INDEX));
        var reloaded = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);
        Assert.Equal([3, 2], reloaded.ToList());
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, reloaded.ToDictionary());
        Assert.Equal(3, reloaded.GetRx("a").Value);
        Assert.Equal(3, reloaded.Get("a", 9));
    }

    [Fact]
    public void A_missing_item_reads_the_default_and_stays_out_of_the_cache()
    {
        var store = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);

        Assert.Equal(7, store.Get("x", 7));
        Assert.False(store.Has("x"));
        Assert.Empty(store.ToList());
        // Get has returned 7 without caching it, so there is no property to hand out.
        Assert.Throws<KeyNotFoundException>(() => store.GetRx("x"));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("null")]
    [InlineData("5 6")]
    [InlineData("\"5\"x")]
    public void Unparsable_text_reads_as_zero_with_one_error_line(string text)
    {
        using var host = new HeadlessHost();
        _preferences.SetString(PREFIX + "/x", text);

        // The fallback of 7 is for a missing item; text that is present but unreadable gives 0.
        // The stored text is left as it was.
        Assert.Equal(0, new DictionaryStorage<int>(_preferences, PREFIX, STORAGE).Get("x", 7));
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Error));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, PREFIX + "/x"));
        Assert.Equal(text, _preferences.GetString(PREFIX + "/x"));
    }

    [Fact]
    public void An_unparsable_indexed_item_is_cached_as_zero()
    {
        using var host = new HeadlessHost();
        _preferences.SetString(INDEX, "a");
        _preferences.SetString(PREFIX + "/a", "abc");

        var store = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);

        Assert.Equal(0, store.GetRx("a").Value);
        // The one error comes from loading the index in the constructor; GetRx answers from the
        // cache and does not parse again.
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void Deleting_the_only_key_leaves_an_empty_index()
    {
        var store = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);
        store.Save("a", 1);

        store.Delete("a");

        // The index entry stays and becomes empty, and a new store reads that as no keys.
        Assert.True(_preferences.HasKey(INDEX));
        Assert.Equal("", _preferences.GetString(INDEX));
        Assert.False(store.Has("a"));
        Assert.Empty(store.ToList());
        Assert.Empty(new DictionaryStorage<int>(_preferences, PREFIX, STORAGE).ToList());
    }

    [Fact]
    public void Listeners_hear_changes_only_and_a_throwing_one_loses_nothing()
    {
        var store = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);
        store.Save("a", 1);
        var heard = new List<int>();
        store.GetRx("a").Subscribe(heard.Add);

        store.Save("a", 1);
        Assert.Empty(heard);

        store.GetRx("a").Subscribe(_ => throw new InvalidOperationException("listener fault"));
        store.Save("b", 5);
        // The listener's exception reaches the caller of Save, but the value 2 is already in the
        // preferences, as the new store shows. The recording listener subscribed first and has
        // heard it.
        Assert.Throws<InvalidOperationException>(() => store.Save("a", 2));

        Assert.Equal([2], heard);
        var reloaded = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);
        Assert.Equal(2, reloaded.Get("a", 0));
        Assert.Equal("a,b", _preferences.GetString(INDEX));
    }

    /// <summary>
    /// A comma would split one key into two in the index, and a key named storage would write its
    /// value over the index entry itself.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a,b")]
    [InlineData(STORAGE)]
    public void A_key_the_index_cannot_hold_is_refused_and_loses_nothing(string key)
    {
        using var host = new HeadlessHost();
        var store = new DictionaryStorage<int>(_preferences, PREFIX, STORAGE);
        store.Save("kept", 1);

        // The refusal is an error line naming the key, not an exception, and the item saved
        // earlier stays readable.
        store.Save(key, 2);

        Assert.True(host.LogCapture.Contains(LogLevel.Error, "'" + key + "'"));
        Assert.Equal("kept", _preferences.GetString(INDEX));
        Assert.Equal(new Dictionary<string, int> { ["kept"] = 1 }, new DictionaryStorage<int>(_preferences, PREFIX, STORAGE).ToDictionary());
    }

    [Fact]
    public void A_key_holding_the_prefix_keeps_its_name()
    {
        var store = new DictionaryStorage<int>(_preferences, "p", STORAGE);

        // The full entry is p/xp/y. Cutting out every p/ to recover the key would leave xy, so the
        // name must come back unchanged.
        store.Save("xp/y", 1);

        Assert.Equal(["xp/y"], new DictionaryStorage<int>(_preferences, "p", STORAGE).ToDictionary().Keys);
    }

    [Fact]
    public void Keys_of_other_stores_are_not_loaded()
    {
        // The second prefix is the beginning of the first, so the entries of both stores start
        // with the same text. The first store's index still holds just its own key after the
        // second store saves.
        new DictionaryStorage<int>(_preferences, "@TURORIAL_SERVICE/TUTORIAL_STEP", STORAGE).Save("0", 1);
        new DictionaryStorage<int>(_preferences, "@TURORIAL_SERVICE", STORAGE).Save("1", 2);

        Assert.Equal("0", _preferences.GetString("@TURORIAL_SERVICE/TUTORIAL_STEP/storage"));
        Assert.Equal(new Dictionary<string, int> { ["0"] = 1 },
            new DictionaryStorage<int>(_preferences, "@TURORIAL_SERVICE/TUTORIAL_STEP", STORAGE).ToDictionary());
    }
}
