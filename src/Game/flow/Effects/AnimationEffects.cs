/*
 * Turns feedback calls and run signals into animator parameters on the current skater and, for
 * most of them, on its board. The skater is looked up through the skins controller at each use, so
 * while there is none the animators are simply left alone. Signals subscribed in the constructor
 * start, pause and finish the run, and `_levelFinished` ties them together: while it is set,
 * falls, resets and push-offs are ignored, until a start or a countdown clears it. Tick counts
 * down to the next push-off, which Fall blocks and Landing allows again, and OnAccelerate tells
 * listeners that one was triggered.
 */
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine;
using Engine.Animation;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Randomness;
using Engine.Signals;
using Engine.Timing;

namespace Client.Game.Effects;

/// <summary>
/// Drives the skater's and the board's animators: the parameters of every feedback action, the run's start, pause
/// and finish, the ragdoll on a fatal hit, and a push-off at random pauses while the skater rolls idle.
/// </summary>
public sealed class AnimationEffects : ISkaterAnimation, ITickable, IDisposable
{
    /// <summary>Read by the in-air spin too, which leaves the stance alone while a turn plays.</summary>
    public static readonly int IS_TURNING_BOOL_PARAMS = Animator.StringToHash("IsTurning");

    /// <summary>The skater's stance, flipped at the end of each turn; the in-air spin compares the facing with it.</summary>
    public static readonly int MIRROR_BOOL_PARAMS = Animator.StringToHash("Mirror");

    /// <summary>
    /// Parameters are addressed by the hash of their name, so each string must match the animator's
    /// parameter in spelling and case. Hashing them once here spares the work on each call.
    /// </summary>
    private readonly int _trickIdIntParams = Animator.StringToHash("Trick_id");
    private readonly int _landingTriggerParams = Animator.StringToHash("Landing");
    private readonly int _fallTriggerParams = Animator.StringToHash("Fall");
    private readonly int _trickTriggerParams = Animator.StringToHash("Trick");
    private readonly int _finishTriggerParams = Animator.StringToHash("Finish");
    private readonly int _grindingTriggerParams = Animator.StringToHash("Grinding");
    private readonly int _isGrindingBoolParams = Animator.StringToHash("IsGrinding");
    private readonly int _isStartedBoolParams = Animator.StringToHash("IsStarted");
    private readonly int _accelerationTriggerParams = Animator.StringToHash("Acceleration");
    private readonly int _turnTriggerParams = Animator.StringToHash("Turn");
    private readonly int _switchTriggerParams = Animator.StringToHash("SwitchWay");
    private readonly int _isSwitchingBoolParams = Animator.StringToHash("IsSwitching");

    private readonly AnimationConfig _config;
    private readonly SignalBus _signalBus;
    private readonly ISkinsController _skinsController;
    private readonly ForwardMovementConfig _forwardMovementConfig;
    private readonly TricksConfig _tricksConfig;
    private readonly EngineTime _time;
    /// <summary>
    /// Compared with the playing clip's name by exact match, so renaming the clip, even in case
    /// only, would end the idle push-offs.
    /// </summary>
    private readonly string _idleAnimation = "idle";
    /// <summary>
    /// Refilled by each idle check, so that polling the animator does not need a new list every
    /// frame.
    /// </summary>
    private readonly List<AnimatorClipInfo> _clips = [];
    /// <summary>
    /// Seconds left before a push-off may play; below zero means one is due and waits for the
    /// skater to idle.
    /// </summary>
    private float _accelerationTimer;
    /// <summary>
    /// Raised as soon as the level finishes, before the finish animation's delay, and lowered by a
    /// game start or a countdown.
    /// </summary>
    private bool _levelFinished;
    /// <summary>
    /// True from a fall until the next landing. The push-off timer stands still meanwhile, because
    /// this flag is tested before the countdown.
    /// </summary>
    private bool _isAccelerationBlocked;

    public AnimationEffects(AnimationConfig config, SignalBus signalBus, ISkinsController skinsController,
        ForwardMovementConfig forwardMovementConfig, TricksConfig tricksConfig, EngineRuntime runtime)
    {
        _config = config;
        _signalBus = signalBus;
        _skinsController = skinsController;
        _forwardMovementConfig = forwardMovementConfig;
        _tricksConfig = tricksConfig;
        _time = runtime.Time;
        // Each subscription here has its counterpart in Dispose; add or remove them in pairs, or
        // the bus keeps calling a disposed object.
        _signalBus.Subscribe<GameStartSignal>(OnGameStart);
        _signalBus.Subscribe<LevelFinishedSignal>(OnLevelFinished);
        _signalBus.Subscribe<HalfTurnSignal>(OnHalfTurn);
        _signalBus.Subscribe<GamePauseSignal>(OnGamePause);
        _signalBus.Subscribe<GameUnPauseSignal>(OnGameUnPause);
        _signalBus.Subscribe<ActivateCountDownSignal>(OnActivateCountDown);
    }

