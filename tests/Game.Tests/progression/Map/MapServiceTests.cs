/*
 * Checks how the map service numbers levels, records wins, opens biomes, remembers shown biomes
 * and keeps level labels. Each test builds a MapWorld, which runs a real MapService over in-memory
 * preferences, a signal bus and a headless host. Wins reach the service through the bus, while map
 * loading and unloading finish only as the host steps frames. Results are read both from the
 * service and from the raw preference strings, so the stored key names and formats are under test
 * too.
 */
using Client.Common.Scenes;
using Client.Game;
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Purchases.Processors;
using Client.Services.Payments;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tests;

namespace Game.Tests.progression.Map;

public sealed class MapServiceTests : FrameLoopTest
{
    private const string PREFIX = "@MAP_SERVICE/";
    private const string COMPLETED_PREFIX = "@MAP_SERVICE_COMPLETED_LEVELS/";

    private sealed class MapWorld : IDisposable
    {
        public MapWorld(params BiomeConfig[] biomes)
        {
            // Property initialisers run before this body, so Host, Bus and Preferences already
            // exist. The catalog is set before the loader is built over the same Scenes object,
            // which lets the map load from code without a scene file.
            Host.Runtime.Scenes.Catalog = new CodeScenes();
            Bus.Declare<GameWinSignal>();
            Service = new MapService(Bus, new MapConfig(new SceneReference("map"), biomes),
                new SceneLoader(new ProjectKernel(Host.Runtime.Scenes)), Preferences, Host.Runtime);
        }

        public HeadlessHost Host { get; } = new();

        public SignalBus Bus { get; } = new();

        public InMemoryPreferences Preferences { get; } = new();

        public MapService Service { get; }

        public void Run(Task task) => Assert.True(Host.StepUntil(() => task.IsCompleted, maxFrames: 30));

        /// <summary>
        /// The signal carries no level, so the level to be credited has to be set as CurrentLevel
        /// before it is fired.
        /// </summary>
        public void Win(string levelId)
        {
            Service.CurrentLevel = new LevelParams(0, levelId: levelId);
            Bus.Fire(new GameWinSignal());
        }

        public void Dispose() => Host.Dispose();
    }

    private sealed class CodeScenes : ISceneCatalog
    {
        /// <summary>
        /// Answers every name with a builder, so no scene lookup comes back null, whichever
        /// reference the service loads.
        /// </summary>
        public ISceneBuilder? Find(string nameOrReference) => new Builder(nameOrReference);

        private sealed class Builder(string name) : ISceneBuilder
        {
            public string Name => name;

            public void Build(Scene scene) => _ = new GameObject("Map", scene);
        }
    }

    private MapWorld World(params BiomeConfig[] biomes) => Fixture(() => new MapWorld(biomes));

    /// <summary>
    /// Ids restart at L0 in each biome, so two biomes built here share level ids and only the
    /// object itself tells their levels apart.
    /// </summary>
    private static BiomeConfig Biome(int levels) =>
        new("biome", [.. Enumerable.Range(0, levels).Select(i => (ILevelParams)new LevelParams(i, levelId: "L" + i))]);

    [Fact]
    public void A_fresh_start_stores_the_first_biome_and_no_completed_level()
    {
        var world = World();

        Assert.Equal("0", world.Preferences.GetString(PREFIX + "KEY_CURRENT_BIOME_INDEX"));
        // The storage entry holds the name of the key that was written, next to the value itself.
        Assert.Equal("KEY_CURRENT_BIOME_INDEX", world.Preferences.GetString(PREFIX + "storage"));
        Assert.Equal(0, world.Service.CompletedLevels);
    }

    [Fact]
    public void Levels_are_numbered_across_biomes_by_identity_and_an_unlisted_level_is_zero()
    {
        var service = World(Biome(5), Biome(3)).Service;
        // Second level of the second biome: 5 levels before it, plus index 1, plus 1 for counting
        // from one, gives 7.
        var second = service.Biomes[1].Levels[1];

        service.CurrentLevel = second;
        Assert.Equal(7, service.CurrentLevelNumber);
        service.CurrentLevel = new TutorialLevelParams();
        Assert.Equal(0, service.CurrentLevelNumber);
        // A copy with the same scene and level id still yields 0, because the number is found by
        // reference and not by matching ids.
        service.CurrentLevel = new LevelParams(second.SceneId, levelId: second.LevelId);
        Assert.Equal(0, service.CurrentLevelNumber);
        service.CurrentLevel = null;
        Assert.Equal(0, service.CurrentLevelNumber);
    }

