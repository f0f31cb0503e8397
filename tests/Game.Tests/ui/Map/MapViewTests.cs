/*
 * Drives the map with scripted pointer taps and checks which biome, label or screen answers them.
 * MapFixture starts the game and returns once the highest opened biome takes taps; OpenBiome then
 * waits until that biome is shown and the map is unblocked. Tests repeat such waits between taps,
 * because a tap on a blocked map is dropped, not queued. The helpers at the end turn UI rectangles
 * and bare spots of the map into pixels to tap.
 */
using System.Numerics;
using Client.Game.Map;
using Client.UI.Map;
using Client.UI.Screens;
using Client.UI.Screens.LevelBriefingScreen;
using Engine.Diagnostics;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.UI;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.ui.Map;

/// <summary>Taps on the shipped map scene: each test makes its own game and map.</summary>
public class MapViewTests
{
    [Fact]
    public void A_release_while_the_map_is_blocked_or_on_a_biome_not_yet_opened_does_nothing_and_is_not_replayed()
    {
        using var map = new MapFixture();
        map.Map.IsMapBlocked = true;
        map.Tap(map.View.Biomes[0].Collider.Transform.Position);
        map.Map.IsMapBlocked = false;
        // The extra frames give a remembered release time to act; the biome staying closed shows
        // that it was dropped.
        map.Game.Host.Step(5);
        Assert.False(map.Map.IsBiomeOpened);

        // Harbor's collider is switched on by hand: its index is still above the highest opened biome.
        map.View.Biomes[1].Collider.Enabled = true;
        map.Tap(map.View.Biomes[1].Collider.Transform.Position);
        map.Game.Host.Step(5);
        Assert.False(map.Map.IsBiomeOpened);

        // Harbor's view does have its biome, so the refused tap above comes from the index and not
        // from a view without a config.
        Assert.Same(map.Map.Biomes[1], map.View.Biomes[1].BiomeConfig);
        // The same kind of tap works once the map is free and the biome is open, so the refusals
        // above are not taps that missed.
        map.OpenBiome(0);
        Assert.Equal(0, map.Map.CurrentOpenedBiomeIndex);
        Assert.Equal(["city-1", "city-2", "city-3", "city-4"], map.Map.LevelLabels.Where(l => l.Reserved).OrderBy(l => l.Priority).Select(l => l.Params!.LevelId));
    }

    [Fact]
    public void A_tap_on_a_map_screen_button_over_a_biome_does_not_open_the_biome()
    {
        using var map = new MapFixture();
        var screen = (MapScreen)map.Game.Top!;
        var pixel = Centre(UiSystem.For(map.Game.Host.Runtime), screen.SettingsButton.GetComponent<RectTransform>()!);
        var ray = Camera(map).ScreenPointToRay(pixel, RenderWorld.Of(map.Game.Host.Runtime).ViewportSize);
        // Moves City's collider under the button, 30 units along the ray through its centre. The
        // raycast below confirms that nothing in the world is in front of it, so only the UI can
        // keep the tap from the biome.
        map.View.Biomes[0].Collider.Transform.Position = ray.GetPoint(30f);
        Assert.True(Physics3DWorld.For(map.Game.Host.Runtime).Raycast(ray, out var hit));
        Assert.Same(map.View.Biomes[0].Collider, hit.Collider);

        map.TapPixel(pixel);
        map.Game.Host.Step(5);

        Assert.False(map.Map.IsBiomeOpened);
    }

