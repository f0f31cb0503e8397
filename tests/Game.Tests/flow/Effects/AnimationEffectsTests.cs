using System.Numerics;
using Client.Game;
using Client.Game.Effects;
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Tricks;
using Client.Startup;
using Engine.Animation;
using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tests;
using Game.Tests.run;

namespace Game.Tests.flow.Effects;

public sealed class AnimationEffectsTests : FrameLoopTest
{
    private const string JUMP = "ollie";
    private const int JUMP_ANIMATION = 3;
    private const float DELAY_BEFORE_FINISH = 0.5f;

    private World Run => Fixture(static () => new World());

    [Fact]
    public void A_trick_clears_a_pending_landing_then_sets_the_trick_id_and_trigger_on_skater_and_board()
    {
        Run.Skater.AnimationStateMachine.SetTrigger("Landing");
        Run.Board.AnimationStateMachine.SetTrigger("Landing");

        Run.Effects.Trick(JUMP);

        Assert.All(Run.Animators, animator =>
        {
            Assert.False(animator.ConsumeTrigger(Animator.StringToHash("Landing")));
            Assert.Equal(JUMP_ANIMATION, animator.GetInteger("Trick_id"));
            Assert.True(animator.ConsumeTrigger(Animator.StringToHash("Trick")));
        });
    }

    [Fact]
    public void A_finished_grind_sets_its_flag_off_without_a_trigger()
    {
        Run.Effects.Grind(JUMP, isGrinding: false);

        Assert.All(Run.Animators, animator =>
        {
            Assert.False(animator.GetBool("IsGrinding"));
            Assert.False(animator.ConsumeTrigger(Animator.StringToHash("Grinding")));
            Assert.Equal(JUMP_ANIMATION, animator.GetInteger("Trick_id"));
        });
    }

    [Fact]
    public void After_the_finish_a_reset_keeps_the_pose_and_the_finish_trigger_comes_after_the_slow_down()
    {
        Run.Bus.Fire<GameStartSignal>();
        Run.Bus.Fire<LevelFinishedSignal>();
        Run.Effects.Reset();
        Assert.All(Run.Animators, animator => Assert.True(animator.GetBool("IsStarted")));
        var finishedAt = Run.Host.Runtime.Time.Time + DELAY_BEFORE_FINISH;

        Run.Host.StepUntil(() => Run.Skater.AnimationStateMachine.ConsumeTrigger(Animator.StringToHash("Finish")));

        Assert.Equal(finishedAt, Run.Host.Runtime.Time.Time, 3);
    }

    [Fact]
    public void After_a_loss_a_reset_stops_and_rebuilds_both_animators()
    {
        Run.Bus.Fire<GameStartSignal>();
        Run.Effects.Trick(JUMP);

        Run.Effects.Reset();

        Assert.All(Run.Animators, animator =>
        {
            Assert.False(animator.GetBool("IsStarted"));
            Assert.Equal(0, animator.GetInteger("Trick_id"));
        });
    }

    [Fact]
    public void An_unpause_gives_speed_1_at_once_whatever_its_delay()
    {
        Run.Bus.Fire<GamePauseSignal>();
        Assert.All(Run.Animators, animator => Assert.Equal(0f, animator.Speed));

        Run.Bus.Fire(new GameUnPauseSignal(0.5f));

        Assert.All(Run.Animators, animator => Assert.Equal(1f, animator.Speed));
    }

    [Theory]
    [InlineData("idle", true, false, true)]
    [InlineData("stand", true, false, false)]
    [InlineData("idle", false, false, false)]
    [InlineData("idle", true, true, false)]
    public void A_push_off_needs_the_idle_clip_base_ground_and_no_turn(string clip, bool onBaseGround, bool isTurning, bool pushes)
    {
        Run.Skater.AnimationStateMachine.Controller = World.Controller("Skater", clip);
        Run.Skater.OnBaseGround = onBaseGround;
        Run.Skater.AnimationStateMachine.SetBool(AnimationEffects.IS_TURNING_BOOL_PARAMS, isTurning);
        var pushOffs = 0;
        Run.Effects.OnAccelerate += () => pushOffs++;

        Run.Host.Runtime.Ticks.Add(Run.Effects);
        Run.Host.Step(2);

        Assert.Equal(pushes ? 1 : 0, pushOffs);
        Assert.Equal(pushes, Run.Board.AnimationStateMachine.ConsumeTrigger(Animator.StringToHash("Acceleration")));
    }

