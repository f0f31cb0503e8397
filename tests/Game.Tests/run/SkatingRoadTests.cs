using System.Numerics;
using Client.Game;
using Client.Game.Boosters;
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Client.UI.Screens;
using Engine.Input;
using Engine.Physics2D;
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
        road.RideUntil(() => road.Signals.Contains("win"));

        Assert.Equal(["countdown", "start", "jump trick", "checkpoint", "checkpoint", "win"],
            road.Signals.Where(s => s != "landed"));
        Assert.True(road.LowestY < FALL_BOTTOM_Y, $"the fall's foot was not reached: lowest y {road.LowestY}");
        Assert.True(road.AirborneOffTheLedge, "the skater did not leave the ledge in the air");
        Assert.True(road.SpeedBoosted, "the speed boost never switched on");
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
        road.RideUntil(() => road.Signals.Contains("win"));
        // The game master hears the loss before this test does, and its revive starts the countdown inside that call.
        Assert.Equal(["start", "countdown", "lose", "start", "jump trick", "checkpoint", "checkpoint", "win"],
            road.Signals.Skip(1).Where(s => s != "landed"));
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
            _speedBoost = Game.MainContainer.Resolve<IReadOnlyList<IBoostProcess>>().OfType<ForwardSpeedBoostProcess>().Single();
        }

        public GameSceneFixture Game { get; }

        public List<string> Signals { get; } = [];

        public ISkater Skater => Game.MainContainer.Resolve<ISkinsController>().Skater.Value!;

        public bool IsLocked => (Skater.Body.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0;

        public bool RagdollOn => !Skater.Ragdoll.Bodies[0].IsKinematic;

        public float LowestY { get; private set; }

        public bool AirborneOffTheLedge { get; private set; }

        public bool SpeedBoosted { get; private set; }

        public void OpenLevelFromTheMap()
        {
            Game.StepUntilTop<MapScreen>();
            ((MapScreen)Game.Top!).PlayButton!.onClick.Invoke();
            Game.StepUntilTop<GameScreen>();
        }

        public void JumpTheObstacle()
        {
            RideUntil(() => Skater.Root.Position.X > TAKE_OFF_X);
            _script.Tap(Key.Space);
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
        }
    }
}
