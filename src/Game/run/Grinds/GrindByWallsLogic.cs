using System.Numerics;
using Client.Game.Inputs;
using Client.Game.Player;
using Client.Game.Tricks;
using Client.Game.Trigger;
using Engine;
using Engine.Signals;
using Engine.Splines;

namespace Client.Game.Grinds;

/// <summary>
/// Grinds walls and ledges the skater rides on: a very short probe finds a wall with a spline, preparing attaches
/// the spline at once, and the grind starts at its first point, keeps the skater's height above it and ends at its
/// end, on release, or as soon as the probe loses the wall.
/// </summary>
public sealed class GrindByWallsLogic : BaseGrindLogic<GrindByWallsConfig>
{
    private const float RAY_LENGTH = 0.1f;

    private SplineContainer? _spline;

    public GrindByWallsLogic(GrindByWallsConfig config, IReadOnlyList<IPlayerInput> playerInputs, TricksConfig tricksConfig,
        SignalBus signalBus, ITriggerService triggerService, EngineRuntime runtime)
        : base(config, playerInputs, tricksConfig, signalBus, triggerService, runtime)
    {
    }

    protected override bool ReadyForGrind => Skater!.Body.Position.X >= StartPositionOfGrindArea.X;

    protected override float AddSpeed => Config.AddSpeed;

    protected override float AccelerationFading => Config.AccelerationFading;

    protected override Vector3 EndPositionOfGrindArea => KnotPosition(last: true);

    protected override bool NearGrindArea => InGrindArea();

    private Vector3 StartPositionOfGrindArea => KnotPosition(last: false);

    protected override string GetTrickId() => TricksConfig.GrindByWallTrick;

    protected override void PrepareToGrind()
    {
        base.PrepareToGrind();
        var follower = Skater!.Follower;
        follower.Spline = _spline;
        follower.MotionOffset = Vector2.Zero;
        SignalBus.Fire(new EnterGrindAreaSignal(_spline!.GameObject));
    }

    protected override void StartGrinding()
    {
        base.StartGrinding();
        var body = Skater!.Body;
        var follower = Skater.Follower;
        var sample = follower.Project(new Vector3(body.Position, 0f));
        follower.MotionOffset = new Vector2(0f, body.Position.Y - sample.Position.Y);
        follower.SetPercent(sample.Percent);
        follower.Follow = true;
    }

    protected override void Grinding()
    {
        base.Grinding();
        if (!InGrindArea())
            FinishGrind();
    }

    private bool InGrindArea()
    {
        var hit = GrindProbe.Cast(Runtime, Skater!, RAY_LENGTH, Config.GrindLayer);
        if (!hit)
            return false;
        var spline = hit.Collider!.GameObject.GetComponent<SplineContainer>();
        if (spline == null)
            return false;
        _spline = spline;
        return true;
    }

    // A wall gone with its level reads as already passed, so a preparation on it is abandoned.
    private Vector3 KnotPosition(bool last)
    {
        if (_spline == null || _spline.Spline.Count == 0)
            return new Vector3(float.NegativeInfinity, 0f, 0f);
        return _spline.GetWorldKnot(last ? _spline.Spline.Count - 1 : 0).Position;
    }
}
