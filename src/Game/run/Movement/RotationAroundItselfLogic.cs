using System.Numerics;
using Client.Game.Effects;
using Client.Game.Inputs;
using Client.Game.Player;
using Engine;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Movement;

public enum RotationState
{
    Idle = 0,
    Turn = 1,
}

/// <summary>
/// Spins the skater's model pivot about its vertical axis in the air with the horizontal input, reporting each half
/// turn; without input it finishes the spin to a forward or backward facing, and on base ground it eases the facing
/// straight and asks the animation to turn when the model faces against the stance.
/// </summary>
public sealed class RotationAroundItselfLogic : BaseMovementLogic<RotationAroundItselfConfig>
{
    /// <summary>Factor of the alignment step over the full-input spin speed.</summary>
    private const float ANGLE_ERROR = 1.2f;
    /// <summary>Degrees of tolerance of the stance check.</summary>
    private const float ROTATION_ERROR = 20f;
    /// <summary>Per second: the rate of the facing ease.</summary>
    private const float DAMPING = 10f;
    /// <summary>Seconds between two turn requests.</summary>
    private const float ROTATION_COOLDOWN = 0.5f;
    private const float HALF_TURN = 180f;
    private const float FULL_TURN = 360f;

    private static readonly Quaternion Backward = Rotations.AngleAxis(HALF_TURN, Vector3.UnitY);

    private readonly IPlayerInput[] _playerInputs;
    private readonly SignalBus _signalBus;
    private readonly EngineRuntime _runtime;
    private RotationState _rotationState = RotationState.Idle;
    // Signed by the input, without the inversion: the alignment's direction follows what the player spun.
    private float _rotationSum;
    private float _cachedRotationSum;
    private Vector3 _rotation;
    private float _normalizeCooldown;

    public RotationAroundItselfLogic(RotationAroundItselfConfig config, IReadOnlyList<IPlayerInput> playerInputs,
        SignalBus signalBus, EngineRuntime runtime)
        : base(config)
    {
        _playerInputs = [.. playerInputs];
        _signalBus = signalBus;
        _runtime = runtime;
    }

    private float DirectionModifier => Config.InvertRotation ? -1f : 1f;

    public override void ProcessFrame()
    {
        if (Skater is null)
            return;
        var deltaTime = _runtime.Time.DeltaTime;
        var input = HorizontalInput(Skater);
        if (input != 0f)
        {
            Spin(input, deltaTime);
            Apply(Skater);
        }
        else if (_rotationState != RotationState.Turn)
        {
            if (!Skater.OnBaseGround)
                return;
            EaseFacing(Pivot(Skater), deltaTime);
            CheckStance(Skater, deltaTime);
        }
        else if (!Skater.IsGrinding)
        {
            Align(Skater, deltaTime);
            Apply(Skater);
        }
    }

    public override void ProcessPhysicsStep()
    {
    }

    public override void ProcessLateFrame()
    {
    }

    // The pivot is not turned back here: the skater view's own reset does that.
    public override void Reset()
    {
        _rotationSum = 0f;
        _rotation = Vector3.Zero;
        _rotationState = RotationState.Idle;
    }

    private static Transform Pivot(ISkater skater) => skater.Model.Parent ?? skater.Model;

    private static float Yaw(Transform pivot) => Rotations.ToEuler(pivot.Rotation).Y;

    private float HorizontalInput(ISkater skater)
    {
        if (skater.OnBaseGround || skater.IsGrounded || skater.IsGrinding)
            return 0f;
        for (var i = 0; i < _playerInputs.Length; i++)
        {
            var value = _playerInputs[i].HorizontalValue;
            if (value != 0f)
                return value;
        }
        return 0f;
    }

    // The check comes before the addition, so a half turn is reported in the spin frame after the sum reached it.
    private void Spin(float input, float deltaTime)
    {
        var step = Config.Speed * deltaTime * input;
        _rotation = new Vector3(0f, step * DirectionModifier, 0f);
        if (MathF.Abs(_rotationSum) >= HALF_TURN)
        {
            _rotationSum = 0f;
            _signalBus.Fire(new HalfTurnSignal(false));
        }
        _rotationSum += step;
        _rotationState = RotationState.Turn;
    }

    // Completes the spin ahead when it went past the minimum angle since the last half turn, else turns it back.
    private void Align(ISkater skater, float deltaTime)
    {
        float angle;
        if (_rotationSum != 0f)
        {
            angle = _rotationSum;
            _cachedRotationSum = angle;
            _rotationSum = 0f;
        }
        else
        {
            angle = _cachedRotationSum;
        }
        var speed = Config.Speed * deltaTime;
        var sign = angle > 0f ? 1f : -1f;
        var direction = MathF.Abs(angle) > Config.MinAngleRotation ? sign : -sign;
        var step = speed * direction * ANGLE_ERROR;
        var yaw = step + Yaw(Pivot(skater));
        if (yaw <= speed || yaw >= FULL_TURN - speed || (yaw >= HALF_TURN - speed && yaw <= HALF_TURN + speed))
        {
            _rotationState = RotationState.Idle;
            _rotationSum = 0f;
            _cachedRotationSum = 0f;
            _rotation = Vector3.Zero;
            return;
        }
        _rotation = new Vector3(0f, step, 0f);
    }

    private void Apply(ISkater skater)
    {
        if (!skater.IsGrinding)
            Pivot(skater).Rotate(_rotation, Space.Self);
    }

    private static void EaseFacing(Transform pivot, float deltaTime)
    {
        var yaw = Yaw(pivot);
        var target = yaw > 90f && yaw < 270f ? Backward : Quaternion.Identity;
        pivot.LocalRotation = Rotations.Lerp(pivot.LocalRotation, target, deltaTime * DAMPING);
    }

    private void CheckStance(ISkater skater, float deltaTime)
    {
        if (_normalizeCooldown > 0f)
        {
            _normalizeCooldown -= deltaTime;
            return;
        }
        var yaw = Yaw(Pivot(skater));
        var animator = skater.AnimationStateMachine;
        if (animator.GetBool(AnimationEffects.IS_TURNING_BOOL_PARAMS))
            return;
        var facesAgainstStance = animator.GetBool(AnimationEffects.MIRROR_BOOL_PARAMS)
            ? yaw <= ROTATION_ERROR || yaw >= FULL_TURN - ROTATION_ERROR
            : yaw >= HALF_TURN - ROTATION_ERROR && yaw <= HALF_TURN + ROTATION_ERROR;
        if (!facesAgainstStance)
            return;
        _signalBus.Fire(new HalfTurnSignal(true));
        _normalizeCooldown = ROTATION_COOLDOWN;
    }
}
