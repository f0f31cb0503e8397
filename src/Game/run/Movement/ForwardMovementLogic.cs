using System.Numerics;
using Client.Game.Levels;
using Client.Game.Player;
using Engine;
using Engine.Loop;
using Engine.Signals;
using Engine.Tweening;

namespace Client.Game.Movement;

/// <summary>
/// Drives the skater along the level: each physics step sets the body's x velocity from the configured speed and
/// every speed modifier, clamped between 0 and the raised cap; a run starts and finishes on a speed ramp.
/// </summary>
public sealed class ForwardMovementLogic : BaseMovementLogic<ForwardMovementConfig>, ILateTickable, IDisposable
{
    private readonly ISpeedModifier[] _speedModifiers;
    private readonly IMaxSpeedModifier[] _maxSpeedModifiers;
    private readonly SignalBus _signalBus;
    private readonly EngineRuntime _runtime;
    private bool _canMove;
    private AnimationCurve? _rampCurve;
    private float _rampTime;
    private float _rampProgress;
    private bool _canMoveAfterRamp;
    private int _rampFrame;

    public ForwardMovementLogic(ForwardMovementConfig config, IReadOnlyList<ISpeedModifier> speedModifiers,
        IReadOnlyList<IMaxSpeedModifier> maxSpeedModifiers, SignalBus signalBus, EngineRuntime runtime)
        : base(config)
    {
        _speedModifiers = [.. speedModifiers];
        _maxSpeedModifiers = [.. maxSpeedModifiers];
        _signalBus = signalBus;
        _runtime = runtime;
        _signalBus.Subscribe<GameStartSignal>(OnGameStart);
        _signalBus.Subscribe<LevelFinishedSignal>(OnLevelFinished);
    }

    /// <summary>The configured cap raised by every max-speed modifier.</summary>
    public float MaxSpeed
    {
        get
        {
            var maxSpeed = Config.ForwardSpeedMax;
            for (var i = 0; i < _maxSpeedModifiers.Length; i++)
                maxSpeed += _maxSpeedModifiers[i].MaxSpeedModifier;
            return maxSpeed;
        }
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameStartSignal>(OnGameStart);
        _signalBus.Unsubscribe<LevelFinishedSignal>(OnLevelFinished);
    }

    // The skater's own cap is the configured base; boosts and jumps raise only the cap used here.
    public override void SetSkater(ISkater? skater)
    {
        base.SetSkater(skater);
        skater?.SetMaxSpeed(Config.ForwardSpeedMax);
    }

    public override void ProcessFrame()
    {
    }

    public override void ProcessPhysicsStep()
    {
        if (Skater is null || Skater.IsGrinding || !_canMove)
            return;
        var speed = Config.ForwardSpeed;
        for (var i = 0; i < _speedModifiers.Length; i++)
            speed += _speedModifiers[i].SpeedModifier;
        ApplySpeed(speed);
    }

    public override void ProcessLateFrame()
    {
    }

    public override void Reset()
    {
        if (Skater is null)
            return;
        Skater.Body.Velocity = Vector2.Zero;
        Skater.Body.AngularVelocity = 0f;
    }

    /// <summary>Sets the x velocity along the body's tilted right direction, never backward and never past the cap.</summary>
    public void ApplySpeed(float speed)
    {
        if (Skater is null)
            return;
        var body = Skater.Body;
        var clamped = speed < 0f ? 0f : MathF.Min(speed, MaxSpeed);
        body.Velocity = new Vector2(body.Transform.Right.X * clamped, body.Velocity.Y);
    }

    // Driven by the frame loop, not the processor, so a ramp acts while the processor is stopped or paused; a tick
    // rather than a loop of frame waits, which would allocate a wait every frame of the ramp.
    public void LateTick()
    {
        if (_rampCurve is not null && _runtime.Time.FrameCount > _rampFrame)
            StepRamp();
    }

    private void OnGameStart() => StartRamp(Config.StartMovementCurve, Config.DelayBeforeStart, true);

    private void OnLevelFinished() => StartRamp(Config.FinishMovementCurve, Config.DelayBeforeFinish, false);

    private void StartRamp(AnimationCurve curve, float time, bool canMoveAfterRamp)
    {
        _canMove = false;
        _rampCurve = curve;
        _rampTime = time;
        _rampProgress = 0f;
        _canMoveAfterRamp = canMoveAfterRamp;
        StepRamp();
    }

    // One step a frame, the first where the ramp starts; the frame after its last speed the skater moves on its own.
    private void StepRamp()
    {
        if (_rampProgress >= _rampTime)
        {
            _rampCurve = null;
            _canMove = _canMoveAfterRamp;
            return;
        }
        _rampProgress += _runtime.Time.DeltaTime;
        ApplySpeed(Config.ForwardSpeed * _rampCurve!.Evaluate(_rampProgress / _rampTime));
        _rampFrame = _runtime.Time.FrameCount;
    }
}
