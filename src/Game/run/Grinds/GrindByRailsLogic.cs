using System.Numerics;
using Client.Game.Inputs;
using Client.Game.Player;
using Client.Game.Tricks;
using Client.Game.Trigger;
using Engine;
using Engine.Physics2D;
using Engine.Signals;
using Engine.Splines;

namespace Client.Game.Grinds;

/// <summary>
/// Grinds rails: while the button is held in the air it probes below the skater for a rail, makes the rail solid so
/// the skater lands on it, rates the landing by the height above it, then carries the skater along the rail's spline
/// from the touchdown point. The rail is passable again when the grind ends.
/// </summary>
public sealed class GrindByRailsLogic : BaseGrindLogic<GrindByRailsConfig>
{
    private const float RAY_LENGTH = 5f;

    private Collider2D? _splineCollider;
    private Collider2D? _finishedRail;
    private GrindParams? _grindParams;
    private SplineContainer? _spline;
    private float _grindPositionY;

    public GrindByRailsLogic(GrindByRailsConfig config, IReadOnlyList<IPlayerInput> playerInputs, TricksConfig tricksConfig,
        SignalBus signalBus, ITriggerService triggerService, EngineRuntime runtime)
        : base(config, playerInputs, tricksConfig, signalBus, triggerService, runtime)
    {
    }

    protected override bool ReadyForGrind => Skater!.IsGrounded;

    protected override float AddSpeed => _grindParams?.AddSpeed ?? 0f;

    protected override float AccelerationFading => Config.AccelerationFading;

    // A rail gone with its level ends the preparation at the next frame.
    protected override Vector3 EndPositionOfGrindArea =>
        _spline == null || _spline.Spline.Count == 0
            ? new Vector3(float.NegativeInfinity, 0f, 0f)
            : _spline.GetWorldKnot(_spline.Spline.Count - 1).Position;

    protected override bool NearGrindArea => !Skater!.IsGrounded && ProbeRail();

    public override void Reset()
    {
        base.Reset();
        _grindPositionY = 0f;
        _finishedRail = null;
    }

    protected override string GetTrickId() => TricksConfig.GetRandomGrindByRailsTrick().Id;

    protected override void PrepareToGrind()
    {
        if (TryRateLanding(out var landingType, out var grindParams))
        {
            _grindParams = grindParams;
            if (grindParams.UseCompliment)
                SignalBus.Fire(new GrindComplimentSignal(grindParams.ComplimentData));
            SignalBus.Fire(new PrepareToRailsGrind(landingType));
        }
        base.PrepareToGrind();
    }

    protected override void StartGrinding()
    {
        base.StartGrinding();
        var body = Skater!.Body;
        var follower = Skater.Follower;
        follower.Spline = _spline;
        follower.MotionOffset = Vector2.Zero;
        var sample = follower.Project(new Vector3(body.Position, 0f));
        follower.SetPercent(sample.Percent);
        follower.Follow = true;
    }

    protected override void FinishGrind()
    {
        // At 0.99 the skater is still over the rail, where the probe meets it again at distance 0.
        if (State == GrindState.Grinding)
            _finishedRail = _splineCollider;
        base.FinishGrind();
        // A rail destroyed with its level is not touched.
        if (_splineCollider != null)
            _splineCollider.IsTrigger = true;
    }

    private bool ProbeRail()
    {
        var hit = GrindProbe.Cast(Runtime, Skater!, RAY_LENGTH, Config.GrindLayer);
        if (hit && hit.Collider == _finishedRail)
            return false;
        _finishedRail = null;
        if (!hit)
            return false;
        var collider = hit.Collider!;
        var spline = collider.GameObject.GetComponent<SplineContainer>();
        if (spline == null)
            return false;
        _spline = spline;
        _grindPositionY = hit.Point.Y;
        _splineCollider = collider;
        collider.IsTrigger = false;
        SignalBus.Fire(new EnterGrindAreaSignal(collider.GameObject));
        return true;
    }

    // The smallest height that still covers the skater's; equal heights keep the configuration's order.
    private bool TryRateLanding(out LandingType landingType, out GrindParams grindParams)
    {
        landingType = default;
        grindParams = null!;
        var height = Skater!.Body.Position.Y;
        var found = false;
        foreach (var (type, parameters) in Config.GrindParams)
        {
            if (parameters.MinHeight + _grindPositionY < height)
                continue;
            if (found && parameters.MinHeight >= grindParams.MinHeight)
                continue;
            landingType = type;
            grindParams = parameters;
            found = true;
        }
        return found;
    }
}
