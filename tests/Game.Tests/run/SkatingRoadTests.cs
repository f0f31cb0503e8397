using System.Numerics;
using Client.Game;
using Client.Game.Boosters;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Player;
using Client.Game.Score;
using Client.Game.Skins;
using Client.Game.Tricks;
using Client.UI.Components;
using Client.UI.Map;
using Client.UI.Screens;
using Client.UI.Screens.LevelBriefingScreen;
using Engine.Input;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.flow;

namespace Game.Tests.run;

/// <summary>
/// The shipped game and test level on the headless host, the skater driven by scripted keys alone: Space taps before
/// the lane's obstacle, and nothing else. Every wait has a frame cap and waits for a state, not for a frame number.
/// </summary>
public sealed class SkatingRoadTests
{
    // A take-off here clears the obstacle whose near edge is at x 13.5 (the skater's front is 0.3 ahead of its origin).
    private const float TAKE_OFF_X = 11f;
    // And here the middle lane's obstacle at x 262.
    private const float MIDDLE_TAKE_OFF_X = 259f;
    // A take-off here, with Space held, comes down on the first rail (x 150) from above.
    private const float RAILS_TAKE_OFF_X = 147f;
    private const float LAST_RAIL_END_X = 181f;
    // And here on the grind ledge (x 195 to 207, its spline to 209).
    private const float LEDGE_TAKE_OFF_X = 190f;
    private const float LEDGE_END_X = 209f;
    // Inside the middle lane's branch area to the right lane (x 215 to 222).
    private const float BRANCH_X = 216f;
    private const float AUTO_BRANCH_X = 250f;
    private const float SIDE_LANE_Z = 3f;
    private const float LEDGE_X = 84f;
    // The 20° fall bottoms out at y -5.82 before the 15° rise.
    private const float FALL_BOTTOM_Y = -5.5f;
    private const int RUN_FRAMES = 3600;