    /// <summary>
    /// Raised right after the push-off trigger is set; AudioEffects listens to it to time the kick
    /// sound.
    /// </summary>
    public event Action? OnAccelerate;

    /// <summary>
    /// May be null and may change between two reads, so methods that need it more than once keep it
    /// in a local.
    /// </summary>
    private ISkater? Skater => _skinsController.Skater.Value;

    public void Grind(string trickId, bool isGrinding) => Grind(trickId, isGrinding, Skater);

    /// <summary>
    /// Takes the skater as an argument so that a caller can animate one other than the current. An
    /// id missing from the tricks configuration is logged and leaves the animators untouched.
    /// </summary>
    public void Grind(string trickId, bool isGrinding, ISkater? skater)
    {
        if (TrickParamsOf(trickId) is not { } trick)
            return;
        SetInteger(skater, _trickIdIntParams, trick.AnimationTrickId);
        SetBool(skater, _isGrindingBoolParams, isGrinding);
        // The trigger comes last, so the trick id and the grinding flag are already in place when
        // it takes effect. Ending a grind only lowers the flag and fires nothing.
        if (isGrinding)
            SetTrigger(skater, _grindingTriggerParams);
    }

    public void Trick(string trickId) => Trick(trickId, Skater);

    public void Trick(string trickId, ISkater? skater)
    {
        if (TrickParamsOf(trickId) is not { } trick)
            return;
        // A trigger stays set until a transition consumes it, so a landing left over from before
        // could cut the new trick short.
        ResetTrigger(skater, _landingTriggerParams);
        SetInteger(skater, _trickIdIntParams, trick.AnimationTrickId);
        SetTrigger(skater, _trickTriggerParams);
    }

    public void Fall()
    {
        // A fall after the finish must neither replace the finish animation nor block push-offs.
        if (_levelFinished)
            return;
        _isAccelerationBlocked = true;
        SetTrigger(Skater, _fallTriggerParams);
    }

    public void Landing()
    {
        _isAccelerationBlocked = false;
        SetTrigger(Skater, _landingTriggerParams);
    }

    /// <summary>The model is left where it is, its animation stopped, and the ragdoll pushed along the body's heading.</summary>
    public void HitWithFatalObstacle()
    {
        if (Skater is not { } skater)
            return;
        var body = skater.Body;
        var direction = body.Transform.Right;
        // The length covers all axes, so a skater dropping fast is thrown harder than its forward
        // speed alone would give; the direction still comes from the body's right axis.
        var speed = body.Velocity.Length();
        skater.Model.SetParent(null, worldPositionStays: true);
        // The animator goes off before the ragdoll comes on, otherwise both would drive the same
        // bones.
        skater.AnimationStateMachine.Enabled = false;
        skater.Ragdoll.SetRagdollActivity(true);
        skater.Ragdoll.ApplyForce(speed, direction);
    }

    public void HitWithNonLethalObstacle()
    {
    }

    public void Collect()
    {
    }

    public void SwitchingWay(bool isSwitching)
    {
        if (Skater is not { } skater)
            return;
        // The trigger marks only the beginning of a switch, while the flag below follows both its
        // beginning and its end. Both go to the skater's animator alone, not to the board's.
        if (isSwitching)
            skater.AnimationStateMachine.SetTrigger(_switchTriggerParams);
        skater.AnimationStateMachine.SetBool(_isSwitchingBoolParams, isSwitching);
    }

    /// <summary>A finished level keeps its finish pose; otherwise both animators start over from their defaults.</summary>
    public void Reset()
    {
        if (_levelFinished)
            return;
        var skater = Skater;
        SetBool(skater, _isStartedBoolParams, false);
        skater?.AnimationStateMachine.Rebind();
        skater?.Skateboard?.AnimationStateMachine.Rebind();
    }

    public void Tick()
    {
        if (Skater is { } skater)
            AccelerationCheckingProcess(skater);
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameStartSignal>(OnGameStart);
        _signalBus.Unsubscribe<LevelFinishedSignal>(OnLevelFinished);
        _signalBus.Unsubscribe<HalfTurnSignal>(OnHalfTurn);
        _signalBus.Unsubscribe<GamePauseSignal>(OnGamePause);
        _signalBus.Unsubscribe<GameUnPauseSignal>(OnGameUnPause);
        _signalBus.Unsubscribe<ActivateCountDownSignal>(OnActivateCountDown);
    }