    [Fact]
    public void A_new_win_is_stored_and_keeps_the_new_level_opened_until_the_map_is_unloaded()
    {
        var world = World();

        // The world has no biomes, so the win is recorded by level id alone.
        world.Win("L3");
        Assert.Equal("true", world.Preferences.GetString(COMPLETED_PREFIX + "L3"));
        Assert.True(world.Service.IsLevelCompleted("L3"));
        world.Run(world.Service.LoadMap());
        // Loading leaves the flag set, so the map can still read it; only the unload on the next
        // step clears it, while the stored win stays counted.
        Assert.True(world.Service.IsNewLevelOpened);
        world.Run(world.Service.UnloadMap());
        Assert.False(world.Service.IsNewLevelOpened);
        Assert.Equal(1, world.Service.CompletedLevels);
    }

    [Fact]
    public void A_second_win_of_a_level_writes_nothing_and_opens_nothing()
    {
        var world = World();
        world.Win("L3");
        // Unloading clears the flag left by the first win, and deleting the storage entry makes
        // any later write to it visible. Without these two steps the assertions below would see
        // leftovers of the first win.
        world.Run(world.Service.UnloadMap());
        world.Preferences.DeleteKey(COMPLETED_PREFIX + "storage");

        world.Win("L3");

        Assert.False(world.Service.IsNewLevelOpened);
        Assert.False(world.Preferences.HasKey(COMPLETED_PREFIX + "storage"));
    }

    /// <summary>
    /// Three biomes give indexes 0 to 2. One earlier opening moves to 1 and the tested one to 2;
    /// after two earlier openings the index is already 2 and stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void Opening_a_new_biome_stops_at_the_last_one(int stored, int expected)
    {
        var world = World(Biome(1), Biome(1), Biome(1));
        for (var i = 0; i < stored; i++)
            world.Service.OpenNewBiome();

        world.Service.OpenNewBiome();

        Assert.Equal(expected, world.Service.CurrentBiomeIndex);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Preferences.GetString(PREFIX + "KEY_CURRENT_BIOME_INDEX"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void A_biome_was_shown_up_to_the_last_mark_even_a_lowered_one(int mark, bool shown)
    {
        var service = World().Service;
        // The second mark replaces this one instead of keeping the higher: after 3 then 3, biome 2
        // counts as shown, but after 3 then 1 it does not.
        service.MarkBiomeAsShown(3);

        service.MarkBiomeAsShown(mark);

        Assert.Equal(shown, service.WasShown(2));
    }

    [Fact]
    public void A_level_priced_by_the_one_before_becomes_available_at_that_levels_first_win()
    {
        var world = World();
        var first = new LevelParams(0, levelId: "L1");
        var second = new LevelParams(0, levelId: "L2", unlockPrices: new LevelPrice("L1"));
        var purchases = new PurchasesService();
        // The processor is given the same map service that receives the win, so a price naming L1
        // is answered from that service's completed levels.
        purchases.Register(new LevelPricePurchaseProcessor(world.Service));
        Assert.False(purchases.CanPurchase(second.UnlockPrices));

        world.Service.CurrentLevel = first;
        world.Bus.Fire(new GameWinSignal());

        Assert.True(purchases.CanPurchase(second.UnlockPrices));
        Assert.True(purchases.CanPurchase(first.UnlockPrices));
    }

    [Fact]
    public void A_label_registered_twice_is_listed_once()
    {
        var service = World().Service;
        var label = new FakeLevelLabel();

        service.RegisterLevelLabel(label);
        service.RegisterLevelLabel(label);

        Assert.Equal([label], service.LevelLabels);
        // One removal empties the list even after two registrations, so registrations are not
        // counted.
        service.UnRegisterLevelLabel(label);
        Assert.Empty(service.LevelLabels);
    }
}