    [Fact]
    public void From_the_map_a_run_that_jumps_the_obstacle_passes_both_checkpoints_and_a_boost_and_wins()
    {
        using var road = new Road(adsEnabled: true);
        road.OpenLevelFromTheMap();
        Assert.True(road.IsLocked, "spawned locked");
        road.Game.StepUntil(() => road.Signals.Contains("start"), RUN_FRAMES);
        Assert.Equal(["countdown", "start"], road.Signals);

        road.JumpTheObstacle();
        road.JumpAt(MIDDLE_TAKE_OFF_X);
        road.RideUntil(() => road.Signals.Contains("win"));

        Assert.Equal(["countdown", "start", "jump trick", "checkpoint", "checkpoint", "jump trick", "win"],
            road.Signals.Where(s => s != "landed"));
        Assert.True(road.LowestY < FALL_BOTTOM_Y, $"the fall's foot was not reached: lowest y {road.LowestY}");
        Assert.True(road.AirborneOffTheLedge, "the skater did not leave the ledge in the air");
        Assert.True(road.SpeedBoosted, "the speed boost never switched on");
        Assert.True(road.LowestTimeScale <= 0.3f, $"the tutorial zones did not slow the run: lowest time scale {road.LowestTimeScale}");
        Assert.Equal(1f, road.Game.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_run_into_the_obstacle_wipes_out_revives_upright_at_the_last_checkpoint_with_its_board_and_then_wins()
    {
        // Without advertising the game master revives straight after the loss, as the lose screen's revive would.
        using var road = new Road(adsEnabled: false);
        road.OpenLevelFromTheMap();
        var spawn = road.Game.Host.Runtime.Scenes.ActiveScene.RootObjects
            .SelectMany(o => o.GetComponentsInChildren<LevelView>()).Single().SpawnPointPosition;

        road.RideUntil(() => road.RagdollOn);
        Assert.True(road.Skater.Root.Position.X < TAKE_OFF_X + 3f, "the skater wiped out past the lane's obstacle");
        Assert.DoesNotContain("lose", road.Signals);
        road.Game.StepUntil(() => road.Game.Trace.Contains("GameRevive"), RUN_FRAMES);
        Assert.Single(road.Signals, "lose");

        var skater = road.Skater;
        Assert.Equal(spawn, skater.Root.Position);
        Assert.Equal(Quaternion.Identity, skater.Root.Rotation);
        Assert.False(road.RagdollOn);
        Assert.True(skater.Model.IsChildOf(skater.Root), "the model is not back on the skater");
        Assert.True(skater.Skateboard!.Transform.IsChildOf(skater.Root), "the board is not attached");

        var camera = road.Game.MainContainer.Resolve<IPlayerController>().PlayerCamera;
        Assert.Null(camera.Follow);
        road.Game.StepUntil(() => road.Signals.Count(s => s == "start") == 2, RUN_FRAMES);
        Assert.Same(skater.Model, camera.Follow);
        Assert.Same(skater.Model, camera.LookAt);
        // The sensor touched the road before and after the move, so only a fresh report can tell the skater it stands.
        Assert.True(road.Skater.IsGrounded, "revived in the air: the skater could not jump");
        road.JumpTheObstacle();
        road.JumpAt(MIDDLE_TAKE_OFF_X);
        road.RideUntil(() => road.Signals.Contains("win"));
        // The game master hears the loss before this test does, and its revive starts the countdown inside that call.
        Assert.Equal(["start", "countdown", "lose", "start", "jump trick", "checkpoint", "checkpoint", "jump trick", "win"],
            road.Signals.Skip(1).Where(s => s != "landed"));
    }

    [Fact]
    public void One_hold_grinds_three_rails_then_the_ledge_a_swipe_and_the_auto_branch_change_lanes_and_a_revive_keeps_the_checkpoint_total()
    {
        using var road = new Road(adsEnabled: false);
        var score = road.Game.MainContainer.Resolve<IScoreService>();
        var highestMultiplier = 0;
        var lastChain = 0;
        var banks = new List<(int Added, int Chain)>();
        var lastTotal = 0;
        score.MultiplyRxProperty.Subscribe(m => highestMultiplier = Math.Max(highestMultiplier, m));
        score.CurrentPointsRxProperty.Subscribe(c => lastChain = c == 0 ? lastChain : c);
        score.AllPointsRxProperty.Subscribe(total =>
        {
            banks.Add((total - lastTotal, lastChain));
            lastTotal = total;
        });
        road.OpenLevelFromTheMap();
        road.Game.StepUntil(() => road.Signals.Contains("start"), RUN_FRAMES);
        road.JumpTheObstacle();

        // 1. One hold: the first rail from the air, the next two as the skater drops off each one's end.
        road.HoldSpaceAt(RAILS_TAKE_OFF_X);
        var banksBefore = banks.Count;
        road.RideUntil(() => road.Skater.Root.Position.X > LAST_RAIL_END_X && road.Skater.OnBaseGround);
        Assert.Equal(["Rail 1", "Rail 2", "Rail 3"], road.GrindAreas);
        Assert.Equal(3, road.GrindsFinished);
        Assert.Equal(4, highestMultiplier);
        Assert.Equal(banksBefore, banks.Count);
        road.RideUntil(() => banks.Count > banksBefore);
        var (railsBank, railsChain) = Assert.Single(banks.Skip(banksBefore));
        Assert.True(railsChain > 0, "the rails scored nothing");
        Assert.Equal(4 * railsChain, railsBank);
        var railsTotal = score.AllPointsRxProperty.Value;
        Assert.Equal(1, score.MultiplyRxProperty.Value);
        road.ReleaseSpace();

        // 2. The ledge: a jump with Space held comes down on it and grinds to where its collider ends.
        road.HoldSpaceAt(LEDGE_TAKE_OFF_X);
        road.RideUntil(() => road.Skater.Root.Position.X > LEDGE_END_X);
        road.ReleaseSpace();
        Assert.Equal(["Rail 1", "Rail 2", "Rail 3", "Grind Ledge"], road.GrindAreas.Distinct());
        Assert.Equal(4, road.GrindsFinished);
        road.RideUntil(() => score.AllPointsRxProperty.Value > railsTotal);

        // 3. A swipe in the branch area slides the skater to the right lane; the auto branch brings it back.
        road.RideUntil(() => road.Skater.Root.Position.X > BRANCH_X);
        road.SwipeRight();
        road.RideUntil(() => !road.Skater.IsSwitchingWay);
        Assert.Equal(SIDE_LANE_Z, road.Skater.Root.Position.Z);

        // 4. The right lane's checkpoint.
        road.RideUntil(() => road.Signals.Count(s => s == "checkpoint") == 3);
        var checkpointTotal = score.AllPointsRxProperty.Value;
        Assert.True(checkpointTotal > railsTotal, "the ledge banked nothing");
        road.RideUntil(() => road.Skater.Root.Position.X > AUTO_BRANCH_X && !road.Skater.IsSwitchingWay);
        Assert.Equal(0f, road.Skater.Root.Position.Z);

        // 5. The middle lane's obstacle wipes the skater out; the revive is on the right lane with the checkpoint's total.
        road.RideUntil(() => road.RagdollOn);
        road.Game.StepUntil(() => road.Game.Trace.Contains("GameRevive"), RUN_FRAMES);
        Assert.Equal(SIDE_LANE_Z, road.Skater.Root.Position.Z);
        Assert.Equal(checkpointTotal, score.AllPointsRxProperty.Value);

        // 6. Back through the auto branch, over the obstacle and on to the finish.
        road.Game.StepUntil(() => road.Signals.Count(s => s == "start") == 2, RUN_FRAMES);
        road.JumpAt(MIDDLE_TAKE_OFF_X);
        road.RideUntil(() => road.Signals.Contains("win"));
        Assert.Equal(["lose"], road.Signals.Where(s => s == "lose"));

        road.Game.Bus.Fire(new GameRestartSignal());
        road.Game.StepUntil(() => road.Signals.Count(s => s == "start") == 3, RUN_FRAMES);
        Assert.Equal(0, score.AllPointsRxProperty.Value);
    }

    [Fact]
    public void By_pointer_and_keys_the_map_briefing_and_a_won_run_lead_back_to_the_map_with_the_next_level_open_and_a_second_run_revives_through_the_lose_screen()
    {
        using var road = new Road(adsEnabled: true);
        road.Game.Ads.RewardedWatched = true;
        road.PlayFromTheMap("city-1");
        road.Game.StepUntil(() => road.Signals.Contains("start"), RUN_FRAMES);
        var score = road.Game.MainContainer.Resolve<IScoreService>();

        road.JumpTheObstacle();
        road.JumpAt(MIDDLE_TAKE_OFF_X);
        road.RideUntil(() => road.Signals.Contains("win"));
        road.Game.StepUntilTop<WinScreen>();
        var win = (WinScreen)road.Game.Top!;
        road.Game.StepUntil(() => !win.IsCounting && road.OnScreen(win.NextButton!), RUN_FRAMES);
        Assert.Equal(score.AllPointsRxProperty.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), win.Score!.Value);
        road.Tap(win.NextButton!);
        road.Game.StepUntilTop<MapScreen>();

        // The second run leaves the middle lane's obstacle in its way, after both checkpoints.
        road.ShowCityBiome();
        Assert.True(road.Label("city-2").Available);
        road.PlayFromTheMap("city-1");
        road.Game.StepUntil(() => road.Signals.Count(s => s == "start") == 2, RUN_FRAMES);
        road.JumpTheObstacle();
        road.RideUntil(() => road.RagdollOn);
        road.Game.StepUntilTop<LoseScreen>();
        var lose = (LoseScreen)road.Game.Top!;
        Assert.True(lose.IsReviveOffered);
        road.Game.StepUntil(() => lose.IsCountingDown && road.OnScreen(lose.ReviveButton!), RUN_FRAMES);
        road.Tap(lose.ReviveButton!);
        road.Game.StepUntil(() => road.Signals.Count(s => s == "start") == 3, RUN_FRAMES);
        Assert.Contains("rewarded level_revive", road.Game.Ads.Shows);
        road.JumpAt(MIDDLE_TAKE_OFF_X);
        road.RideUntil(() => road.Signals.Count(s => s == "win") == 2);

        Assert.Equal(["start", "win", "start", "lose", "start", "win"], road.Signals.Where(s => s is "start" or "win" or "lose"));
    }

    /// <summary>The game with scripted keys, the run's signals in one list and what the skater did along the road.</summary>
    private sealed class Road : IDisposable
    {
        private readonly ScriptedInput _script = new();
        private readonly ForwardSpeedBoostProcess _speedBoost;

        public Road(bool adsEnabled)
        {
            Game = new GameSceneFixture(adsEnabled, script: _script);
            var bus = Game.Bus;
            bus.Subscribe<ActivateCountDownSignal>(() => Signals.Add("countdown"));
            bus.Subscribe<GameStartSignal>(() => Signals.Add("start"));
            bus.Subscribe<CheckPointReachedSignal>(() => Signals.Add("checkpoint"));
            bus.Subscribe<GameWinSignal>(() => Signals.Add("win"));
            bus.Subscribe<GameLoseSignal>(() => Signals.Add("lose"));
            bus.Subscribe<TrickSignal>(s => Signals.Add(s.State == TrickState.Started ? "jump trick" : "landed"));
            bus.Subscribe<EnterGrindAreaSignal>(s => GrindAreas.Add(s.grindObject.Name));
            var tricks = Game.MainContainer.Resolve<TricksConfig>();
            bus.Subscribe<TrickSignal>(s =>
            {
                if (s.State == TrickState.Finished && (tricks.GrindByRailsTricks.Contains(s.TrickId) || s.TrickId == tricks.GrindByWallTrick))
                    GrindsFinished++;
            });
            _speedBoost = Game.MainContainer.Resolve<IReadOnlyList<IBoostProcess>>().OfType<ForwardSpeedBoostProcess>().Single();
        }

        public GameSceneFixture Game { get; }

        public List<string> Signals { get; } = [];

        /// <summary>Each grind surface the logics found, once per find.</summary>
        public List<string> GrindAreas { get; } = [];

        /// <summary>Rail and wall grinds that ran to their end or were let go.</summary>
        public int GrindsFinished { get; private set; }

        public ISkater Skater => Game.MainContainer.Resolve<ISkinsController>().Skater.Value!;

        public bool IsLocked => (Skater.Body.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0;

        public bool RagdollOn => !Skater.Ragdoll.Bodies[0].IsKinematic;

        public float LowestY { get; private set; }

        public bool AirborneOffTheLedge { get; private set; }

        public float LowestTimeScale { get; private set; } = 1f;

        public bool SpeedBoosted { get; private set; }

        /// <summary>The map's City biome, the level's label, then the briefing's Play, all tapped with the pointer.</summary>
        public void PlayFromTheMap(string levelId)
        {
            ShowCityBiome();
            var map = Game.MainContainer.Resolve<IMapService>();
            TapWorld(Label(levelId).Position);
            Game.StepUntil(() => Game.Top is BriefingScreen { IsAppearWithAnimations: true } && !map.IsMapBlocked);
            Tap(((BriefingScreen)Game.Top!).PlayButton);
            Game.StepUntilTop<GameScreen>();
        }

        /// <summary>From the map screen, the City biome zoomed in with its labels taking taps.</summary>
        public void ShowCityBiome()
        {
            Game.StepUntilTop<MapScreen>();
            var map = Game.MainContainer.Resolve<IMapService>();
            var view = (MapView)map.MapView!;
            Game.StepUntil(() => !map.IsMapBlocked && view.Biomes[0].Collider.Enabled);
            if (view.IsBiomeShown)
                return;
            TapWorld(view.Biomes[0].Collider.Transform.Position);
            Game.StepUntil(() => view.IsBiomeShown && !map.IsMapBlocked);
        }

        public ILevelLabel Label(string levelId) =>
            Game.MainContainer.Resolve<IMapService>().LevelLabels.First(l => l.Reserved && l.Params?.LevelId == levelId);

        private void TapWorld(Vector3 world)
        {
            var camera = Game.MainContainer.Resolve<Engine.Rendering.Camera>();
            var point = camera.WorldToScreenPoint(world, Engine.Rendering.RenderWorld.Of(Game.Host.Runtime).ViewportSize);
            _script.PressPointer(new Vector2(point.X, point.Y));
            Game.Host.Step();
            _script.ReleasePointer();
            Game.Host.Step();
        }

        public void OpenLevelFromTheMap()
        {
            Game.StepUntilTop<MapScreen>();
            Game.LoadLevel(new Client.Game.Map.LevelParams(0, levelId: "level-01"));
            Game.StepUntilTop<GameScreen>();
        }

        public void JumpTheObstacle() => JumpAt(TAKE_OFF_X);

        /// <summary>A finger down on the element's centre and up a frame later, then until the button has reported the click.</summary>
        public void Tap(Component element)
        {
            _script.PressPointer(Centre(element));
            Game.Host.Step();
            _script.ReleasePointer();
            Game.Host.Step((int)MathF.Ceiling(AnimationButton.ANIMATION_DURATION * 60f) + 2);
        }

        public bool OnScreen(Component element)
        {
            var ui = UiSystem.For(Game.Host.Runtime);
            var rect = ui.ToWindow(element.GetComponent<RectTransform>()!.WorldRect);
            return rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= ui.Display.Width && rect.Y + rect.Height <= ui.Display.Height;
        }

        private Vector2 Centre(Component element)
        {
            var rect = UiSystem.For(Game.Host.Runtime).ToWindow(element.GetComponent<RectTransform>()!.WorldRect);
            return new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        }

        public void JumpAt(float x)
        {
            RideUntil(() => Skater.Root.Position.X > x);
            _script.Tap(Key.Space);
        }

        public void HoldSpaceAt(float x)
        {
            RideUntil(() => Skater.Root.Position.X > x);
            _script.Press(Key.Space);
        }

        public void ReleaseSpace() => _script.Release(Key.Space);

        /// <summary>A drag of the pointer to the right, as a finger swipes: down, moved, then up a frame later each.</summary>
        public void SwipeRight()
        {
            _script.PressPointer(new Vector2(200f, 600f));
            Game.Host.Step();
            _script.MovePointer(new Vector2(360f, 600f));
            Game.Host.Step();
            _script.ReleasePointer();
            Game.Host.Step();
        }

        public void RideUntil(Func<bool> condition) => Game.StepUntil(() =>
        {
            Sample();
            return condition();
        }, RUN_FRAMES);

        public void Dispose() => Game.Dispose();

        private void Sample()
        {
            var skater = Skater;
            var position = skater.Root.Position;
            LowestY = MathF.Min(LowestY, position.Y);
            AirborneOffTheLedge |= position.X > LEDGE_X + 0.5f && position.X < LEDGE_X + 2f && !skater.IsGrounded;
            SpeedBoosted |= _speedBoost.IsActive;
            LowestTimeScale = MathF.Min(LowestTimeScale, Game.Host.Runtime.Time.TimeScale);
        }
    }
}