    [Fact]
    public void Label_a_then_b_then_empty_map_refreshes_one_briefing_and_returns_the_camera_with_one_pop()
    {
        using var map = new MapFixture();
        map.Map.CurrentLevel = map.Map.Biomes[0].Levels[0];
        // city-2 asks for city-1 to be completed, so without this its label would be unavailable
        // and the second tap would select nothing.
        map.Map.SaveCurrentCompletedLevel();
        map.Map.CurrentLevel = null;
        map.OpenBiome(0);
        var camera = map.View.Biomes[0].MapCamera.Transform;
        var before = camera.Position;
        var selected = 0;
        map.Game.Bus.Subscribe<LevelSelectedSignal>(() => selected++);

        var a = map.Label("city-1");
        map.Tap(a.Position);
        map.Game.StepUntil(() => map.Game.Top is BriefingScreen { IsAppearWithAnimations: true } && !map.Map.IsMapBlocked);
        var depth = map.Game.Navigator.Count;
        Assert.Same(a.Params, map.Map.CurrentLevel);

        var b = map.Label("city-2");
        map.Tap(b.Position);
        map.Game.StepUntil(() => map.Game.Top is BriefingScreen { IsAppearWithAnimations: true } && !map.Map.IsMapBlocked);
        // An unchanged depth means the second label reused the open briefing; the level name below
        // shows that its content was replaced.
        Assert.Equal(depth, map.Game.Navigator.Count);
        Assert.Same(b.Params, map.Map.CurrentLevel);
        Assert.Equal(b.Params!.FullName, ((BriefingScreen)map.Game.Top!).LevelField.Value);
        Assert.False(a.IsSelected);
        Assert.True(b.IsSelected);
        Assert.Equal(2, selected);

        map.TapPixel(EmptyMapPixel(map));
        // Waits for the camera's tween as well as the screen, since the position compared below is
        // final only when the tween has ended.
        map.Game.StepUntil(() => map.Game.Top is MapScreen && !Tweening(camera));
        Assert.Equal(depth - 1, map.Game.Navigator.Count);
        Assert.True(Vector3.Distance(before, camera.Position) < 0.01f, $"{camera.Position} against {before}");
        Assert.False(b.IsSelected);
    }

    [Fact]
    public void An_unavailable_label_fires_nothing_and_changes_no_selection()
    {
        using var map = new MapFixture();
        map.OpenBiome(0);
        var selected = 0;
        map.Game.Bus.Subscribe<LevelSelectedSignal>(() => selected++);

        // city-3 has a LockedPrice, and the fixture's purchases accept nothing but a LevelPrice,
        // so this label can't become available.
        var locked = map.Label("city-3");
        Assert.False(locked.Available);
        map.Tap(locked.Position);
        map.Game.Host.Step(10);

        Assert.Equal(0, selected);
        Assert.Null(map.Map.CurrentLevel);
        Assert.IsType<MapScreen>(map.Game.Top);
        Assert.False(locked.IsSelected);
    }

    [Fact]
    public void The_first_overview_reveals_the_opened_biomes_in_order_and_a_later_one_only_new_ones()
    {
        using var map = new MapFixture(currentBiomeIndex: 1);
        // Distinct folds repeated frames into one entry and keeps first-seen order: neither biome,
        // then City alone, then both. A pair (false, true) would mean that Harbor came first.
        Assert.Equal([(false, false), (true, false), (true, true)], map.Reveals.Distinct());

        // A later overview: nothing is new, so no biome is taken out of play and revealed again.
        map.View.ShowBiomeTitles();
        map.Game.Host.Step(40);
        Assert.True(map.View.Biomes[0].Collider.Enabled && map.View.Biomes[1].Collider.Enabled);
        Assert.True(map.View.Biomes[1].BiomeTitle.Color.A > 0.99f);
    }

    [Fact]
    public void A_level_type_without_a_template_logs_and_takes_the_biomes_first_template()
    {
        using var map = new MapFixture(currentBiomeIndex: 1, withoutBossTemplate: true);
        map.OpenBiome(1);

        Assert.Contains(map.Game.Host.LogCapture.Entries,
            e => e.Level == LogLevel.Error && e.Message == "No label reference for 'Harbor' biome and level type: 'Boss'");
        // IsType demands the exact class, so a BossLabel would fail here. The biome's first
        // registered template is the default one, which carries a LevelLabel.
        Assert.IsType<LevelLabel>(map.Label("harbor-boss"));
    }

