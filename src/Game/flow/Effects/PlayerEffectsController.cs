using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tricks;
using Client.Game.Trigger;
using Engine;
using Engine.Loop;
using Engine.Physics2D;
using Engine.Signals;
using Engine.Timing;

namespace Client.Game.Effects;

/// <summary>
/// Turns the run (trick signals, the skater's trigger events and its ground state each frame) into the feedback
/// actions, and hands each action to every effect in binding order.
/// </summary>
public sealed class PlayerEffectsController : IPlayerEffectsController, ITickable, IDisposable
{
    /// <summary>Seconds after a jump trick starts before a jump that never left base ground lands.</summary>
    private const float DELAY_JUMP = 0.15f;

    private readonly IPlayerEffects[] _effects;
    private readonly ISkinsController _skinsController;
    private readonly ITriggerService _triggerService;
    private readonly TricksConfig _tricksConfig;
    private readonly SignalBus _signalBus;
    private readonly LayersData _layersData;
    private readonly EngineTime _time;
    private float _timer;
    private bool _isJumping;
    private bool _onGround;
    private bool _isFalling;
    private bool _isSwitchingWay;

    public PlayerEffectsController(IPlayerEffects[] effects, ISkinsController skinsController, ITriggerService triggerService,
        TricksConfig tricksConfig, SignalBus signalBus, LayersData layersData, EngineRuntime runtime)
    {
        _effects = effects;
        _skinsController = skinsController;
        _triggerService = triggerService;
        _tricksConfig = tricksConfig;
        _signalBus = signalBus;
        _layersData = layersData;
        _time = runtime.Time;
        _signalBus.Subscribe<TrickSignal>(TrickHandler);
        _triggerService.OnSkaterTriggerEnter += OnSkaterTriggerEnter;
        _triggerService.OnPlayerHitWithObstacle += OnPlayerHitWithObstacle;
        _triggerService.OnPlayerHitWithNonLethalObstacle += OnPlayerHitWithNonLethalObstacle;
    }

    public void Reset()
    {
        _timer = 0f;
        _isJumping = false;
        _isFalling = false;
        _onGround = false;
        _isSwitchingWay = false;
        foreach (var effect in _effects)
            effect.Reset();
    }

    /// <summary>Waits while no skater rides or its body stands still for a pause, keeping the flags as they are.</summary>
    public void Tick()
    {
        if (_skinsController.Skater.Value is not { } skater || !skater.Body.Simulated)
            return;
        JumpCheckingProcess(skater);
        SwitchingWayProcess(skater);
        FallingCheckingProcess(skater);
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<TrickSignal>(TrickHandler);
        _triggerService.OnSkaterTriggerEnter -= OnSkaterTriggerEnter;
        _triggerService.OnPlayerHitWithObstacle -= OnPlayerHitWithObstacle;
        _triggerService.OnPlayerHitWithNonLethalObstacle -= OnPlayerHitWithNonLethalObstacle;
    }

    // A jump that leaves the ground lands when it touches base ground again; one that never leaves it lands after
    // the grace period; one that ends on a rail or wall lands never.
    private void JumpCheckingProcess(ISkater skater)
    {
        if (!_isJumping)
            return;
        if (_timer > 0f)
            _timer -= _time.DeltaTime;
        if (_onGround)
        {
            if (!skater.OnBaseGround)
                _onGround = false;
            else if (_timer <= 0f)
                ReportJumpLanding();
        }
        else if (skater.OnBaseGround)
        {
            ReportJumpLanding();
        }
        if (skater.IsGrinding)
            _isJumping = false;
    }

    private void ReportJumpLanding()
    {
        _isJumping = false;
        foreach (var effect in _effects)
            effect.Landing();
    }

    private void SwitchingWayProcess(ISkater skater)
    {
        if (skater.IsSwitchingWay == _isSwitchingWay)
            return;
        _isSwitchingWay = skater.IsSwitchingWay;
        foreach (var effect in _effects)
            effect.SwitchingWay(_isSwitchingWay);
    }

    // A fall stays open while grounded on a rail or wall; only base ground, or a grind's end, closes it.
    private void FallingCheckingProcess(ISkater skater)
    {
        if (_isJumping)
            return;
        if (skater.OnBaseGround && _isFalling)
        {
            _isFalling = false;
            foreach (var effect in _effects)
                effect.Landing();
        }
        if (!skater.IsGrounded && !_isFalling)
        {
            _isFalling = true;
            foreach (var effect in _effects)
                effect.Fall();
        }
    }

    private void TrickHandler(TrickSignal signal)
    {
        if (_tricksConfig.IsBaseTrick(signal.TrickId))
        {
            if (signal.State != TrickState.Started)
                return;
            foreach (var effect in _effects)
                effect.Trick(signal.TrickId);
            _onGround = true;
            _isJumping = true;
            _timer = DELAY_JUMP;
        }
        else if (_tricksConfig.IsGrindTrick(signal.TrickId))
        {
            var isGrinding = signal.State == TrickState.Started;
            foreach (var effect in _effects)
                effect.Grind(signal.TrickId, isGrinding);
            if (!_isJumping && !isGrinding)
                _isFalling = false;
        }
    }

    private void OnSkaterTriggerEnter(Collider2D collider)
    {
        if (collider.GameObject.Layer != _layersData.CollectableLayer)
            return;
        foreach (var effect in _effects)
            effect.Collect();
    }

    private void OnPlayerHitWithObstacle()
    {
        foreach (var effect in _effects)
            effect.HitWithFatalObstacle();
    }

    private void OnPlayerHitWithNonLethalObstacle(INonLethalObstacle obstacle)
    {
        foreach (var effect in _effects)
            effect.HitWithNonLethalObstacle();
    }
}
