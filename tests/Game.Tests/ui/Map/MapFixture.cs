using System.Numerics;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.Payments;
using Client.UI.Map;
using Client.UI.Screens;
using Engine.Content;
using Engine.Input;
using Engine.Rendering;
using Game.Tests.flow;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.ui.Map;

/// <summary>
/// The shipped game and map scenes with a map of two biomes, "City" (city-1 free, city-2 after city-1, city-3 and
/// city-4 locked) and "Harbor", labelled by the shipped label templates; the player taps through scripted input.
/// </summary>
internal sealed class MapFixture : IDisposable
{
    public const string LABEL_DEFAULT = "templates/map/label-default";
    public const string LABEL_EXTRA = "templates/map/label-extra";
    public const string LABEL_BOSS = "templates/map/label-boss";

    public MapFixture(int currentBiomeIndex = 0, bool withoutBossTemplate = false)
    {
        Game = new GameSceneFixture(script: Input, content: content => AddBiomes(content, withoutBossTemplate),
            lateBindings: c => c.Bind<IPurchasesService>().FromInstance(Purchases));
        Map = Game.MainContainer.Resolve<IMapService>();
        Purchases.Map = Map;
        for (var i = 0; i < currentBiomeIndex; i++)
            Map.OpenNewBiome();
        Game.StepUntilTop<MapScreen>();
        Game.StepUntil(() =>
        {
            Reveals.Add((View.Biomes[0].Collider.Enabled, View.Biomes[1].Collider.Enabled));
            return !Map.IsMapBlocked && View.Biomes[Map.CurrentBiomeIndex].Collider.Enabled;
        });
    }

    /// <summary>Whether each biome took taps, frame by frame, until the highest opened one did.</summary>
    public List<(bool City, bool Harbor)> Reveals { get; } = [];

    public ScriptedInput Input { get; } = new();

    public GameSceneFixture Game { get; }

    public IMapService Map { get; }

    public LevelPurchases Purchases { get; } = new();

    public MapView View => (MapView)Map.MapView!;

    public void Tap(Vector3 world)
    {
        var camera = Game.MainContainer.Resolve<RenderCamera>();
        var point = camera.WorldToScreenPoint(world, RenderWorld.Of(Game.Host.Runtime).ViewportSize);
        TapPixel(new Vector2(point.X, point.Y));
    }

    public void TapPixel(Vector2 pixel)
    {
        Input.PressPointer(pixel);
        Game.Host.Step(1);
        Input.ReleasePointer();
        Game.Host.Step(1);
    }

    /// <summary>Taps the biome and waits until its labels take taps.</summary>
    public void OpenBiome(int index)
    {
        Tap(View.Biomes[index].Collider.Transform.Position);
        Game.StepUntil(() => View.IsBiomeShown && !Map.IsMapBlocked);
    }

    public ILevelLabel Label(string levelId) => Map.LevelLabels.First(l => l.Reserved && l.Params?.LevelId == levelId);

    public void Dispose() => Game.Dispose();

    private static void AddBiomes(ContentLibrary content, bool withoutBossTemplate)
    {
        Assert.True(content.Assets.TryGet<MapConfig>("configs/game/map", out var map));
        var city = new BiomeConfig("City",
            Level("city-1"), Level("city-2", new LevelPrice("city-1")), Level("city-3", new LockedPrice()), Level("city-4", new LockedPrice()));
        var harbor = new BiomeConfig("Harbor",
            Level("harbor-1"), Level("harbor-2"), Level("harbor-extra"), new BossLevelParams(1, levelId: "harbor-boss"));
        foreach (var biome in new[] { city, harbor })
        {
            biome.SetLabelPrefab(LevelType.Default, Template(content, LABEL_DEFAULT));
            biome.SetLabelPrefab(LevelType.Extra, Template(content, LABEL_EXTRA));
        }
        if (!withoutBossTemplate)
            harbor.SetLabelPrefab(LevelType.Boss, Template(content, LABEL_BOSS));
        map.Biomes = [city, harbor];
    }

    private static LevelParams Level(string id, params IPrice[] prices) => new(0, levelId: id) { UnlockPrices = prices };

    private static BaseLabel Template(ContentLibrary content, string id)
    {
        Assert.True(content.Templates.TryGet(id, out var template));
        return template.GetComponent<BaseLabel>()!;
    }

    /// <summary>A level's unlock price that asks for another level to be completed.</summary>

    /// <summary>A price nothing can pay.</summary>
    public sealed record LockedPrice : IPrice;

    /// <summary>Pays a completed-level price once the map has that level completed; nothing else.</summary>
    public sealed class LevelPurchases : IPurchasesService
    {
        public IMapService? Map { get; set; }

        public bool CanPurchase(IPrice? price) => price is LevelPrice level && Map!.IsLevelCompleted(level.CompleteLevelId);

        public bool CanPurchase(IReadOnlyList<IPrice> prices) => prices.All(CanPurchase);

        public Task<bool> TryPurchase(IPrice? price) => Task.FromResult(CanPurchase(price));

        public Task<bool> TryPurchase(IReadOnlyList<IPrice> prices) => Task.FromResult(CanPurchase(prices));

        public string GetPriceString(IPrice? price) => "";
    }
}
