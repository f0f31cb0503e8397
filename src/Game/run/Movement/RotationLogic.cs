using System.Numerics;
using Client.Game.Player;
using Engine;
using Engine.Mathematics;
using Engine.Physics2D;

namespace Client.Game.Movement;

/// <summary>
/// Tilts the skater's root to the surface it rides: the ground's normal probed below it, the grind spline's slope
/// while grinding, upright just after a grind; the late tick turns the root a fixed fraction towards that target.
/// </summary>
public sealed class RotationLogic : BaseMovementLogic<RotationConfig>
{
    /// <summary>Seconds between two ground probes.</summary>
    private const float UPDATE_RATE = 0.07f;
    /// <summary>Seconds the skater stands upright after a grind before the probes resume.</summary>
    private const float DELAY_AFTER_GRIND = 0.2f;
    private const int MAX_HITS = 2;

    private readonly List<RaycastHit2D> _hits = new(MAX_HITS);
    private readonly EngineRuntime _runtime;
    // Identity until the first target, so a first run whose probes find no ground keeps the skater upright.
    private Quaternion _previousRotation = Quaternion.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    private float _timer;
    private bool _isGrinding;

    public RotationLogic(RotationConfig config, EngineRuntime runtime)
        : base(config) => _runtime = runtime;

    public override void ProcessFrame()
    {
        if (Skater is null)
            return;
        _rotation = TargetRotation(Skater);
        _previousRotation = _rotation;
    }

    public override void ProcessPhysicsStep()
    {
    }

    public override void ProcessLateFrame()
    {
        if (Skater is null)
            return;
        var root = Skater.Root;
        root.Rotation = Rotations.Slerp(root.Rotation, _rotation, Config.Speed);
    }

    public override void Reset()
    {
        _rotation = Quaternion.Identity;
        _previousRotation = Quaternion.Identity;
        if (Skater is not null)
            Skater.Root.Rotation = Quaternion.Identity;
    }

    private Quaternion TargetRotation(ISkater skater)
    {
        _timer -= _runtime.Time.DeltaTime;
        var position = skater.Body.Position;
        if (skater.IsGrinding)
        {
            _isGrinding = true;
            var sample = skater.Follower.Project(new Vector3(position, 0f));
            // The skater lies along the rail or wall: its pitch becomes a tilt about z.
            return Rotations.AngleAxis(-Rotations.ToEuler(sample.Rotation).X, Vector3.UnitZ);
        }
        if (_isGrinding)
        {
            _isGrinding = false;
            _timer = DELAY_AFTER_GRIND;
            _rotation = Quaternion.Identity;
        }
        if (_timer > 0f)
            return _rotation;
        _timer = UPDATE_RATE;
        var count = Physics2DWorld.For(_runtime).RaycastAll(position, -Vector2.UnitY, _hits, Config.GroundDetectionHeight,
            skater.MovementMask);
        if (count == 0)
            return _previousRotation;
        // The hits come nearest first.
        var normal = _hits[0].Normal;
        return Rotations.LookRotation(Vector3.UnitZ, new Vector3(normal.X, normal.Y, 0f));
    }
}
