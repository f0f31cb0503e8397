/*
 * Tests how level materials are swapped for the variant of the opened biome. Most cases set up a
 * fake map with recolouring entries, put houses into the host's scenes, and then let
 * LevelColoringManager recolour them by a direct call or through a LevelLoadedSignal on the bus.
 * Materials are matched by name and the biome index picks the variant, so the assertions compare
 * names. The last two tests leave the fakes and read the shipped content, once as it is and once
 * in an edited copy that the content check must reject.
 */
using Client.Game.Levels;
using Client.Game.Map;
using Client.Startup;
using Engine.Content;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.core;

namespace Game.Tests.flow.Levels;

public class LevelColoringTests
{
    private static readonly MaterialConfig Brick = Named("Brick");
    private static readonly MaterialConfig VariantA = Named("A");
    private static readonly MaterialConfig VariantB = Named("B");

    /// <summary>
    /// The name matters most here, since it decides the match and is what the assertions read; the
    /// colour is the same throughout.
    /// </summary>
    private static MaterialConfig Named(string name) => new() { name = name, color = Color.White };

    /// <summary>
    /// Returns the map along with the manager so that a test can set the biome index afterwards;
    /// the index is read when recolouring happens, not at construction. The signal is declared
    /// first because the manager works with it on this bus.
    /// </summary>
    private static (LevelColoringManager Manager, FakeMapService Map) Manager(HeadlessHost host, params BiomeMaterialParams[] entries)
    {
        var map = new FakeMapService();
        map.CurrentMap.ReColoringLevelsConfig = new ReColoringLevelsConfig(entries);
        var bus = new SignalBus();
        bus.Declare<LevelLoadedSignal>();
        return (new LevelColoringManager(bus, map, host.Runtime), map);
    }

    /// <summary>
    /// Joins two primitives into one mesh, to go with the two material slots that the slot test
    /// fills.
    /// </summary>
    private static MeshRenderer House(Scene scene, params Material[] materials)
    {
        var house = new GameObject("house", scene);
        var renderer = house.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Combine("house", Primitives.Box, Primitives.Plane);
        renderer.Materials = materials;
        return renderer;
    }

    /// <summary>
    /// The target "Brick" also matches the scene's "Brick (Instance)". With two variants, index 0
    /// gives A and index 1 gives B, while index 2 has no variant and leaves the slot as it was.
    /// </summary>
    [Theory]
    [InlineData(1, "B")]
    [InlineData(0, "A")]
    [InlineData(2, "Brick (Instance)")] // beyond the variants: kept
    public void A_matching_material_takes_the_opened_biome_variant_and_the_other_slot_keeps_its_own(int biome, string first)
    {
        using var host = new HeadlessHost();
        var (manager, map) = Manager(host, new BiomeMaterialParams(Brick, new MaterialParams("City", VariantA), new MaterialParams("Harbor", VariantB)));
        var glass = new Material("Glass", Color.White);
        var house = House(host.Runtime.Scenes.ActiveScene, new Material("Brick (Instance)", Color.White), glass);
        map.CurrentOpenedBiomeIndex = biome;

        manager.ReColorEnvironment();

        Assert.Equal(first, house.Materials[0]!.Name);
        // Compares the instance, not the name, so replacing the glass with an equal copy would
        // fail too.
        Assert.Same(glass, house.Materials[1]);
    }

    /// <summary>
    /// Both targets, "Brick" and "Bri", match the material. At index 0 the first entry supplies A
    /// and the second entry's C is passed over; at index 1 the first entry has just one variant, so
    /// the second supplies B.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")] // the first entry has no variant for this biome, so the next matching one gives it
    public void Of_two_matching_entries_the_first_with_enough_variants_wins(int biome, string expected)
    {
        using var host = new HeadlessHost();
        var (manager, map) = Manager(host,
            new BiomeMaterialParams(Brick, new MaterialParams("City", VariantA)),
            new BiomeMaterialParams(Named("Bri"), new MaterialParams("City", Named("C")), new MaterialParams("Harbor", VariantB)));
        map.CurrentOpenedBiomeIndex = biome;

        Assert.True(manager.TryGetMaterial(Brick.Material, out var variant));
        Assert.Equal(expected, variant!.Name);
    }

