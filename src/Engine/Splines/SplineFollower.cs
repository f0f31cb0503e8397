using System.Numerics;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Scenes;

namespace Engine.Splines;

/// <summary>
/// Carries its object along a spline in the physics step while <see cref="Follow"/> is on, at a signed speed in
/// world units per second, <see cref="MotionOffset"/> away from the spline in the sample's frame. Where it is along
/// the spline is a percent of the arc length. A 2D body on the same object is moved through the 2D world (x and y;
/// z stays with the scene) with the follow velocity as its own, so no gravity builds up while it follows and it
/// carries on at that velocity once let go; without a live body the transform itself moves.
/// </summary>
/// <remarks>The spline is laid out in world space when it is set or rebuilt: rebuild after moving it.</remarks>
public sealed class SplineFollower : Component, IFixedUpdate
{
    [SerializeField] private SplineContainer? _spline;
    [SerializeField] private bool _follow;
    [SerializeField] private float _followSpeed;
    [SerializeField] private Vector2 _motionOffset;
    [SerializeField] private bool _applyRotation;
    [SerializeField] private float _percent;

    private readonly SplinePath _path = new();
    private Rigidbody2D? _body;

    /// <summary>The spline followed; setting it lays the new one out at once. Null follows nothing.</summary>
    public SplineContainer? Spline
    {
        get => _spline;
        set
        {
            _spline = value;
            Rebuild();
        }
    }

    public bool Follow
    {
        get => _follow;
        set => _follow = value;
    }

    /// <summary>World units per second along the spline; negative runs back towards its start.</summary>
    public float FollowSpeed
    {
        get => _followSpeed;
        set => _followSpeed = value;
    }

    /// <summary>The offset from the spline: x along the sample's right, y along its up.</summary>
    public Vector2 MotionOffset
    {
        get => _motionOffset;
        set => _motionOffset = value;
    }

    /// <summary>Whether the object also turns to the sample's rotation (a body turns about z only).</summary>
    public bool ApplyRotation
    {
        get => _applyRotation;
        set => _applyRotation = value;
    }

    /// <summary>How far along the spline, as a percent of its arc length, 0 to 1.</summary>
    public float Percent => _percent;

    /// <summary>Lays the spline out again from its knots and its object's place.</summary>
    public void Rebuild()
    {
        // A destroyed spline compares equal to null and is followed no more.
        if (_spline == null)
            _path.Clear();
        else
            _path.Build(_spline);
    }

    /// <summary>Puts the object at <paramref name="percent"/> (clamped to 0..1) of the spline at once.</summary>
    public void SetPercent(float percent)
    {
        _percent = Math.Clamp(percent, 0f, 1f);
        if (_path.IsEmpty)
            return;
        var sample = _path.Evaluate(_percent);
        var target = sample.Offset(_motionOffset);
        if (HasLiveBody(out var body))
        {
            body.Position = new Vector2(target.X, target.Y);
            if (_applyRotation)
                body.Rotation = AngleAboutZ(sample);
        }
        else
        {
            MoveTransform(target, sample);
        }
    }

    /// <summary>The point of the whole spline nearest to <paramref name="point"/>, with its percent and rotation.</summary>
    public SplineSample Project(Vector3 point) => _path.Project(point);

    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        Rebuild();
    }

    public void FixedUpdate()
    {
        if (!_follow || _path.IsEmpty)
            return;
        if (_path.Length > 0f)
            _percent = Math.Clamp(_percent + _followSpeed * Runtime!.Time.DeltaTime / _path.Length, 0f, 1f);
        var sample = _path.Evaluate(_percent);
        var target = sample.Offset(_motionOffset);
        if (HasLiveBody(out var body))
        {
            // The velocity set before the move is the one the body keeps after it, whatever gravity did in the step.
            var velocity = sample.Forward * _followSpeed;
            body.Velocity = new Vector2(velocity.X, velocity.Y);
            body.MovePosition(new Vector2(target.X, target.Y));
            if (_applyRotation)
                body.MoveRotation(AngleAboutZ(sample));
        }
        else
        {
            MoveTransform(target, sample);
        }
    }

    private bool HasLiveBody(out Rigidbody2D body)
    {
        body = _body!;
        return _body is { World: not null, Simulated: true };
    }

    private void MoveTransform(Vector3 target, SplineSample sample)
    {
        if (_applyRotation)
            Transform.SetPositionAndRotation(target, sample.Rotation);
        else
            Transform.Position = target;
    }

    private static float AngleAboutZ(SplineSample sample)
    {
        var forward = sample.Forward;
        return MathF.Atan2(forward.Y, forward.X) * Rotations.RAD_TO_DEG;
    }
}