    [Fact]
    public void Biome_label_and_the_briefings_play_tapped_with_the_pointer_start_the_level()
    {
        using var map = new MapFixture();
        map.OpenBiome(0);
        map.Tap(map.Label("city-1").Position);
        map.Game.StepUntil(() => map.Game.Top is BriefingScreen { IsAppearWithAnimations: true } && !map.Map.IsMapBlocked);

        var play = ((BriefingScreen)map.Game.Top!).PlayButton;
        map.TapPixel(Centre(UiSystem.For(map.Game.Host.Runtime), play.GetComponent<RectTransform>()!));
        map.Game.StepUntilTop<GameScreen>();

        Assert.Equal("city-1", map.Map.CurrentLevel!.LevelId);
        Assert.Contains("scene level-01 loaded", map.Game.Trace);
        Assert.False(map.Map.IsBiomeOpened);
    }

    [Fact]
    public void A_reused_label_without_a_level_price_hides_the_line_of_its_previous_level()
    {
        using var map = new MapFixture(currentBiomeIndex: 1);
        map.Map.CurrentLevel = map.Map.Biomes[0].Levels[0];
        map.Map.SaveCurrentCompletedLevel();
        map.OpenBiome(0);
        // Inactive lines are included so that the array also holds the unused ones; the same
        // objects are checked again after the labels have been reused for Harbor.
        var lines = map.View.LabelsSpawner.GameObject.GetComponentsInChildren<ConnectionLine>(includeInactive: true);
        // city-2 is the one City level with a LevelPrice, so exactly one line may be active;
        // Single throws otherwise.
        var drawn = lines.Single(l => l.GameObject.ActiveSelf);
        Assert.Equal(map.Label("city-2").Position, drawn.EndPoint);

        ((MapScreen)map.Game.Top!).LeaveButton.onClick.Invoke();
        map.Game.StepUntil(() => !map.View.IsBiomeShown && !map.Map.IsMapBlocked);
        map.OpenBiome(1);

        Assert.All(lines, line => Assert.False(line.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_boss_labels_pending_fill_is_dropped_by_a_new_init()
    {
        using var map = new MapFixture(currentBiomeIndex: 1);
        map.OpenBiome(1);
        var boss = (BossLabel)map.Label("harbor-boss");
        var marker = boss.GetComponentInChildren<WorldImage>()!;
        map.Game.Host.Step(60);
        Assert.Equal(1f, marker.FillAmount);

        // Starts a delayed fill that the Init right after it must cancel. The 60 frames that
        // follow would be enough for a leftover fill to show.
        boss.Show(immediately: false);
        boss.Init(boss.Params!, initImmediately: false);
        map.Game.Host.Step(60);

        Assert.Equal(0f, marker.FillAmount);
    }

    private static RenderCamera Camera(MapFixture map) => map.Game.MainContainer.Resolve<RenderCamera>();

    private static bool Tweening(Engine.Scenes.Transform camera) => Engine.Tweening.Tweens.IsTweening(camera);

    private static Vector2 Centre(UiSystem ui, RectTransform rect)
    {
        var window = ui.ToWindow(rect.WorldRect);
        return new Vector2(window.X + window.Width * 0.5f, window.Y + window.Height * 0.5f);
    }

    /// <summary>A pixel over neither UI nor a label, where a tap lands on the bare map.</summary>
    private static Vector2 EmptyMapPixel(MapFixture map)
    {
        var runtime = map.Game.Host.Runtime;
        var ui = UiSystem.For(runtime);
        var size = RenderWorld.Of(runtime).ViewportSize;
        // Raycasts take a bit mask, so the layer's index is shifted into a bit. With it the search
        // ignores colliders on other layers, and a pixel over a biome still counts as bare.
        var labelLayer = 1 << Engine.Scenes.LayerTable.For(runtime).NameToLayer("MapLabel");
        // Tries a grid of points 40 pixels apart, row by row from 20 pixels in, and returns the
        // first one that hits neither UI nor a label.
        for (var y = 20f; y < size.Y; y += 40f)
        {
            for (var x = 20f; x < size.X; x += 40f)
            {
                var pixel = new Vector2(x, y);
                if (ui.Raycast(pixel) is null && !Physics3DWorld.For(runtime).Raycast(Camera(map).ScreenPointToRay(pixel, size), out _, float.PositiveInfinity, labelLayer))
                    return pixel;
            }
        }
        throw new Xunit.Sdk.XunitException("No bare map pixel.");
    }
}