    [Fact]
    public void A_level_load_recolours_every_loaded_scene_and_leaves_inactive_objects_and_other_materials()
    {
        using var host = new HeadlessHost();
        var bus = new SignalBus();
        bus.Declare<LevelLoadedSignal>();
        var map = new FakeMapService { CurrentOpenedBiomeIndex = 1 };
        var biomes = new[] { new BiomeConfig("City"), new BiomeConfig("Harbor") };
        var entry = new BiomeMaterialParams(Brick, biomes);
        // Built from biome configs, an entry starts with the target's own material as the variant,
        // so it changes nothing until a variant is edited.
        Assert.All(entry.MaterialVariants, v => Assert.Same(Brick.Material, v.Material));
        map.CurrentMap.ReColoringLevelsConfig = new ReColoringLevelsConfig(new BiomeMaterialParams(Brick, new MaterialParams("City", VariantA), new MaterialParams("Harbor", VariantB)));
        using var manager = new LevelColoringManager(bus, map, host.Runtime);
        var main = House(host.Runtime.Scenes.ActiveScene, Brick.Material);
        var level = House(host.Runtime.Scenes.CreateScene("level"), Brick.Material);
        var hidden = House(host.Runtime.Scenes.ActiveScene, Brick.Material);
        // The hidden house has the same material as the recoloured ones, so being inactive is the
        // sole reason it keeps "Brick".
        hidden.GameObject.SetActive(false);
        var plain = House(host.Runtime.Scenes.ActiveScene, Named("Glass").Material);

        // The signal carries no level: the manager finds the renderers through the loaded scenes,
        // which is why the house in the active scene changes as well.
        bus.Fire(new LevelLoadedSignal(null!));

        Assert.Equal(["B", "B", "Brick", "Glass"], new[] { main, level, hidden, plain }.Select(r => r.Material!.Name));
    }

    [Fact]
    public void The_shipped_map_recolours_the_level_materials_for_the_harbor_only()
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());
        Assert.True(content.Assets.TryGet<MapConfig>("configs/game/map", out var map));
        Assert.True(content.Assets.TryGet<MaterialConfig>("configs/materials/grass", out var grass));
        var entries = map.ReColoringLevelsConfig!.MaterialsData;

        // One variant for each biome keeps the biome index valid in each entry. Variant 0 is the
        // target itself, so the first biome keeps its look, and variant 1 must differ.
        Assert.All(entries, e => Assert.Equal(map.Biomes.Length, e.MaterialVariants.Count));
        Assert.All(entries, e => Assert.Same(e.TargetMaterial, e.MaterialVariants[0].Material));
        Assert.All(entries, e => Assert.NotSame(e.TargetMaterial, e.MaterialVariants[1].Material));
        Assert.Contains(entries, e => e.TargetMaterial == grass.Material);
    }

    /// <summary>
    /// The first case blanks the name of the material that the entry points to; the second removes
    /// the reference itself. Either way the error is reported at the entry in recoloring.json, even
    /// when the edited file is grass.json. If the text to replace were no longer in the file, the
    /// config would load and the test would fail.
    /// </summary>
    [Theory]
    [InlineData("configs/materials/grass.json", "\"name\": \"Grass\"", "\"name\": \"\"", "The entry's target material has an empty name, which would match every material.")]
    [InlineData("configs/game/recoloring.json", "\"_targetMaterial\": { \"$asset\": \"configs/materials/grass\" },", "", "The entry has no target material.")]
    public void The_content_check_rejects_an_entry_without_a_named_target(string file, string from, string to, string message)
    {
        using var copy = new ContentCopy().Edit(file, text => text.Replace(from, to, StringComparison.Ordinal));
        var content = copy.Library();

        Assert.False(content.Assets.TryGet<ReColoringLevelsConfig>("configs/game/recoloring", out _));
        Assert.Contains(("configs/game/recoloring.json", "_materialsData[0]", message), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }
}
