using System.Numerics;
using Client.Game.Player;
using Engine.Content;
using Engine.Scenes;
using Engine.Splines;

namespace Client.Game.Boss;

/// <summary>
/// Drives the boss's spline follower at the chased skater's forward speed in every physics step and sways it around
/// the spline by two looping curves. It never catches the skater and never ends the run.
/// </summary>
public sealed class BossChasingComponent : Component, IFixedUpdate, IValidatable
{
    [SerializeField, Required] private SplineFollower? _follower;
    [SerializeField] private bool _useTrajectoryByAxisX;
    [SerializeField] private TrajectoryData _trajectoryX = new();
    [SerializeField] private bool _useTrajectoryByAxisY;
    [SerializeField] private TrajectoryData _trajectoryY = new();
    private Vector3 _trajectory;
    private bool _isChasing;

    /// <summary>The skater chased; none until the first run start.</summary>
    public ISkater? Target { get; set; }

    public SplineFollower? Follower
    {
        get => _follower;
        set => _follower = value;
    }

    /// <summary>Switches the follower's following to match and, either way, puts it back at its spline's start.</summary>
    public bool IsChasing
    {
        get => _isChasing;
        set
        {
            _isChasing = value;
            _follower!.Follow = value;
            _follower.SetPercent(0f);
        }
    }

    public void FixedUpdate()
    {
        if (Target is null || !_isChasing)
            return;
        ApplyTrajectory();
        ChasingProcess();
    }

    public void Validate(ValidationContext context)
    {
        if (_useTrajectoryByAxisX)
            ValidateDriven(context, nameof(_trajectoryX), _trajectoryX);
        if (_useTrajectoryByAxisY)
            ValidateDriven(context, nameof(_trajectoryY), _trajectoryY);
    }

    private void ApplyTrajectory()
    {
        var deltaTime = Runtime!.Time.DeltaTime;
        var x = _useTrajectoryByAxisX ? _trajectoryX.GetValue(deltaTime) : 0f;
        var y = _useTrajectoryByAxisY ? _trajectoryY.GetValue(deltaTime) : 0f;
        _trajectory = new Vector3(x, y, 0f);
    }

    private void ChasingProcess()
    {
        _follower!.FollowSpeed = Target!.Body.Velocity.X;
        _follower.MotionOffset = new Vector2(_trajectory.X, _trajectory.Y);
    }

    // A loop of no length would divide by zero into a NaN offset.
    private static void ValidateDriven(ValidationContext context, string field, TrajectoryData trajectory)
    {
        if (trajectory.Duration <= 0f)
            context.Error($"{field}.{TrajectoryData.DURATION_FIELD}", "must be above 0 on a driven axis");
    }
}