    [Fact]
    public void A_turns_end_flips_the_skaters_mirror_and_mirrors_the_boards_parent()
    {
        var skater = Run.Skater.AnimationStateMachine;
        skater.SetBool(AnimationEffects.IS_TURNING_BOOL_PARAMS, true);
        var skatePoint = new GameObject("SkatePoint").Transform;
        Run.Board.Transform.SetParent(skatePoint, false);
        var turn = new TurnProcess();

        turn.OnStateExit(skater);
        turn.OnStateExit(Run.Board.AnimationStateMachine);

        Assert.True(skater.GetBool(AnimationEffects.MIRROR_BOOL_PARAMS));
        Assert.False(skater.GetBool(AnimationEffects.IS_TURNING_BOOL_PARAMS));
        Assert.Equal(new Vector3(-1f, 1f, 1f), skatePoint.LocalScale);
    }

    [Fact]
    public void The_shipped_controllers_declare_every_parameter_the_effects_set_and_turn_on_their_turn_states()
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());
        Assert.True(content.Assets.TryGet("configs/game/animation/skater", out AnimatorController? skater));
        Assert.True(content.Assets.TryGet("configs/game/animation/skateboard", out AnimatorController? board));

        Assert.Equal("Skater", skater.name);
        Assert.Superset(World.BothParameters.Concat(World.SkaterParameters).ToHashSet(), skater.parameters.Select(p => p.name).ToHashSet());
        Assert.Superset(World.BothParameters.ToHashSet(), board.parameters.Select(p => p.name).ToHashSet());
        Assert.All([skater, board], controller =>
        {
            Assert.Equal("idle", controller.states[controller.IndexOf("idle")].clip!.Name);
            Assert.IsType<TurnProcess>(Assert.Single(controller.states[controller.IndexOf("turn")].behaviours));
        });
    }

    private sealed class World : IDisposable
    {
        public static readonly string[] BothParameters =
            ["Trick_id", "Landing", "Fall", "Trick", "Finish", "Grinding", "IsGrinding", "IsStarted", "Acceleration", "Turn"];

        public static readonly string[] SkaterParameters = ["SwitchWay", "IsSwitching", "IsTurning", "Mirror"];

        public World()
        {
            Skater = Skins.Spawn();
            Skater.AnimationStateMachine.Controller = Controller("Skater", "idle");
            Board.AnimationStateMachine.Controller = Controller("Skateboard", "idle");
            Skater.SetSkateboard(Board);
            Effects = AnimationRig.Effects(Skins, Host.Runtime, Bus, new AnimationConfig(1f, 1f),
                new ForwardMovementConfig { DelayBeforeFinish = DELAY_BEFORE_FINISH },
                new TricksConfig { Tricks = [new TrickParams(JUMP, JUMP_ANIMATION)] });
        }

        public HeadlessHost Host { get; } = new(frameDelta: 0.1f);

        public SignalBus Bus { get; } = AnimationRig.Bus();

        public FakeSkins Skins { get; } = new();

        public FakeSkater Skater { get; }

        public FakeBoard Board { get; } = new();

        public AnimationEffects Effects { get; }

        public Animator[] Animators => [Skater.AnimationStateMachine, Board.AnimationStateMachine];

        /// <summary>One state playing <paramref name="clip"/> and no transitions, so set triggers stay set.</summary>
        public static AnimatorController Controller(string name, string clip) => new()
        {
            name = name,
            defaultState = "only",
            parameters = BothParameters.Concat(SkaterParameters).Select(Parameter).ToList(),
            states = [new AnimatorState { name = "only", clip = new AnimationClip { Name = clip, IsLooping = true } }],
        };

        public void Dispose()
        {
            Effects.Dispose();
            Host.Dispose();
        }

        private static AnimatorParameter Parameter(string name) => new()
        {
            name = name,
            type = name switch
            {
                "Trick_id" => AnimatorParameterType.Int,
                "IsGrinding" or "IsStarted" or "IsSwitching" or "IsTurning" or "Mirror" => AnimatorParameterType.Bool,
                _ => AnimatorParameterType.Trigger,
            },
        };
    }
}
