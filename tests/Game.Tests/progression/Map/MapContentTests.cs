/*
 * Checks the shipped map with its biomes, levels, unlock prices, quests and scenes, and the errors
 * reported for broken copies of it. Tests of shipped content open the library at the default root.
 * Tests of broken content edit a ContentCopy, expect loading to fail, and compare file, field and
 * message exactly. Several checks depend on the map's order, because a level's number, its price
 * and its neighbours follow from its position.
 */
using Client.Common.Scenes;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Quests;
using Client.Startup;
using Engine.Content;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.core;
using Newtonsoft.Json.Linq;

namespace Game.Tests.progression.Map;

public class MapContentTests
{
    private const string MAP_ID = "configs/game/map";
    private const string MAP_FILE = "configs/game/map.json";
    private const string CITY_FILE = "configs/game/biomes/city.json";
    private const string HARBOR_FILE = "configs/game/biomes/harbor.json";

    /// <summary>
    /// Opens a new library on each call. A test that compares objects or reads Errors must
    /// therefore keep one library and load everything through it.
    /// </summary>
    private static ContentLibrary Shipped() => GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

    private static MapConfig ShippedMap(ContentLibrary content)
    {
        Assert.True(content.Assets.TryGet<MapConfig>(MAP_ID, out var map));
        return map;
    }

    [Fact]
    public void The_map_holds_the_city_then_the_harbor_with_their_levels_in_order()
    {
        var content = Shipped();
        var map = ShippedMap(content);

        Assert.Equal(["City", "Harbor"], map.Biomes.Select(b => b.Title));
        Assert.All(map.Biomes, b => Assert.Equal(1f, b.Color.A));
        Assert.Equal(["city-1", "city-2", "city-3", "city-4"], map.Biomes[0].Levels.Select(l => l.LevelId));
        Assert.Equal(["harbor-1", "harbor-2", "harbor-extra", "harbor-boss"], map.Biomes[1].Levels.Select(l => l.LevelId));
        Assert.Equal([LevelType.Default, LevelType.Default, LevelType.Extra, LevelType.Boss], map.Biomes[1].Levels.Select(l => l.LevelType));
        // The level's type value and its class are separate facts, so both are checked. The boss's
        // scene id is then resolved through the levels list to the asset it must point to.
        var boss = Assert.IsType<BossLevelParams>(map.Biomes[1].Levels[^1]);
        Assert.NotEmpty(boss.BossName);
        Assert.True(content.Assets.TryGet<LevelsConfig>(LevelsConfig.ASSET_ID, out var levels));
        Assert.Equal("scenes/levels/level-boss", levels.GetLevel(boss.SceneId).assetId);
        // Errors are read last, after the map and the levels have been loaded, so that problems
        // found by either load would show here.
        Assert.Empty(content.Errors);
    }

    [Fact]
    public void Every_level_has_its_names_its_own_quest_and_a_scene_unlike_its_neighbours()
    {
        var content = Shipped();
        var levels = ShippedMap(content).Biomes.SelectMany(b => b.Levels).ToList();

        foreach (var level in levels)
        {
            Assert.False(string.IsNullOrEmpty(level.Name), level.LevelId);
            Assert.False(string.IsNullOrEmpty(level.FullName), level.LevelId);
            Assert.True(content.Assets.TryGet<QuestConfig>("configs/game/quests/quest-" + level.LevelId, out var quest));
            // The quest loaded by its path must be the very object the level refers to. This ties
            // the file name, the quest id and the level id together: level city-1 uses
            // quest-city-1.
            Assert.Same(quest, level.Quest);
            Assert.Equal("quest-" + level.LevelId, quest.id);
        }
        // Biomes are joined into one list, so the last city level and the first harbor level also
        // count as neighbours and may not share a scene.
        for (var i = 1; i < levels.Count; i++)
            Assert.NotEqual(levels[i - 1].SceneId, levels[i].SceneId);
    }

    [Fact]
    public void The_first_level_is_free_each_later_one_needs_the_one_before_and_each_biomes_last_also_experience()
    {
        var map = ShippedMap(Shipped());
        var levels = map.Biomes.SelectMany(b => b.Levels).ToList();

        Assert.Empty(levels[0].UnlockPrices);
        // The first price of each later level must name the level just before it across the whole
        // map, so harbor-1 needs city-4.
        for (var i = 1; i < levels.Count; i++)
        {
            var before = Assert.IsType<LevelPrice>(levels[i].UnlockPrices[0]);
            Assert.Equal(levels[i - 1].LevelId, before.CompleteLevelId);
        }
        // The experience price has to be the final entry of the last level's prices. The other
        // levels of the biome may have none, so a player meets that price once per biome.
        foreach (var biome in map.Biomes)
        {
            var last = biome.Levels[^1];
            Assert.True(Assert.IsType<ExperiencePrice>(last.UnlockPrices[^1]).Amount > 0, last.LevelId);
            Assert.All(biome.Levels.Take(biome.Levels.Count - 1), l => Assert.DoesNotContain(l.UnlockPrices, p => p is ExperiencePrice));
        }
    }