    // The timer is not reset between runs: the first push-off of a run may come as soon as the skater idles.
    private void AccelerationCheckingProcess(ISkater skater)
    {
        // Returning before the countdown freezes the pause: 2 seconds left at a fall are still 2
        // seconds at the landing.
        if (_levelFinished || _isAccelerationBlocked)
            return;
        if (_accelerationTimer >= 0f)
        {
            // The frame that crosses zero only counts. With 0.01 s left and a frame of 0.02 s the
            // timer becomes -0.01, and the idle check runs on the next frame.
            _accelerationTimer -= _time.DeltaTime;
            return;
        }
        var animator = skater.AnimationStateMachine;
        animator.GetCurrentAnimatorClipInfo(0, _clips);
        // When a condition fails the timer stays negative, so the check repeats each frame and the
        // push-off plays once the skater idles on base ground without turning.
        if (_clips.Count == 0 || _clips[0].Clip.Name != _idleAnimation || !skater.OnBaseGround
            || animator.GetBool(IS_TURNING_BOOL_PARAMS))
            return;
        // A new pause is drawn only when a push-off really plays, so it is measured from that
        // push-off and not from a failed check.
        _accelerationTimer = GameRandom.Range(_config.AccelerationFrequencyMin, _config.AccelerationFrequencyMax);
        SetTrigger(skater, _accelerationTriggerParams);
        OnAccelerate?.Invoke();
    }

    private void OnGameStart(GameStartSignal signal)
    {
        SetBool(Skater, _isStartedBoolParams, true);
        _levelFinished = false;
    }

    private void OnLevelFinished(LevelFinishedSignal signal)
    {
        // Set before the wait, so that falls, resets and push-offs cannot disturb the skater while
        // the finish is pending.
        _levelFinished = true;
        FinishAfterDelay().Forget(this);
    }

    private async Task FinishAfterDelay()
    {
        await Wait.Seconds(_forwardMovementConfig.DelayBeforeFinish);
        // The skater is read after the wait, so the trigger goes to whichever one is current by
        // then.
        SetTrigger(Skater, _finishTriggerParams);
    }

    private void OnGamePause(GamePauseSignal signal) => SetSpeed(0f);

    // The unpause delay is the run's; the animators are live again at once.
    private void OnGameUnPause(GameUnPauseSignal signal) => SetSpeed(1f);

    private void OnActivateCountDown(ActivateCountDownSignal signal)
    {
        // Must come before Reset, which returns at once while the flag is set and would leave the
        // finish pose in place for the new run.
        _levelFinished = false;
        Reset();
    }

    private void OnHalfTurn(HalfTurnSignal signal)
    {
        // A half turn that does not rotate the skater has no turn animation.
        if (!signal.ApplyRotation)
            return;
        var skater = Skater;
        // A push-off still pending would otherwise compete with the turn or play late, after it.
        ResetTrigger(skater, _accelerationTriggerParams);
        SetTrigger(skater, _turnTriggerParams);
        // Only the skater's animator gets this flag, the same one the push-off check reads, so no
        // push-off starts while it is set.
        skater?.AnimationStateMachine.SetBool(IS_TURNING_BOOL_PARAMS, true);
    }

    private TrickParams? TrickParamsOf(string trickId)
    {
        // The null result is passed on after the warning, and callers stop before setting any
        // parameter.
        var trick = _tricksConfig.GetTrickParams(trickId);
        if (trick is null)
            Log.Warning($"Trick '{trickId}' is not in the tricks configuration; it is not animated.");
        return trick;
    }

    private void SetSpeed(float speed)
    {
        if (Skater is not { } skater)
            return;
        // Speed 0 freezes the pose without losing the place in the clip, so 1 resumes from there.
        skater.AnimationStateMachine.Speed = speed;
        if (skater.Skateboard is { } board)
            board.AnimationStateMachine.Speed = speed;
    }

    // Each of these sets the skater's animator first, then the board's when there is one.
    private static void SetTrigger(ISkater? skater, int hash)
    {
        if (skater is null)
            return;
        skater.AnimationStateMachine.SetTrigger(hash);
        skater.Skateboard?.AnimationStateMachine.SetTrigger(hash);
    }

    private static void ResetTrigger(ISkater? skater, int hash)
    {
        if (skater is null)
            return;
        skater.AnimationStateMachine.ResetTrigger(hash);
        skater.Skateboard?.AnimationStateMachine.ResetTrigger(hash);
    }

    private static void SetBool(ISkater? skater, int hash, bool value)
    {
        if (skater is null)
            return;
        skater.AnimationStateMachine.SetBool(hash, value);
        skater.Skateboard?.AnimationStateMachine.SetBool(hash, value);
    }

    private static void SetInteger(ISkater? skater, int hash, int value)
    {
        if (skater is null)
            return;
        skater.AnimationStateMachine.SetInteger(hash, value);
        skater.Skateboard?.AnimationStateMachine.SetInteger(hash, value);
    }
}
