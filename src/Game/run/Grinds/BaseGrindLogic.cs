using System.Numerics;
using Client.Game.Inputs;
using Client.Game.Movement;
using Client.Game.Player;
using Client.Game.Tricks;
using Client.Game.Trigger;
using Engine;
using Engine.Signals;

namespace Client.Game.Grinds;

/// <summary>
/// The grind state machine the rail and wall grinds share: a held jump button waits for a surface, prepares on it,
/// attaches the skater to its spline once ready, and ends at the spline's end or on release. The acceleration built
/// up while grinding stays afterwards as a forward speed modifier and fades out.
/// </summary>
public abstract class BaseGrindLogic<TConfig> : BaseMovementLogic<TConfig>, ISpeedModifier, IDisposable
    where TConfig : IPlayerConfig
{
    private const float GRIND_PERCENT_MAX = 0.99f;

    private readonly IPlayerInput[] _playerInputs;
    private readonly TricksConfig _tricksConfig;
    private readonly SignalBus _signalBus;
    private readonly ITriggerService _triggerService;
    private readonly EngineRuntime _runtime;
    private GrindState _state;
    private float _acceleration;
    private float _followSpeed;
    private string _trickId = string.Empty;
    private bool _isHoldButton;

    protected BaseGrindLogic(TConfig config, IReadOnlyList<IPlayerInput> playerInputs, TricksConfig tricksConfig, SignalBus signalBus,
        ITriggerService triggerService, EngineRuntime runtime)
        : base(config)
    {
        _playerInputs = [.. playerInputs];
        _tricksConfig = tricksConfig;
        _signalBus = signalBus;
        _triggerService = triggerService;
        _runtime = runtime;
        _triggerService.OnPlayerHitWithObstacle += Reset;
        for (var i = 0; i < _playerInputs.Length; i++)
        {
            _playerInputs[i].OnJumpButtonDown += OnJumpButtonDown;
            _playerInputs[i].OnJumpButtonUp += OnJumpButtonUp;
        }
    }

    public GrindState State => _state;

    public virtual float SpeedModifier => _acceleration;

    protected TricksConfig TricksConfig => _tricksConfig;

    protected SignalBus SignalBus => _signalBus;

    protected EngineRuntime Runtime => _runtime;

    /// <summary>The prepared skater may start grinding now.</summary>
    protected abstract bool ReadyForGrind { get; }

    /// <summary>Units per second per second while grinding.</summary>
    protected abstract float AddSpeed { get; }

    /// <summary>Units per second per second at which the acceleration fades after the grind.</summary>
    protected abstract float AccelerationFading { get; }

    /// <summary>World end of the surface; a preparation past its x is abandoned.</summary>
    protected abstract Vector3 EndPositionOfGrindArea { get; }

    /// <summary>A grind surface is within reach; finds and remembers it.</summary>
    protected abstract bool NearGrindArea { get; }

    public virtual void Dispose()
    {
        _triggerService.OnPlayerHitWithObstacle -= Reset;
        for (var i = 0; i < _playerInputs.Length; i++)
        {
            _playerInputs[i].OnJumpButtonDown -= OnJumpButtonDown;
            _playerInputs[i].OnJumpButtonUp -= OnJumpButtonUp;
        }
        GC.SuppressFinalize(this);
    }

    // Each step reads the state the one before left, so one frame can end a grind and prepare the next surface.
    public override void ProcessFrame()
    {
        if (Skater is null)
            return;
        if (_state == GrindState.Grinding)
            Grinding();
        if (_state == GrindState.Prepare)
        {
            if (Skater.Body.Position.X >= EndPositionOfGrindArea.X)
                FinishGrind();
            else if (ReadyForGrind)
                StartGrinding();
        }
        if (_state == GrindState.AwaitGrindSurface && !Skater.OnBaseGround && NearGrindArea)
            PrepareToGrind();
        var deltaTime = _runtime.Time.DeltaTime;
        if (_state == GrindState.Grinding)
            _acceleration += AddSpeed * deltaTime;
        else if (_acceleration > 0f)
            _acceleration = MathF.Max(_acceleration - AccelerationFading * deltaTime, 0f);
    }

    public override void ProcessPhysicsStep()
    {
    }

    public override void ProcessLateFrame()
    {
    }

    // A reset ends the grind as if the button had been released, without the grind's trick signal.
    public override void Reset()
    {
        _isHoldButton = false;
        _state = GrindState.None;
        _acceleration = 0f;
        FinishGrind();
    }

    protected abstract string GetTrickId();

    protected virtual void PrepareToGrind()
    {
        _state = GrindState.Prepare;
        _followSpeed = Skater!.Body.Velocity.X;
    }

    protected virtual void StartGrinding()
    {
        _state = GrindState.Grinding;
        _trickId = GetTrickId();
        _signalBus.Fire(new TrickSignal(_trickId, TrickState.Started));
    }

    protected virtual void Grinding()
    {
        var follower = Skater!.Follower;
        if (follower.Percent >= GRIND_PERCENT_MAX)
            FinishGrind();
        follower.FollowSpeed = _followSpeed + _acceleration;
    }

    protected virtual void FinishGrind()
    {
        if (_state == GrindState.Grinding)
            _signalBus.Fire(new TrickSignal(_trickId, TrickState.Finished));
        if (Skater is not null)
        {
            var follower = Skater.Follower;
            follower.Spline = null;
            follower.Follow = false;
            follower.MotionOffset = Vector2.Zero;
        }
        _followSpeed = 0f;
        _state = _isHoldButton ? GrindState.AwaitGrindSurface : GrindState.None;
    }

    private void OnJumpButtonDown()
    {
        if (_state != GrindState.None)
            return;
        _isHoldButton = true;
        if (Skater is not null && NearGrindArea)
            PrepareToGrind();
        else
            _state = GrindState.AwaitGrindSurface;
    }

    private void OnJumpButtonUp()
    {
        if (_state == GrindState.None)
            return;
        _isHoldButton = false;
        FinishGrind();
    }
}
