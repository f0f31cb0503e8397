/*
 * Checks the table that maps layer numbers to names: its built-in entries, lookups in both
 * directions, masks, refused declarations and its separation per runtime. Most tests work on a
 * fresh LayerTable, and the last one reaches the tables through LayerTable.For. A host is opened
 * where logging or a runtime is involved.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class LayerTableTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    public void A_new_table_names_the_built_in_layers(string name, int layer)
    {
        var layers = new LayerTable();

        Assert.Equal(layer, layers.NameToLayer(name));
        Assert.Equal(name, layers.LayerToName(layer));
    }

    [Fact]
    public void A_new_table_names_no_layer_beyond_the_built_in_ones()
    {
        var layers = new LayerTable();

        // Slot 3 lies between built-in layers yet has no name, so the expected list has a gap.
        Assert.Equal([0, 1, 2, 4, 5], Enumerable.Range(0, LayerTable.COUNT).Where(i => layers.LayerToName(i).Length > 0));
    }

    [Fact]
    public void Declared_layers_are_found_by_name_index_and_mask_and_undeclared_names_are_not()
    {
        var layers = new LayerTable();
        Assert.Equal(-1, layers.NameToLayer("Lava"));

        Assert.True(layers.TryDeclare(6, "Lava"));
        Assert.True(layers.TryDeclare(9, "Ice"));
        // Repeating the same pair succeeds, so declaring a layer twice does no harm.
        Assert.True(layers.TryDeclare(9, "Ice"));

        Assert.Equal((6, "Ice"), (layers.NameToLayer("Lava"), layers.LayerToName(9)));
        // Unknown names add no bit: the result is 64 | 512 = 576.
        Assert.Equal((1 << 6) | (1 << 9), layers.GetMask("Lava", "Ice", "Nobody declared this"));
        Assert.Equal((-1, -1), (layers.NameToLayer("Nobody declared this"), layers.NameToLayer("")));
        Assert.Equal((string.Empty, string.Empty), (layers.LayerToName(3), layers.LayerToName(40)));
    }

    /// <summary>
    /// The rows cover both ends of the range, an empty name, slot 5 already named UI, and the names
    /// Ice and UI already held by slots 6 and 5.
    /// </summary>
    [Theory]
    [InlineData(-1, "Lava")]
    [InlineData(32, "Lava")]
    [InlineData(6, "")]
    [InlineData(5, "Lava")]
    [InlineData(7, "Ice")]
    [InlineData(8, "UI")]
    public void A_declaration_off_the_table_onto_a_named_slot_or_of_a_taken_name_is_refused_and_logged(int layer, string name)
    {
        using var host = new HeadlessHost();
        var layers = new LayerTable();
        layers.TryDeclare(6, "Ice");

        Assert.False(layers.TryDeclare(layer, name));

        // A count of one also shows that the valid declaration of Ice logged no error.
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Error));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, $"Layer {layer} '{name}'"));
        Assert.Equal(("UI", "Ice", string.Empty), (layers.LayerToName(5), layers.LayerToName(6), layers.LayerToName(7)));
    }

    [Fact]
    public void Each_runtime_has_its_own_table()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();

        LayerTable.For(first.Runtime).TryDeclare(6, "Lava");

        // Repeated lookups must return the same table, or the declaration above would be lost.
        Assert.Same(LayerTable.For(first.Runtime), LayerTable.For(first.Runtime));
        Assert.Equal(6, LayerTable.For(first.Runtime).NameToLayer("Lava"));
        Assert.Equal(-1, LayerTable.For(second.Runtime).NameToLayer("Lava"));
    }
}