    // The harbor's first level names the city's last one and says so; every other level price was authored without a biome.
    [Fact]
    public void Each_level_knows_the_biome_that_lists_it_and_a_level_price_without_a_biome_takes_its_levels()
    {
        var map = ShippedMap(Shipped());
        var (city, harbor) = (map.Biomes[0], map.Biomes[1]);

        // Levels point back to the biome that lists them, and it must be the same object, not an
        // equal copy.
        foreach (var biome in map.Biomes)
            Assert.All(biome.Levels, level => Assert.Same(biome, level.BiomeConfig));
        // The first harbor level depends on a city level, so its price must keep the city as its
        // biome. If the listing biome were filled in here too, the price would offer harbor ids
        // instead of the four city ones.
        Assert.Same(city, ((LevelPrice)harbor.Levels[0].UnlockPrices[0]).biomeConfig);
        Assert.Equal(["city-1", "city-2", "city-3", "city-4"], ((LevelPrice)harbor.Levels[0].UnlockPrices[0]).GetLevelsIds());
        // These prices name a level of their own biome, so the biome that lists them is the right
        // one to fill in.
        Assert.Same(harbor, ((LevelPrice)harbor.Levels[1].UnlockPrices[0]).biomeConfig);
        Assert.Same(city, ((LevelPrice)city.Levels[3].UnlockPrices[0]).biomeConfig);
    }

    [Fact]
    public void A_level_read_through_the_map_is_one_object_so_the_map_service_numbers_it()
    {
        var content = Shipped();
        var map = ShippedMap(content);
        // The harbor is loaded by its own path from the same library as the map. The service can
        // find the level below only if both loads return the same object.
        Assert.True(content.Assets.TryGet<BiomeConfig>("configs/game/biomes/harbor", out var harbor));
        using var host = new HeadlessHost();
        var bus = new SignalBus();
        // The win signal is declared before the map service is given the bus.
        bus.Declare<Client.Game.GameWinSignal>();
        var service = new MapService(bus, map, new SceneLoader(new Engine.Injection.ProjectKernel(host.Runtime.Scenes)), new InMemoryPreferences(), host.Runtime);

        service.CurrentLevel = harbor.Levels[1];

        Assert.Same(map.Biomes[1], harbor);
        // Numbering starts at 1 and runs across biomes: four city levels plus the second harbor
        // level make 6.
        Assert.Equal(6, service.CurrentLevelNumber);
    }

    [Fact]
    public void Every_level_scene_of_the_map_holds_coin_and_star_pickups_on_the_collectable_layer_with_trigger_colliders()
    {
        var content = Shipped();
        Assert.True(content.Assets.TryGet<LevelsConfig>(LevelsConfig.ASSET_ID, out var levels));
        // Levels may share a scene, so ids are reduced to distinct ones and each scene file is
        // read once.
        var sceneIds = ShippedMap(content).Biomes.SelectMany(b => b.Levels).Select(l => l.SceneId).Distinct().ToList();

        Assert.True(sceneIds.Count >= 3);
        foreach (var sceneId in sceneIds)
        {
            var file = Path.Combine(ContentLibrary.DefaultRoot, levels.GetLevel(sceneId).assetId + ".scene.json");
            // The scene is read as plain JSON, without building its nodes. Descendants finds
            // pickups at any depth, and a node counts as one when its components include a
            // CollectableItem.
            var pickups = JObject.Parse(File.ReadAllText(file)).Descendants().OfType<JObject>()
                .Where(node => node["components"] is JArray components && components.Any(c => (string?)c["$type"] == nameof(CollectableItem)))
                .ToList();
            // Both conditions are checked on the pickup's own node: its layer, and a box collider
            // among its components that is marked as a trigger.
            Assert.All(pickups, pickup =>
            {
                Assert.Equal("Collectable", (string?)pickup["layer"]);
                Assert.Contains(pickup["components"]!, c => (string?)c["$type"] == "BoxCollider2D" && (bool?)c["_isTrigger"] == true);
            });
            // Components without a collectable reference yield null, which OfType drops. The exact
            // comparison also guards the check above, since Assert.All passes on an empty list: a
            // scene without pickups fails here.
            var kinds = pickups.SelectMany(p => p["components"]!).Select(c => (string?)c["_collectableConfig"]?["$asset"]).OfType<string>().Distinct().Order();
            Assert.Equal(["configs/game/collectables/coin", "configs/game/collectables/star"], kinds);
        }
    }

