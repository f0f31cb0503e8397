/*
 * Tests a dictionary that is stored as two parallel lists, and a component base class that keeps
 * one instance per runtime. The dictionary tests fill keyData and valueData, by hand or through
 * JSON, and check the entries rebuilt from them, then the way back from entries to lists. The
 * singleton tests read Jukebox.Instance under one or two HeadlessHosts; the answer depends on
 * which runtime is current, so the order of creating and stepping hosts matters.
 */
using Client.Common;
using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.core.Utils;

public class SerializedDictionaryTests
{
    [Theory]
    [InlineData(new[] { "A", "B", "A" }, new[] { 1, 2, 3 }, "A=3,B=2")]
    [InlineData(new[] { "A", "B" }, new[] { 1 }, "A=1")]
    [InlineData(new string[0], new[] { 1 }, "")]
    public void Deserialize_pairs_entry_by_entry(string[] keys, int[] values, string expected)
    {
        // The entry set at run time must vanish, since Deserialize replaces the content instead of
        // merging into it; no expected string contains it.
        var dictionary = new SerializedDictionary<string, int> { ["runtime"] = 9 };
        dictionary.keyData = [.. keys];
        dictionary.valueData = [.. values];
        dictionary.Deserialize();
        Assert.Equal(expected, string.Join(",", dictionary.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void Json_holds_the_two_lists_and_round_trips()
    {
        var dictionary = new SerializedDictionary<string, int>(new Dictionary<string, int> { ["gold"] = 5, ["gems"] = 2 });
        var json = JsonConvert.SerializeObject(dictionary);
        Assert.Equal("{\"keyData\":[\"gold\",\"gems\"],\"valueData\":[5,2]}", json);
        var back = JsonConvert.DeserializeObject<SerializedDictionary<string, int>>(json)!;
        // Both sides are sorted by key because the comparison should not hang on enumeration
        // order.
        Assert.Equal(dictionary.OrderBy(p => p.Key), back.OrderBy(p => p.Key));
    }

    public sealed class KeyedTable
    {
        public SerializedDictionary<string, int> table = new();
    }

    [Fact]
    public void A_configuration_asset_reads_and_writes_its_table_as_the_two_lists()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "configs"));
        File.WriteAllText(Path.Combine(folder.Path, "configs", "table.json"),
            """{ "$type": "KeyedTable", "table": { "keyData": ["A", "B", "A"], "valueData": [1, 2, 3] } }""");
        // The registered name must match the $type text in the JSON above, which is how the
        // library finds the class to build.
        var library = new ContentLibrary(folder.Path, new TypeRegistry().Register<KeyedTable>("KeyedTable"));

        Assert.True(library.Assets.TryGet<KeyedTable>("configs/table", out var asset));
        Assert.Equal([("A", 3), ("B", 2)], asset.table.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)));
        asset.table["C"] = 7;
        // Writing rebuilds the lists from the current entries. The duplicate A from the source
        // text is therefore gone, its last value 3 stays, and C, added after loading, is included.
        var written = JObject.Parse(library.Assets.Serialize(asset))["table"]!;
        Assert.Equal(["A", "B", "C"], written["keyData"]!.Values<string>());
        Assert.Equal([3, 2, 7], written["valueData"]!.Values<int>());
    }

    [Fact]
    public void A_null_key_stops_the_rebuild_at_that_pair()
    {
        // The pair before the null key is kept and the one after it is never read, so a failed
        // rebuild leaves a partly filled dictionary: just a = 1.
        var dictionary = new SerializedDictionary<string, int> { keyData = ["a", null!, "c"], valueData = [1, 2, 3] };
        Assert.Throws<ArgumentNullException>(dictionary.Deserialize);
        Assert.Equal(1, dictionary["a"]);
        Assert.Single(dictionary);
    }
}

public class SingletonComponentTests
{
    private sealed class Jukebox : SingletonComponent<Jukebox>;

    [Fact]
    public void Instance_creates_one_object_when_none_exists()
    {
        using var host = new HeadlessHost();
        var first = Jukebox.Instance;
        Assert.Same(first, Jukebox.Instance);
        // The object made on demand is named after the full type name, namespace included.
        Assert.Equal(typeof(Jukebox).FullName, first.GameObject.Name);
    }

    [Fact]
    public void A_later_copy_destroys_its_own_object()
    {
        using var host = new HeadlessHost();
        var original = new GameObject("original").AddComponent<Jukebox>();
        Assert.Same(original, Jukebox.Instance);
        var copy = new GameObject("copy").AddComponent<Jukebox>();
        // The later copy is checked after a frame has run. Its whole game object goes, not just
        // the component, while the original lives on in the DontDestroyOnLoad scene.
        host.Step();
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(original, Jukebox.Instance);
        Assert.Equal("DontDestroyOnLoad", original.GameObject.Scene!.Name);
    }

    [Fact]
    public void Each_runtime_has_its_own_instance()
    {
        using var first = new HeadlessHost();
        var ofFirst = Jukebox.Instance;
        // A runtime is current from its creation and again whenever it steps.
        using var second = new HeadlessHost();
        var ofSecond = Jukebox.Instance;
        // Stepping the first host makes its runtime current again, so Instance must switch back to
        // ofFirst instead of returning the instance read last.
        first.Step();

        Assert.NotSame(ofFirst, ofSecond);
        Assert.Same(ofFirst, Jukebox.Instance);
        Assert.Same(first.Runtime, ofFirst.Runtime);
        Assert.Same(second.Runtime, ofSecond.Runtime);
    }
}
