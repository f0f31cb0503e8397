using System.Numerics;
using Client.Game.Levels;
using Client.Game.Player;
using Engine;
using Engine.Async;
using Engine.Signals;
using Engine.Tweening;

namespace Client.Game.Movement;

/// <summary>
/// Drives the skater along the level: each physics step sets the body's x velocity from the configured speed and
/// every speed modifier, clamped between 0 and the raised cap; a run starts and finishes on a speed ramp.
/// </summary>
public sealed class ForwardMovementLogic : BaseMovementLogic<ForwardMovementConfig>, IDisposable
{
    private readonly ISpeedModifier[] _speedModifiers;
    private readonly IMaxSpeedModifier[] _maxSpeedModifiers;
    private readonly SignalBus _signalBus;
    private readonly EngineRuntime _runtime;
    private bool _canMove;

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

    private void OnGameStart() =>
        SpeedModifierRoutine(Config.StartMovementCurve, Config.DelayBeforeStart, true).Forget(this);

    private void OnLevelFinished() =>
        SpeedModifierRoutine(Config.FinishMovementCurve, Config.DelayBeforeFinish, false).Forget(this);

    // Driven by the frame loop, not the processor, so a ramp acts while the processor is stopped or paused.
    private async Task SpeedModifierRoutine(AnimationCurve curve, float time, bool canMoveAfterChangeSpeed)
    {
        _canMove = false;
        var progress = 0f;
        while (progress < time)
        {
            progress += _runtime.Time.DeltaTime;
            ApplySpeed(Config.ForwardSpeed * curve.Evaluate(progress / time));
            await Wait.NextFrame();
        }
        _canMove = canMoveAfterChangeSpeed;
    }
}
