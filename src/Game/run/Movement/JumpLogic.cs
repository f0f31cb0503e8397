using System.Numerics;
using Client.Game.Inputs;
using Client.Game.Player;
using Client.Game.Tricks;
using Engine;
using Engine.Diagnostics;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Movement;

/// <summary>
/// Jumps on a press on the ground, or on a release while grinding, with the power of the ground's layer; the jump
/// grows a forward bonus through the flight, raises the speed cap by its power, and draws a jump trick. It also keeps
/// the body's gravity scale at the configured value plus the jump boosts'.
/// </summary>
public sealed class JumpLogic : BaseMovementLogic<JumpConfig>, ISpeedModifier, IDisposable, IMaxSpeedModifier
{
    /// <summary>Seconds after a take-off before a new jump, the bonus's fading and a landing count.</summary>
    private const float JUMP_DELAY = 0.2f;

    private readonly IPlayerInput[] _playerInputs;
    private readonly IJumpModifer[] _jumpModifiers;
    private readonly TricksConfig _tricksConfig;
    private readonly SignalBus _signalBus;
    private readonly EngineRuntime _runtime;
    private string _trickId = string.Empty;
    private bool _isJumping;
    private float _timer;
    private float _jumpDelayTimer;
    private float _jumpTimer;
    private Vector2 _jumpForce;

    public JumpLogic(JumpConfig config, IReadOnlyList<IPlayerInput> playerInputs, IReadOnlyList<IJumpModifer> jumpModifiers,
        TricksConfig tricksConfig, SignalBus signalBus, EngineRuntime runtime)
        : base(config)
    {
        _playerInputs = [.. playerInputs];
        _jumpModifiers = [.. jumpModifiers];
        _tricksConfig = tricksConfig;
        _signalBus = signalBus;
        _runtime = runtime;
        for (var i = 0; i < _playerInputs.Length; i++)
        {
            _playerInputs[i].OnJumpButtonDown += OnJumpButtonDown;
            _playerInputs[i].OnJumpButtonUp += OnJumpButtonUp;
        }
    }

    public float SpeedModifier { get; private set; }

    public float MaxSpeedModifier { get; private set; }

    private Vector2 ForceModifier
    {
        get
        {
            var modifier = Vector2.Zero;
            for (var i = 0; i < _jumpModifiers.Length; i++)
                modifier += _jumpModifiers[i].PowerModifier;
            return modifier;
        }
    }

    private float GravityScaleModifier
    {
        get
        {
            var modifier = 0f;
            for (var i = 0; i < _jumpModifiers.Length; i++)
                modifier += _jumpModifiers[i].GravityScaleModifier;
            return modifier;
        }
    }

    private bool CanJump => Skater is { IsGrounded: true } && _jumpDelayTimer <= 0f;

    public void Dispose()
    {
        for (var i = 0; i < _playerInputs.Length; i++)
        {
            _playerInputs[i].OnJumpButtonDown -= OnJumpButtonDown;
            _playerInputs[i].OnJumpButtonUp -= OnJumpButtonUp;
        }
    }

    public override void ProcessFrame()
    {
        var deltaTime = _runtime.Time.DeltaTime;
        if (_jumpDelayTimer > 0f)
            _jumpDelayTimer -= deltaTime;
        if (_isJumping)
        {
            if (_timer > 0f)
            {
                _timer -= deltaTime;
            }
            else if (Skater is { IsGrounded: true })
            {
                _signalBus.Fire(new TrickSignal(_trickId, TrickState.Finished));
                _isJumping = false;
            }
        }
        if (Skater is not null)
            Skater.Body.GravityScale = Config.GravityScale + GravityScaleModifier;
    }

    public override void ProcessPhysicsStep()
    {
        var stepTime = _runtime.Time.DeltaTime;
        if (Skater is { IsGrounded: true } && _jumpDelayTimer <= 0f && SpeedModifier > 0f)
        {
            SpeedModifier = MathF.Max(SpeedModifier - stepTime * Config.FadingForwardAcceleration, 0f);
            MaxSpeedModifier = SpeedModifier;
        }
        if (_jumpTimer > 0f)
        {
            _jumpTimer -= stepTime;
            SpeedModifier += _jumpForce.X * stepTime;
        }
    }

    public override void ProcessLateFrame()
    {
    }

    // A jump in progress ends without its landing signal.
    public override void Reset()
    {
        _isJumping = false;
        _jumpDelayTimer = 0f;
        _jumpTimer = 0f;
        SpeedModifier = 0f;
        MaxSpeedModifier = 0f;
    }

    private void OnJumpButtonDown()
    {
        if (CanJump)
            Jump(Skater!);
    }

    // Held through a grind, the button's release leaves the rail or wall with a jump.
    private void OnJumpButtonUp()
    {
        if (Skater is { IsGrinding: true } && CanJump)
            Jump(Skater);
    }

    private void Jump(ISkater skater)
    {
        var body = skater.Body;
        _jumpForce = GetPowerData(skater.CurrentGroundLayer).Power + ForceModifier;
        _jumpDelayTimer = JUMP_DELAY;
        body.Velocity = new Vector2(body.Velocity.X, 0f);
        body.AddForce(new Vector2(0f, _jumpForce.Y), ForceMode2D.Impulse);
        MaxSpeedModifier = _jumpForce.X;
        _jumpTimer = FlightTime(body);
        _trickId = _tricksConfig.GetRandomBaseTrick().Id;
        _timer = JUMP_DELAY;
        _isJumping = true;
        _signalBus.Fire(new TrickSignal(_trickId, TrickState.Started));
    }

    // The flight of a throw whose take-off speed is the impulse; without a downward pull it would never end,
    // so the bonus would grow for ever.
    private float FlightTime(Rigidbody2D body)
    {
        if (body.GravityScale <= 0f)
        {
            Log.Error($"Gravity scale {body.GravityScale} of '{body.GameObject.Name}' is not above 0: the jump grows no forward bonus.", body);
            return 0f;
        }
        var gravity = Physics2DWorld.For(_runtime).Gravity.Y;
        return MathF.Abs(2f * _jumpForce.Y / (gravity * body.GravityScale));
    }

    private JumpPowerData GetPowerData(int layer)
    {
        var powers = Config.JumpPowers;
        for (var i = 0; i < powers.Length; i++)
        {
            if (powers[i].Layer == layer)
                return powers[i];
        }
        Log.Error($"Not initialized jump power from {LayerTable.For(_runtime).LayerToName(layer)} surface.");
        return powers[0];
    }
}