    /// <summary>
    /// A fault visible within one level is reported on the biome file itself, such as an empty id,
    /// a missing quest or a scene id outside 0 to 3 when four scenes are listed. Faults that need
    /// other levels, such as a repeated id or a price naming an unknown level, are reported on the
    /// map file at the biome's index, with the biome file and field inside the message. This holds
    /// even when both repeated ids are in the same biome.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> BrokenMaps => new()
    {
        // file edited, text, replacement, file reported, field reported, message (or its start)
        { HARBOR_FILE, "\"_levelId\": \"harbor-2\"", "\"_levelId\": \"city-2\"", MAP_FILE, "Biomes[1]",
            "configs/game/biomes/harbor.json at '_levels[1]._levelId': level id 'city-2' is already used by configs/game/biomes/city.json at '_levels[1]'" },
        { CITY_FILE, "\"_levelId\": \"city-3\"", "\"_levelId\": \"city-2\"", MAP_FILE, "Biomes[0]",
            "configs/game/biomes/city.json at '_levels[2]._levelId': level id 'city-2' is already used by configs/game/biomes/city.json at '_levels[1]'" },
        { CITY_FILE, "\"_levelId\": \"city-4\"", "\"_levelId\": \"\"", CITY_FILE, "_levels[3]._levelId", "is empty" },
        { CITY_FILE, "\"_sceneId\": 2", "\"_sceneId\": 9", CITY_FILE, "_levels[1]._sceneId", "9 is not a scene of 'configs/game/levels', which lists 4" },
        { HARBOR_FILE, "\"_sceneId\": 1", "\"_sceneId\": -1", HARBOR_FILE, "_levels[3]._sceneId", "-1 is not a scene of 'configs/game/levels', which lists 4" },
        { CITY_FILE, "\"_quest\": {\n        \"$asset\": \"configs/game/quests/quest-city-3\"\n      }", "\"_quest\": null", CITY_FILE, "_levels[2]._quest",
            "level 'city-3' has no quest" },
        { HARBOR_FILE, "\"_completeLevelId\": \"harbor-1\"", "\"_completeLevelId\": \"\"", HARBOR_FILE, "_levels[1]._unlockPrices[0]._completeLevelId",
            "a level price of level 'harbor-2' names no level" },
        { HARBOR_FILE, "\"_completeLevelId\": \"harbor-2\"", "\"_completeLevelId\": \"harbor-9\"", MAP_FILE, "Biomes[1]",
            "configs/game/biomes/harbor.json at '_levels[2]._unlockPrices[0]._completeLevelId': level 'harbor-9' is not on the map" },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_map_is_rejected_naming_the_file_and_field(string edited, string from, string to, string file, string field, string message)
    {
        // Replace changes every match and leaves the text alone when there is none. In that case
        // the map still loads and the test fails at the TryGet check.
        using var copy = new ContentCopy().Edit(edited, text => text.Replace(from, to, StringComparison.Ordinal));
        var content = copy.Library();

        Assert.False(content.Assets.TryGet<MapConfig>(MAP_ID, out _));

        Assert.Contains((file, field, message), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    // "A1" + "B" and "A" + "1B" are both stored as "A1B", so one level would read the other's result.
    [Fact]
    public void Two_levels_whose_level_and_quest_ids_join_to_one_result_key_are_rejected()
    {
        // The new quest has the id city-1, and the extra harbor level becomes city-1quest-. Joined
        // they give city-1quest-city-1, the same key as level city-1 with its quest quest-city-1.
        // Level ids and quest ids each stay unique, so the joined key is the only clash.
        using var copy = new ContentCopy()
            .Write("configs/game/quests/quest-joined.json", """{ "$type": "QuestConfig", "id": "city-1", "_targetScores": { "_reachScorePoints": [1, 2, 3] } }""")
            .Edit(HARBOR_FILE, text => text
                .Replace("\"_levelId\": \"harbor-extra\"", "\"_levelId\": \"city-1quest-\"", StringComparison.Ordinal)
                .Replace("configs/game/quests/quest-harbor-extra", "configs/game/quests/quest-joined", StringComparison.Ordinal));
        var content = copy.Library();

        Assert.False(content.Assets.TryGet<MapConfig>(MAP_ID, out _));

        Assert.Contains((MAP_FILE, "Biomes[1]",
                "configs/game/biomes/harbor.json at '_levels[2]._quest': level id + quest id 'city-1quest-city-1' is also the quest result key of configs/game/biomes/city.json at '_levels[0]'"),
            content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    [Fact]
    public void A_tutorial_level_with_the_id_of_a_map_level_is_rejected()
    {
        // The tutorial level is defined in the game configuration, not on the map, so the map's
        // own check for repeated ids does not cover it. The clash is looked for by loading the
        // installer asset, and the error is reported there.
        using var copy = new ContentCopy().Edit("configs/game/game.json", text => text.Replace("\"_levelId\": \"tutorial\"", "\"_levelId\": \"city-2\"", StringComparison.Ordinal));
        var content = copy.Library();

        Assert.False(content.Assets.TryGet<object>("configs/game/game-configs-installer", out _));
        Assert.Contains(("configs/game/game-configs-installer.json", "_gameConfig",
            "the tutorial level's id 'city-2' (TutorialConfig._gameplayTutorialParams._levelId) is also a level of biome 'City'"),
            content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }
}
